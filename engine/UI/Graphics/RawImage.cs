namespace Pitvane.Engine.UI;

/// <summary>A whole texture (or a part of it, <see cref="UvRect"/>) stretched over the rectangle.</summary>
public sealed partial class RawImage : Graphic
{
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (row 0 at the bottom).</summary>
    public Rect UvRect { get => _uvRect; set { if (_uvRect == value) return; _uvRect = value; SetVerticesDirty(); } }
}

namespace Pitvane.Engine.UI;

/// <summary>A whole texture (or a part of it, <see cref="UvRect"/>) stretched over the rectangle; plain colour without one.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);
    private Material? _material;

    public Texture? Texture { get => _texture; set { if (ReferenceEquals(_texture, value)) return; _texture = value; SetVerticesDirty(); } }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (row 0 at the bottom).</summary>
    public Rect UvRect { get => _uvRect; set { if (_uvRect == value) return; _uvRect = value; SetVerticesDirty(); } }

    /// <summary>A material of its own for special effects; null draws with the default UI shader.</summary>
    public Material? Material { get => _material; set => _material = value; }

    protected internal override void Draw(in DrawContext context)
    {
        var tex = _texture.IsAlive() ? _texture : null;
        AddLocalQuad(context.List, tex, _material, RectTransformOf.Rect, _uvRect, DrawColor(context));
        verticesDirty = false;
    }
}

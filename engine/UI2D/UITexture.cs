namespace Pitvane.Engine.UI2D;

/// <summary>A widget that draws a whole texture (or its <see cref="uvRect"/> part), tinted by its colour.</summary>
public class UITexture : UIWidget
{
    private Texture? _mainTexture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? mainTexture { get => _mainTexture; set => _mainTexture = value; }

    /// <summary>The part of the texture shown, in texture coordinates (origin bottom-left).</summary>
    public Rect uvRect { get => _uvRect; set => _uvRect = value; }

    protected internal override void OnFill(in UIDrawContext context)
    {
        if (!_mainTexture.IsAlive()) return;
        context.AddRect(localRect, _uvRect, color.WithAlpha(context.Alpha), _mainTexture);
    }
}

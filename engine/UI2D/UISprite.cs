using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>
/// A widget that draws a picture of an atlas by name, tinted by its colour: stretched, nine-sliced or partly
/// filled. The name reads back as set; an empty or unknown name draws nothing.
/// </summary>
public class UISprite : UIWidget
{
    private UIAtlas? _atlas;
    private string _spriteName = string.Empty;
    private UISpriteType _type = UISpriteType.Simple;
    private UIFillDirection _fillDirection = UIFillDirection.LeftToRight;
    private float _fillAmount = 1f;
    private bool _fillCenter = true;

    public UIAtlas? atlas { get => _atlas; set => _atlas = value; }

    public string spriteName { get => _spriteName; set => _spriteName = value ?? string.Empty; }

    public UISpriteType type { get => _type; set => _type = value; }

    public UIFillDirection fillDirection { get => _fillDirection; set => _fillDirection = value; }

    /// <summary>Share of the picture a filled sprite shows (0..1).</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether a sliced sprite draws its middle.</summary>
    public bool fillCenter { get => _fillCenter; set => _fillCenter = value; }

    /// <summary>The picture the name points to (none when the name is empty or not in the atlas).</summary>
    public UISpriteData? GetSpriteData() => _atlas?.GetSprite(_spriteName);

    /// <summary>Sizes the widget to the picture's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (GetSpriteData() is { } s) SetDimensions((int)s.pixels.width, (int)s.pixels.height);
    }

    protected internal override void OnFill(in UIDrawContext context)
    {
        var atlas = _atlas;
        var data = atlas?.GetSprite(_spriteName);
        if (atlas is null || data is null || !atlas.texture.IsAlive()) return;
        // The context's alpha already holds the widget's own.
        Color32 tint = color.WithAlpha(context.Alpha);
        var uv = atlas.UvOf(data);
        var r = localRect;
        switch (_type)
        {
            case UISpriteType.Sliced when data.hasBorder:
                DrawSliced(context, atlas, data, r, uv, tint);
                break;
            case UISpriteType.Filled:
                DrawFilled(context, atlas.texture, r, uv, tint);
                break;
            default:
                context.AddRect(r, uv, tint, atlas.texture);
                break;
        }
    }

    private void DrawSliced(in UIDrawContext context, UIAtlas atlas, UISpriteData data, Rect r, Rect uv, Color32 tint)
    {
        var b = data.border;
        // Borders that do not fit shrink in proportion.
        float sx = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + b.X * sx, r.xMax - b.Z * sx, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b.Y * sy, r.yMax - b.W * sy, r.yMax };
        float tw = atlas.texture.Width, th = atlas.texture.Height;
        Span<float> us = stackalloc float[] { uv.xMin, uv.xMin + b.X / tw, uv.xMax - b.Z / tw, uv.xMax };
        Span<float> vs = stackalloc float[] { uv.yMin, uv.yMin + b.Y / th, uv.yMax - b.W / th, uv.yMax };
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            if (x == 1 && y == 1 && !_fillCenter) continue;
            if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
            context.AddRect(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), tint, atlas.texture);
        }
    }

    private void DrawFilled(in UIDrawContext context, Texture texture, Rect r, Rect uv, Color32 tint)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        switch (_fillDirection)
        {
            case UIFillDirection.LeftToRight:
                r = new Rect(r.x, r.y, r.width * f, r.height);
                uv = new Rect(uv.x, uv.y, uv.width * f, uv.height);
                break;
            case UIFillDirection.RightToLeft:
                r = new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height);
                uv = new Rect(uv.xMax - uv.width * f, uv.y, uv.width * f, uv.height);
                break;
            case UIFillDirection.BottomToTop:
                r = new Rect(r.x, r.y, r.width, r.height * f);
                uv = new Rect(uv.x, uv.y, uv.width, uv.height * f);
                break;
            case UIFillDirection.TopToBottom:
                r = new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f);
                uv = new Rect(uv.x, uv.yMax - uv.height * f, uv.width, uv.height * f);
                break;
        }
        context.AddRect(r, uv, tint, texture);
    }
}

using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>The video screens' glyphs: a white film frame with a play triangle, a loading ring and a browser window.</summary>
internal static class VideoArt
{
    private const int Size = 128;

    /// <summary>A film frame with sprocket holes and a play triangle: the tile's "no picture" image.</summary>
    public static Sprite NoPicture() => Draw("VideoNoPicture", (c, fill, cut) =>
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(8, 24, 120, 104), 10), fill);
        for (int i = 0; i < 6; i++)
        {
            c.DrawRect(16 + i * 17, 30, 9, 8, cut);
            c.DrawRect(16 + i * 17, 90, 9, 8, cut);
        }
        using var play = Triangle(52, 46, 52, 82, 82, 64);
        c.DrawPath(play, cut);
    });

    /// <summary>Three quarters of a ring with a round cap: spun, it reads as loading.</summary>
    public static Sprite Ring() => Draw("VideoLoadingRing", (c, fill, _) =>
    {
        using var stroke = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        using var arc = new SKPath();
        arc.AddArc(new SKRect(16, 16, 112, 112), -90, 270);
        c.DrawPath(arc, stroke);
    });

    /// <summary>A browser window with a play triangle: the page that opened outside the app.</summary>
    public static Sprite Browser() => Draw("VideoBrowser", (c, fill, cut) =>
    {
        c.DrawRoundRect(new SKRoundRect(new SKRect(6, 14, 122, 114), 12), fill);
        c.DrawRect(14, 34, 100, 72, cut);
        c.DrawCircle(18, 24, 4, cut);
        c.DrawCircle(30, 24, 4, cut);
        c.DrawCircle(42, 24, 4, cut);
        using var play = Triangle(54, 50, 54, 90, 86, 70);
        c.DrawPath(play, fill);
    });

    private static SKPath Triangle(float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        p.LineTo(x2, y2);
        p.Close();
        return p;
    }

    private static Sprite Draw(string name, Action<SKCanvas, SKPaint, SKPaint> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var cut = new SKPaint { Color = SKColors.Transparent, IsAntialias = true, BlendMode = SKBlendMode.Clear };
            draw(canvas, fill, cut);
        }
        return SkiaSprite.From(bitmap, name);
    }
}

/*
 * Draws the five editor tab icons as white sprites. All calls Icon once per tab, and Icon sets up
 * a scaled canvas and two shared paints before passing them to the glyph's own draw method. Each
 * glyph method works in 64-grid coordinates and may ignore either paint. The position in the
 * returned array is the only link between an icon and its tab, so the order must follow the tab
 * data.
 */
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The editor's tab icons in the tab data's order (base colour, scheme, number, hood design, wheels): filled white
/// glyphs on the 64 grid of the navigation icons, tinted by the tab that shows them.
/// </summary>
internal static class CustomizerTabIcons
{
    private const int Grid = 64;
    private const int Scale = 2;

    public static Sprite[] All() => new[] { Icon("BaseColor", Drop), Icon("Scheme", Stripes), Icon("Number", Number), Icon("Hood", Star), Icon("Wheels", Wheel) };

    /// <summary>
    /// The canvas is 128 pixels square and scaled by 2, so grid point (32, 32) lands on pixel (64,
    /// 64) and the 6 unit stroke becomes 12 pixels. Both paints are disposed when the callback
    /// ends, so a draw method must not keep them.
    /// </summary>
    private static Sprite Icon(string name, Action<SKCanvas, SKPaint, SKPaint> draw) => ArtCanvas.Draw(Grid * Scale, Grid * Scale, "TabIcon" + name, canvas =>
    {
        canvas.Scale(Scale);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        draw(canvas, fill, stroke);
    });

    // A paint drop.
    private static void Drop(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var path = SKPath.ParseSvgPathData("M32 4 C32 4 12 28 12 40 A20 20 0 0 0 52 40 C52 28 32 4 32 4 Z");
        c.DrawPath(path, fill);
    }

    // A body side with two racing stripes across it.
    private static void Stripes(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var body = SKPath.ParseSvgPathData("M4 44 L8 32 L20 28 L28 18 L46 18 L54 28 L60 32 L60 44 Z");
        c.DrawPath(body, fill);
        // Clear mode erases what is already drawn, so the stripes become see-through gaps that
        // stay visible under any tint. Painting transparent in the normal mode would change
        // nothing.
        using var cut = new SKPaint { Color = SKColors.Transparent, IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        c.DrawLine(22, 46, 34, 16, cut);
        c.DrawLine(32, 46, 44, 16, cut);
        // The wheels come after the cuts because the first stripe ends at (22, 46), inside the
        // left wheel, and would otherwise slice it.
        c.DrawCircle(18, 48, 7, fill);
        c.DrawCircle(46, 48, 7, fill);
    }

    // A door roundel with a hash.
    private static void Number(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        // With a 6 unit stroke the ring covers radii 23 to 29, which leaves the hash room inside.
        c.DrawCircle(32, 32, 26, stroke);
        using var thin = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(27, 18, 23, 46, thin);
        c.DrawLine(41, 18, 37, 46, thin);
        c.DrawLine(18, 27, 46, 27, thin);
        c.DrawLine(17, 37, 45, 37, thin);
    }

    /// <summary>
    /// Ten points 36 degrees apart alternate between radius 28 (tips) and 12 (notches), starting
    /// straight up. Point 0 is (32, 6) and point 1 about (39, 24.3). The centre sits at y 34
    /// because the lower tips only reach about 56.7, so a centre at 32 would look too high.
    /// </summary>
    private static void Star(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        using var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? 28f : 12f;
            float a = MathF.PI / 5f * i - MathF.PI / 2f;
            var p = new SKPoint(32f + r * MathF.Cos(a), 34f + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        c.DrawPath(path, fill);
    }

    // A rim: tyre ring, hub and five spokes.
    private static void Wheel(SKCanvas c, SKPaint fill, SKPaint stroke)
    {
        c.DrawCircle(32, 32, 25, stroke);
        c.DrawCircle(32, 32, 7, fill);
        using var spoke = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * 2f / 5f * i - MathF.PI / 2f;
            // Spokes run from the hub's edge at 7 to 21, and their round caps add 2 more, so they
            // reach 23 and overlap the tyre ring, whose inner edge is at 22.
            c.DrawLine(32 + 7 * MathF.Cos(a), 32 + 7 * MathF.Sin(a), 32 + 21 * MathF.Cos(a), 32 + 21 * MathF.Sin(a), spoke);
        }
    }
}

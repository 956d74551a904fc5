/*
 * Supplies paints and common shapes to the painters. Fill, Stroke and VerticalGradient return new
 * paints that the caller must dispose; Panel and Text use such paints to draw on the canvas, while
 * Wrap and Fit only compute. Later drawing covers earlier drawing, so shadows and outlines are
 * painted before what they surround.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>Small drawing helpers shared by the painters.</summary>
internal static class ArtKit
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// y0 and y1 are canvas positions, not fractions; Clamp continues the end colours above and
    /// below them.
    /// </summary>
    public static SKPaint VerticalGradient(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>Raised panel: the soft shadow of the style, then the rounded body.</summary>
    public static void Panel(SKCanvas canvas, SKRect rect, float radius, SKColor body, SKColor? border)
    {
        // Alpha 89 of 255 is black at about 35 percent.
        using (var shadow = Fill(new SKColor(0, 0, 0, 89)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            SKRect dropped = rect;
            // SKRect is a struct, so this moves a copy and the body is still drawn at rect.
            dropped.Offset(0, 4);
            canvas.DrawRoundRect(dropped, radius, radius, shadow);
        }

        using (var fill = Fill(body))
        {
            canvas.DrawRoundRect(rect, radius, radius, fill);
        }

        if (border is { } color)
        {
            using var edge = Stroke(color, LeagueArtStyle.Stroke * 2);
            SKRect inner = rect;
            // A stroke is centred on its path. Being twice Stroke wide and inset by Stroke, its
            // outer side lands exactly on the edge of rect.
            inner.Inflate(-LeagueArtStyle.Stroke, -LeagueArtStyle.Stroke);
            canvas.DrawRoundRect(inner, radius, radius, edge);
        }
    }

    /// <summary>Centred text shrunk until it fits <paramref name="maxWidth"/>, optionally outlined.</summary>
    public static void Text(
        SKCanvas canvas, string text, float centerX, float baseline, float maxWidth, float size, bool bold,
        SKColor color, SKColor? outline = null, SKTextAlign align = SKTextAlign.Center)
    {
        using SKFont font = LeagueArtStyle.Font(size, bold);
        float width = font.MeasureText(text);
        if (width > maxWidth && width > 0)
        {
            // Width grows about linearly with size: text 300 wide at size 48 drops to 32 for a
            // limit of 200. The floor of 8 wins over maxWidth, so very long text can still run
            // past it.
            font.Size = Math.Max(8f, size * maxWidth / width);
        }

        if (outline is { } edge)
        {
            // The outline goes under the fill, which hides its inner half. At size 64 it is 7.68
            // wide, so about 3.8 shows around each letter.
            using var stroke = Stroke(edge, Math.Max(2f, font.Size * 0.12f));
            canvas.DrawText(text, centerX, baseline, align, font, stroke);
        }

        using var fill = Fill(color);
        canvas.DrawText(text, centerX, baseline, align, font, fill);
    }

    /// <summary>Splits a title into at most <paramref name="maxLines"/> lines of roughly even length.</summary>
    public static List<string> Wrap(string text, SKFont font, float maxWidth, int maxLines)
    {
        var lines = new List<string>();
        string current = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            // A word that is too wide by itself still gets a line, as words are not split.
            if (font.MeasureText(candidate) <= maxWidth || current.Length == 0)
            {
                current = candidate;
                continue;
            }

            lines.Add(current);
            current = word;
        }

        if (current.Length > 0)
        {
            lines.Add(current);
        }

        // Surplus lines are joined to the last allowed one, which may then exceed maxWidth: with a
        // limit of 2, the lines A, B, C become A and B C. maxLines must be at least 1, or the
        // index is negative.
        while (lines.Count > maxLines)
        {
            lines[maxLines - 1] = lines[maxLines - 1] + " " + lines[maxLines];
            lines.RemoveAt(maxLines);
        }

        return lines;
    }

    /// <summary>Maps a path drawn in a unit square onto <paramref name="target"/>.</summary>
    public static SKPath Fit(SKPath unitPath, SKRect target)
    {
        // Works on a copy, so the unit path can be reused; the caller owns the result.
        var path = new SKPath(unitPath);
        // With a target at left 10, top 0, 100 wide and 40 high, the point (0.5, 1) lands on (60,
        // 40).
        path.Transform(SKMatrix.CreateScaleTranslation(target.Width, target.Height, target.Left, target.Top));
        return path;
    }
}

/*
 * Offers a look and a mask texture for each digit 0 to 9, keyed by resource path. Builders only
 * pairs paths with delegates; no pixel is painted until a delegate calls Draw. Both variants trace
 * the same centred glyph path, so the mask's white lies exactly over the look's fill.
 */
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// Race-number digits: "CarCustomizer/Numbers/{digit}/img_diff" is the digit's look (white fill inside a black
/// outline, transparent around it) and ".../img_mask" marks the fill that takes the number colour.
/// </summary>
internal static class NumberArt
{
    public const string Folder = "CarCustomizer/Numbers/";
    public const string DiffuseName = "/img_diff";
    public const string MaskName = "/img_mask";
    public const int Width = 256, Height = 320;

    /// <summary>Builders of the twenty digit textures by resource path.</summary>
    public static IEnumerable<KeyValuePair<string, Func<object>>> Builders()
    {
        for (int d = 0; d <= 9; d++)
        {
            // A for variable is shared by all its iterations, so delegates run after the loop
            // would each draw 10 without this copy.
            int digit = d;
            yield return new(Folder + digit + DiffuseName, () => Draw(digit, mask: false));
            yield return new(Folder + digit + MaskName, () => Draw(digit, mask: true));
        }
    }

    public static Texture2D Draw(int digit, bool mask)
    {
        using var bitmap = SkiaTextures.NewBitmap(Width, Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(mask ? SKColors.Black : SKColors.Transparent);
            using var typeface = SKTypeface.FromFile(Font.DefaultBoldPath) ?? SKTypeface.Default;
            using var font = new SKFont(typeface, Height * 0.92f) { ScaleX = 0.82f, Edging = SKFontEdging.Antialias };
            string text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            font.MeasureText(text, out var bounds);
            // Bounds are relative to the text origin on the baseline, so subtracting Left and Top
            // centres the ink itself: a height of 220 with Top -218 gives y = 50 + 218 = 268.
            float x = (Width - bounds.Width) * 0.5f - bounds.Left;
            float y = (Height - bounds.Height) * 0.5f - bounds.Top;
            using var path = font.GetTextPath(text, new SKPoint(x, y));
            const float outline = 26f;
            if (mask)
            {
                using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.DrawPath(path, fill);
            }
            else
            {
                // The stroke straddles the path, 13 pixels each side; the fill painted afterwards
                // hides the inner half, so this order matters.
                using var edge = new SKPaint { Color = new SKColor(12, 12, 14), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, StrokeJoin = SKStrokeJoin.Round };
                canvas.DrawPath(path, edge);
                using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.DrawPath(path, fill);
            }
        }
        return SkiaTextures.ToTexture(bitmap, "Number_" + digit + (mask ? "_Mask" : "_Diff"));
    }
}

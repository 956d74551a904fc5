/*
 * Draws the logo into a bitmap of the requested size and turns it into a sprite by way of PNG
 * bytes. Apart from the width, the measurements are fractions of the height, so the design scales
 * with it. Layers go from back to front: badge, rim, stripe, word. The compact form only shifts
 * the stripe, shrinks the word and changes the texture's name.
 */
using Mireth.Project.UI;
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>The product logo drawn in code: the word mark on a badge with a track-yellow rim and a chequered stripe.</summary>
internal static class LogoArt
{
    public static Sprite Create(int width, int height, bool compact)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var yellow = ToSk(CompanionStyle.TrackYellow);
            // At least 4 pixels, so the rim stays visible on logos under 100 high. The badge is
            // inset by a full rim, and the stroke, centred on its edge, reaches out only half of
            // that and is not clipped.
            float rim = Math.Max(4f, height * 0.04f);
            var badge = new SKRoundRect(new SKRect(rim, rim, width - rim, height - rim), height * 0.18f);
            using (var fill = new SKPaint { Color = ToSk(CompanionStyle.DeepTeal), IsAntialias = true })
                canvas.DrawRoundRect(badge, fill);
            using (var stroke = new SKPaint { Color = yellow, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rim })
                canvas.DrawRoundRect(badge, stroke);

            // A chequered stripe under the word mark.
            float cell = height * 0.07f;
            float stripeTop = height * (compact ? 0.74f : 0.72f);
            using (var white = new SKPaint { Color = SKColors.White, IsAntialias = false })
            {
                // Whole cells only, kept clear of the rounded corners and then centred. At 512 by
                // 256 a cell is 17.92 and 18.28 fit, so 18 are drawn starting at x 94.72. A logo
                // too narrow for one cell gets no stripe.
                int cells = (int)((width - 4 * height * 0.18f) / cell);
                float left = (width - cells * cell) / 2f;
                for (int i = 0; i < cells; i++)
                    for (int row = 0; row < 2; row++)
                        if ((i + row) % 2 == 0) canvas.DrawRect(left + i * cell, stripeTop + row * cell, cell, cell, white);
            }

            // Falls back to the default typeface when the bold font file cannot be loaded.
            using var typeface = SKTypeface.FromFile(Font.DefaultBoldPath) ?? SKTypeface.Default;
            using var font = new SKFont(typeface, height * (compact ? 0.36f : 0.4f));
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            const string word = "PITVANE";
            float textWidth = font.MeasureText(word);
            // Centred by measured width. The text size follows the height alone, so a narrow logo
            // does not shrink the word.
            canvas.DrawText(word, (width - textWidth) / 2f, height * 0.58f, SKTextAlign.Left, font, ink);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // The starting size is a placeholder, as the real picture arrives with the PNG data.
        var texture = new Texture2D(2, 2);
        texture.LoadImage(png.ToArray());
        texture.Name = compact ? "PitvaneLogoSmall" : "PitvaneLogo";
        return Sprite.Create(texture);
    }

    private static SKColor ToSk(Color32 c) => new(c.r, c.g, c.b, c.a);
}

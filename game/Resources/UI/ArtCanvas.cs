/*
 * Turns a drawing callback into a sprite: the callback paints on a cleared bitmap, which is
 * encoded as PNG and loaded into an engine texture. The Skia objects are disposed on return, so
 * the callback must not keep its canvas.
 */
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>Draws procedural art on a transparent SkiaSharp canvas and hands it back as a sprite.</summary>
internal static class ArtCanvas
{
    public static Sprite Draw(int width, int height, string name, Action<SKCanvas> draw, Rect? rect = null,
        System.Numerics.Vector4 border = default)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // The inner block disposes the canvas before the bitmap is read as an image.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // The 2 by 2 size is only a start; LoadImage resizes the texture to the PNG.
        var texture = new Texture2D(2, 2);
        texture.LoadImage(png.ToArray());
        texture.Name = name;
        return Sprite.Create(texture, rect ?? new Rect(0, 0, width, height), new System.Numerics.Vector2(0.5f, 0.5f), 100f, border);
    }
}

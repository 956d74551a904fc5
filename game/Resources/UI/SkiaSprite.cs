using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>Turns a drawn Skia bitmap into a run-time sprite of the whole picture.</summary>
internal static class SkiaSprite
{
    public static Sprite From(SKBitmap bitmap, string name)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        var texture = new Texture2D(2, 2);
        texture.LoadImage(png.ToArray());
        texture.Name = name;
        return Sprite.Create(texture);
    }
}

/*
 * Pack orders the pictures, tries growing texture sizes with TryPlace until one fits, and has
 * Build copy the pixels and record each rectangle. Places are stored by a picture's index in the
 * input list, not by its rank in the packing order, so Build can pair the two directly.
 */
namespace Pitvane.Engine.UI2D;

/// <summary>
/// Packs pictures into one atlas texture: tallest first onto shelves, a transparent pixel gutter around each
/// (its edge pixels repeated into it, so bilinear sampling at a picture's edge never reads its neighbour), in the
/// smallest power-of-two square-ish texture that holds them. The same pictures always pack the same way.
/// </summary>
public static class UIAtlasPacker
{
    /// <summary>
    /// Applied on each side, so a 10 pixel wide picture takes 14 and neighbours lie 4 apart.
    /// </summary>
    private const int Gutter = 2;

    public static UIAtlas Pack(string name, IReadOnlyList<UIAtlasImage> images, int maxSize = 4096)
    {
        ArgumentNullException.ThrowIfNull(images);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var im in images)
            if (!seen.Add(im.Name)) throw new ArgumentException($"The atlas '{name}' has two pictures named '{im.Name}'.", nameof(images));
        // Names are unique by now, so the last key settles ties and the input order has no effect
        // on the layout.
        var order = Enumerable.Range(0, images.Count)
            .OrderByDescending(i => images[i].Height).ThenByDescending(i => images[i].Width).ThenBy(i => images[i].Name, StringComparer.Ordinal)
            .ToArray();
        for (int w = 64, h = 64; w <= maxSize && h <= maxSize; )
        {
            var places = TryPlace(images, order, w, h);
            if (places is not null) return Build(name, images, places, w, h);
            // Height doubles first, then width: 64x64, 64x128, 128x128, 128x256. An empty list
            // fits at once and yields a 64x64 texture.
            if (h <= w) h *= 2; else w *= 2;
        }
        throw new InvalidOperationException($"The pictures of the atlas '{name}' do not fit in {maxSize}x{maxSize}.");
    }

    private static (int X, int Y)[]? TryPlace(IReadOnlyList<UIAtlasImage> images, int[] order, int w, int h)
    {
        var places = new (int X, int Y)[images.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            int iw = images[i].Width + 2 * Gutter, ih = images[i].Height + 2 * Gutter;
            if (iw > w) return null;
            // Starts a new shelf above the tallest item of the last: at width 64, two 30 pixel
            // pictures take 34 each, and 68 does not fit.
            if (x + iw > w) { x = 0; y += shelf; shelf = 0; }
            if (y + ih > h) return null;
            places[i] = (x + Gutter, y + Gutter);
            x += iw;
            shelf = Math.Max(shelf, ih);
        }
        return places;
    }

    private static UIAtlas Build(string name, IReadOnlyList<UIAtlasImage> images, (int X, int Y)[] places, int w, int h)
    {
        var pixels = new Color32[w * h];
        var sprites = new List<UISpriteData>(images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var im = images[i];
            var (px, py) = places[i];
            for (int yy = -Gutter; yy < im.Height + Gutter; yy++)
            {
                // Clamping repeats the edge into the gutter: for height 10, rows -2 and -1 read
                // row 0, and rows 10 and 11 read row 9.
                int sy = Math.Clamp(yy, 0, im.Height - 1);
                for (int xx = -Gutter; xx < im.Width + Gutter; xx++)
                {
                    int sx = Math.Clamp(xx, 0, im.Width - 1);
                    pixels[(py + yy) * w + px + xx] = im.Pixels[sy * im.Width + sx];
                }
            }
            // The recorded rectangle leaves the gutter out.
            sprites.Add(new UISpriteData(im.Name, new Rect(px, py, im.Width, im.Height), im.Border));
        }
        var texture = new Texture2D(w, h, TextureFormat.RGBA32, false) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply(false, false);
        return new UIAtlas(name, texture, sprites);
    }
}

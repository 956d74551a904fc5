/*
 * Checks that bytes hold a PNG and searches the decoded pixels for a colour. The caller owns the
 * bitmap that Decode returns and must dispose it.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Tests;

internal static class Png
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static void AssertSignature(byte[] bytes, string what)
    {
        // The length comes first because slicing eight bytes from a shorter array would throw
        // instead of failing with a message.
        Assert.True(bytes.Length > Signature.Length, what + " has a body");
        Assert.True(bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature), what + " starts with the PNG signature");
    }

    public static SKBitmap Decode(byte[] bytes)
    {
        SKBitmap? bitmap = SKBitmap.Decode(bytes);
        Assert.NotNull(bitmap);
        return bitmap;
    }

    /// <summary>True when some pixel is close to <paramref name="color"/> (and opaque).</summary>
    public static bool Contains(SKBitmap bitmap, SKColor color, int tolerance = 6)
    {
        // Steps of two in both directions visit about a quarter of the pixels, so a colour is sure
        // to be seen only where it fills at least a two by two block.
        for (int y = 0; y < bitmap.Height; y += 2)
        {
            for (int x = 0; x < bitmap.Width; x += 2)
            {
                SKColor pixel = bitmap.GetPixel(x, y);
                if (pixel.Alpha == 255 &&
                    Math.Abs(pixel.Red - color.Red) <= tolerance &&
                    Math.Abs(pixel.Green - color.Green) <= tolerance &&
                    Math.Abs(pixel.Blue - color.Blue) <= tolerance)
                {
                    return true;
                }
            }
        }

        return false;
    }
}

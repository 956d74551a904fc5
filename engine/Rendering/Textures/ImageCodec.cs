using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pitvane.Engine;

/// <summary>
/// PNG and JPEG decoding and encoding through SkiaSharp. Downloads are untrusted: the header's size is checked
/// before any pixel memory is taken, and a truncated or damaged stream is a failure, never a half picture.
/// Pixels are bottom row first, as textures keep them.
/// </summary>
internal static class ImageCodec
{
    /// <summary>Largest side a decoded image may declare.</summary>
    public const int MaxDimension = 8192;

    public static bool TryDecode(byte[] data, out int width, out int height, out Color32[] pixels, out string error)
    {
        width = height = 0;
        pixels = Array.Empty<Color32>();
        if (data is null || data.Length == 0)
        {
            error = "the data is empty";
            return false;
        }
        try
        {
            using var codec = SKCodec.Create(new MemoryStream(data, writable: false), out var createResult);
            if (codec is null)
            {
                error = $"not a PNG or JPEG image ({Describe(createResult)})";
                return false;
            }
            var declared = codec.Info;
            if (declared.Width <= 0 || declared.Height <= 0)
            {
                error = $"the image declares an empty size {declared.Width}x{declared.Height}";
                return false;
            }
            if (declared.Width > MaxDimension || declared.Height > MaxDimension)
            {
                error = $"the image declares {declared.Width}x{declared.Height} pixels, more than the {MaxDimension}x{MaxDimension} allowed";
                return false;
            }
            var info = new SKImageInfo(declared.Width, declared.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var buffer = new Color32[declared.Width * declared.Height];
            var handle = GCHandle.Alloc(buffer, GCHandleType.Pinned);
            SKCodecResult result;
            try
            {
                result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            }
            finally
            {
                handle.Free();
            }
            if (result != SKCodecResult.Success)
            {
                error = $"the image data is damaged or cut short ({Describe(result)})";
                return false;
            }
            FlipRows(buffer, declared.Width, declared.Height);
            width = declared.Width;
            height = declared.Height;
            pixels = buffer;
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = "the decoder failed: " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// Decodes completely into native memory that is dropped at once: the same checks as <see cref="TryDecode"/>,
    /// without the managed pixel copy or the row flip (the content cache checks every download this way).
    /// </summary>
    public static bool TryValidate(byte[] data, out int width, out int height, out string error)
    {
        width = height = 0;
        if (data is null || data.Length == 0)
        {
            error = "the data is empty";
            return false;
        }
        try
        {
            using var codec = SKCodec.Create(new MemoryStream(data, writable: false), out var createResult);
            if (codec is null)
            {
                error = $"not a PNG or JPEG image ({Describe(createResult)})";
                return false;
            }
            var declared = codec.Info;
            if (declared.Width <= 0 || declared.Height <= 0 || declared.Width > MaxDimension || declared.Height > MaxDimension)
            {
                error = $"the image declares {declared.Width}x{declared.Height} pixels";
                return false;
            }
            var info = new SKImageInfo(declared.Width, declared.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            if (result != SKCodecResult.Success)
            {
                error = $"the image data is damaged or cut short ({Describe(result)})";
                return false;
            }
            width = declared.Width;
            height = declared.Height;
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = "the decoder failed: " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// Encodes bottom-up pixels as PNG (lossless; alpha kept, or an RGB file when <paramref name="opaque"/>) or JPEG
    /// (quality 1..100, no alpha).
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<Color32> bottomUp, int width, int height, bool jpeg, int quality, bool opaque = false)
    {
        var topDown = new Color32[width * height];
        for (int y = 0; y < height; y++)
            bottomUp.Slice(y * width, width).CopyTo(topDown.AsSpan((height - 1 - y) * width, width));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, jpeg || opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        if (jpeg || opaque)
        {
            // JPEG and RGB files have no alpha: drop it so the encoder does not blend against black.
            for (int i = 0; i < topDown.Length; i++) topDown[i].a = 255;
        }
        var handle = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            using var encoded = pixmap.Encode(jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, jpeg ? Math.Clamp(quality, 1, 100) : 100)
                ?? throw new InvalidOperationException($"Encoding a {width}x{height} image as {(jpeg ? "JPEG" : "PNG")} failed.");
            return encoded.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    internal static void FlipRows(Color32[] pixels, int width, int height)
    {
        var span = pixels.AsSpan();
        Span<Color32> row = width <= 2048 ? stackalloc Color32[width] : new Color32[width];
        for (int y = 0; y < height / 2; y++)
        {
            var a = span.Slice(y * width, width);
            var b = span.Slice((height - 1 - y) * width, width);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }

    private static string Describe(SKCodecResult r) => r switch
    {
        SKCodecResult.IncompleteInput => "the data ends early",
        SKCodecResult.ErrorInInput => "the data is malformed",
        SKCodecResult.Unimplemented => "the format is not supported",
        SKCodecResult.InvalidInput => "the data is invalid",
        _ => r.ToString(),
    };
}

using System.Globalization;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>
/// Checks a downloaded league picture before it may replace a cached one. The file's structure and declared size
/// are read by hand first, so a picture bomb is refused before any decoder sees it; only then is it decoded
/// completely. A picture that fails either check never reaches the cache.
/// </summary>
public static partial class ContentPicture
{
    /// <summary>Largest side and area a league picture may declare; every real one is far smaller.</summary>
    public const int MaxSide = 4096;
    public const long MaxPixels = 16_000_000;

    /// <summary>Most bytes of metadata (PNG ancillary chunks, JPEG segments before the image data) a picture may carry.</summary>
    public const int MaxMetadataBytes = 1024 * 1024;

    /// <summary>The full decode: null when the picture decodes, else the decoder's reason.</summary>
    public static readonly Func<byte[], string?> FullDecode =
        bytes => ImageFile.TryValidate(bytes, out _, out _, out var error) ? null : error;

    /// <summary>Pictures up to this many pixels decode in a few milliseconds and are checked on the frame.</summary>
    public const long InlineDecodePixels = 1024 * 1024;

    /// <summary>Structure and declared size, then <paramref name="decode"/>; never throws.</summary>
    public static bool TryCheck(byte[]? bytes, Func<byte[], string?> decode, out string reason)
    {
        if (bytes is null) return Refuse("the answer is empty", out reason);
        if (!TryCheckHeader(bytes, out _, out _, out reason)) return false;
        return TryDecode(bytes, decode, out reason);
    }

    /// <summary>The full decode of a picture whose header passed; never throws.</summary>
    public static bool TryDecode(byte[] bytes, Func<byte[], string?> decode, out string reason)
    {
        try
        {
            var error = decode(bytes);
            reason = error is null ? string.Empty : "it does not decode: " + error;
            return error is null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = "the decoder failed: " + e.Message;
            return false;
        }
    }

    /// <summary>The picture's format, structure and declared size, read without decoding any pixel.</summary>
    public static bool TryCheckHeader(ReadOnlySpan<byte> bytes, out int width, out int height, out string reason)
    {
        try
        {
            return CheckHeader(bytes, out width, out height, out reason);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            width = height = 0;
            return Refuse("it is damaged", out reason);
        }
    }

    private static bool CheckHeader(ReadOnlySpan<byte> bytes, out int width, out int height, out string reason)
    {
        width = height = 0;
        bool read;
        if (bytes.IsEmpty) return Refuse("the answer is empty", out reason);
        if (!ImageSignature.IsPngOrJpeg(bytes)) return Refuse("it is not a PNG or JPEG picture", out reason);
        read = bytes.StartsWith(PngSignature)
            ? TryReadPng(bytes, out width, out height, out reason)
            : TryReadJpeg(bytes, out width, out height, out reason);
        if (!read) return false;
        if (width <= 0 || height <= 0) return Refuse("it declares an empty size", out reason);
        if (width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            return Refuse(string.Format(CultureInfo.InvariantCulture, "it declares {0}x{1} pixels, more than {2} on a side or {3} in all", width, height, MaxSide, MaxPixels), out reason);
        return true;
    }

    private static bool Refuse(string why, out string reason)
    {
        reason = why;
        return false;
    }

    private static int ReadBigEndian16(ReadOnlySpan<byte> b, int at) => (b[at] << 8) | b[at + 1];

    private static long ReadBigEndian32(ReadOnlySpan<byte> b, int at) => ((long)b[at] << 24) | ((long)b[at + 1] << 16) | ((long)b[at + 2] << 8) | b[at + 3];
}

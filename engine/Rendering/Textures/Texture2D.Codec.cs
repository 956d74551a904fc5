namespace Pitvane.Engine;

public sealed partial class Texture2D
{
    /// <summary>
    /// Decodes a PNG or JPEG into this texture, which takes the image's size, and uploads it. A damaged, cut-short
    /// or oversized image leaves the texture as it was, logs why and returns false.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable = false)
    {
        ThrowIfDead();
        if (!ImageCodec.TryDecode(data, out var w, out var h, out var pixels, out var error))
        {
            Log.Error($"Texture '{RawName}' could not load the image ({data?.Length ?? 0} bytes): {error}.");
            return false;
        }
        _width = w;
        _height = h;
        if (_format is not (TextureFormat.RGBA32 or TextureFormat.ARGB32 or TextureFormat.RGB24 or TextureFormat.BGRA32))
            _format = TextureFormat.RGBA32;
        _pixels = pixels;
        if (!FormatHasAlpha(_format)) ForceOpaque(_pixels);
        _readable = !markNonReadable;
        version++;
        return true;
    }

    /// <summary>The texture as an RGBA PNG file (alpha kept, rows in the file's top-first order).</summary>
    public byte[] EncodeToPNG() => EncodeToPNG(rgb: false);

    /// <summary>The texture as a PNG file; with <paramref name="rgb"/> a 24-bit RGB file without alpha.</summary>
    public byte[] EncodeToPNG(bool rgb)
    {
        ThrowIfUnreadable();
        return ImageCodec.Encode(_pixels, _width, _height, jpeg: false, 100, opaque: rgb);
    }

    /// <summary>The texture as a JPEG file of the given quality (1..100); alpha is dropped.</summary>
    public byte[] EncodeToJPG(int quality = 75)
    {
        ThrowIfUnreadable();
        return ImageCodec.Encode(_pixels, _width, _height, jpeg: true, quality);
    }
}

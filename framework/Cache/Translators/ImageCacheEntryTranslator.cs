using Pitvane.Engine;

namespace Mireth.Tolvane.Cache.Translators;

public sealed class ImageCacheEntryTranslator : ICacheEntryTranslator<Texture2D?>
{
    private readonly bool _encodeAsPNG;

    public ImageCacheEntryTranslator(bool encodeAsPNG) => _encodeAsPNG = encodeAsPNG;

    /// <summary>The texture as PNG or JPEG (default quality); empty for no texture or an empty one.</summary>
    public byte[] Serialize(Texture2D? contents)
    {
        if (contents is null || !contents.IsAlive() || contents.Width == 0 || contents.Height == 0) return Array.Empty<byte>();
        return _encodeAsPNG ? contents.EncodeToPNG() : contents.EncodeToJPG();
    }

    /// <summary>A new texture holding the decoded image; it stays 1 x 1 when the bytes are no image.</summary>
    public Texture2D? Deserialize(byte[] source)
    {
        var texture = new Texture2D(1, 1, TextureFormat.RGB24, false);
        texture.LoadImage(source ?? Array.Empty<byte>());
        return texture;
    }
}

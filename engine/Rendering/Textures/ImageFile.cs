namespace Pitvane.Engine;

/// <summary>Checks of image files that need no texture and no engine: safe to run off the main thread.</summary>
public static class ImageFile
{
    /// <summary>
    /// Decodes a PNG or JPEG completely and drops the pixels: true when it would load into a texture, else the
    /// decoder's reason. Callers check the declared size first; the decoder takes memory for the whole picture.
    /// </summary>
    public static bool TryValidate(byte[] data, out int width, out int height, out string error) =>
        ImageCodec.TryValidate(data, out width, out height, out error);
}

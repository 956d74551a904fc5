namespace Pitvane.Engine;

public sealed partial class WebRequest
{
    /// <summary>
    /// The answer decoded as a texture (PNG or JPEG), named after the address's file. Null, with the reason in
    /// <paramref name="error"/>, when the request failed or the data is not such an image. A non-readable
    /// texture keeps no pixels for the CPU side. The texture is made at run time: whoever takes it destroys it.
    /// </summary>
    public Texture2D? GetTexture(bool readable, out string? error)
    {
        if (!IsDone || _data is null || HasError)
        {
            error = Error ?? "The request has not finished";
            return null;
        }
        var texture = new Texture2D(2, 2) { Name = NameFromAddress(Url) };
        if (!texture.LoadImage(_data, markNonReadable: !readable))
        {
            EngineObject.DestroyImmediate(texture);
            error = "The data is not a PNG or JPEG image";
            return null;
        }
        error = null;
        return texture;
    }
}

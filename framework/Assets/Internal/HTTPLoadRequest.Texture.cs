/*
 * Answers a texture decode with null and a fixed error text, without reading the request.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane.Internal;

public sealed partial class HTTPLoadRequest
{
    private static object? DecodeTexture(WebRequest www, bool readable, out string? error)
    {
        error = "textures are not decoded by this build";
        return null;
    }
}

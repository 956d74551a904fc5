using System.Net;
using Pitvane.Engine;

namespace Mireth.Tolvane.Net;

/// <summary>Answers with a packaged texture resource.</summary>
public sealed class LocalTexture2DDispatcher : LocalDispatcher
{
    protected override string MissingMessage => "Could not load Texture2D from Resources path: ";

    protected override bool TryAnswer(string route, out RESTResponse response)
    {
        response = default;
        if (Resources.Load<Texture2D>(route) is not { } texture) return false;
        // Unloading would destroy the very texture the answer hands out, so it stays with the resources.
        response = new RESTResponse(HttpStatusCode.OK, texture, new Dictionary<string, string>());
        return true;
    }
}

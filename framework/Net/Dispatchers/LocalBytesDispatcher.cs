/*
 * Serves bytes from a packaged text asset; a false result makes LocalDispatcher answer with
 * MissingMessage and the route.
 */
using System.Net;
using Pitvane.Engine;

namespace Mireth.Tolvane.Net;

/// <summary>Answers with the raw bytes of a packaged text resource.</summary>
public sealed class LocalBytesDispatcher : LocalDispatcher
{
    protected override string MissingMessage => "Could not load binary data from Resources path: ";

    protected override bool TryAnswer(string route, out RESTResponse response)
    {
        response = default;
        if (Resources.Load<TextAsset>(route) is not { } asset) return false;
        // ToArray gives the answer its own bytes, which outlast the unloading below.
        response = new RESTResponse(HttpStatusCode.OK, asset.Bytes.ToArray(), new Dictionary<string, string>());
        Resources.UnloadAsset(asset);
        return true;
    }
}

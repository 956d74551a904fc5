/*
 * Serves a packaged text asset's text as a 200 answer; a false result becomes LocalDispatcher's
 * error answer naming the route.
 */
using System.Net;
using Pitvane.Engine;

namespace Mireth.Tolvane.Net;

/// <summary>Answers with the text of a packaged text resource.</summary>
public sealed class LocalTextAssetDispatcher : LocalDispatcher
{
    protected override string MissingMessage => "Could not load TextAsset from Resources path: ";

    protected override bool TryAnswer(string route, out RESTResponse response)
    {
        response = default;
        if (Resources.Load<TextAsset>(route) is not { } asset) return false;
        // The text is read into the answer before the asset is unloaded.
        response = new RESTResponse(HttpStatusCode.OK, asset.Text, new Dictionary<string, string>());
        Resources.UnloadAsset(asset);
        return true;
    }
}

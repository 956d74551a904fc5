using System.Net;
using Pitvane.Engine;
using WebRequest = Pitvane.Engine.WebRequest;

namespace Mireth.Tolvane.Net.Internal;

// Image bodies and image answers.
public sealed partial class RESTDispatcher
{
    private bool TryBuildImageBody(RESTRequest request, WebRequest web)
    {
        return Refuse(0, $"Unsupported ContentType value of '{request.ContentType}' encountered.");
    }

    private static RESTResponse ReadImage(WebRequest web, HttpStatusCode status, Dictionary<string, string> headers, bool failed)
    {
        return new RESTResponse(status, headers);
    }
}

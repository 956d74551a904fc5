using System.Net;

namespace Mireth.Tolvane.Net;

/// <summary>
/// Base of the dispatchers that answer from packaged resources instead of the network: the route is a
/// resource path, and the answer arrives within <see cref="SendRequest"/>.
/// </summary>
public abstract class LocalDispatcher : IRESTDispatcher
{
    public event Action<IRESTDispatcher>? Completed;

    public RESTRequest? Request { get; set; }

    public RESTResponse Response { get; set; }

    public RESTService.ServiceCallDelegate? Callback { get; set; }

    public RESTService.ServiceCallProgressDelegate? ProgressCallback { get; set; }

    /// <summary>Answers from the resource named by the route; <paramref name="baseUri"/> is not used.</summary>
    public void SendRequest(Uri baseUri)
    {
        var route = Request?.Route ?? string.Empty;
        Response = TryAnswer(route, out var answer) ? answer : new RESTResponse((HttpStatusCode)0) { ErrorMessage = MissingMessage + route };
        if (Request is not null) ProgressCallback?.Invoke(Request, 1f);
        Completed?.Invoke(this);
    }

    /// <summary>The text the route is appended to when there is no such resource.</summary>
    protected abstract string MissingMessage { get; }

    /// <summary>Loads the resource and builds a 200 answer from it; false when there is none of the right kind.</summary>
    protected abstract bool TryAnswer(string route, out RESTResponse response);

    public void Dispose()
    {
        Completed = null;
        GC.SuppressFinalize(this);
    }
}

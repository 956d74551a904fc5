namespace Mireth.Tolvane.Net;

/// <summary>Sends one <see cref="RESTRequest"/> and raises <see cref="Completed"/> once its response is set.</summary>
public interface IRESTDispatcher : IDisposable
{
    RESTRequest? Request { get; set; }

    RESTResponse Response { get; set; }

    RESTService.ServiceCallDelegate? Callback { get; set; }

    RESTService.ServiceCallProgressDelegate? ProgressCallback { get; set; }

    event Action<IRESTDispatcher>? Completed;

    void SendRequest(Uri baseUri);
}

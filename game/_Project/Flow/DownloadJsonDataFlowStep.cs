/*
 * Requests a JSON route and keeps the parsed result in Data, finishing the step when the response
 * arrives in OnResponse, not when Execute returns.
 */
using System.Text.Json;
using Mireth.Tolvane;
using Mireth.Tolvane.Net;
using Mireth.Tolvane.Net.Internal;
using Pitvane.Engine;

namespace Mireth.Project.Flow;

/// <summary>Fetches a JSON route through the root's REST service and maps it into a <typeparamref name="TData"/>.</summary>
public sealed class DownloadJsonDataFlowStep<TData> : FlowStep
{
    private readonly string _route;
    private TData? _data;

    public DownloadJsonDataFlowStep(string route) => _route = route;

    /// <summary>
    /// Holds the type's default until a response has been parsed. Completion alone does not prove
    /// there is data, so check it before use.
    /// </summary>
    public TData? Data => _data;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        var gc = GameController.Instance;
        var service = gc.ApiRestService;
        if (service is null)
        {
            // The REST service exists only after the root's ContinueOnBehaviourAwake.
            MarkAsFailed();
            return;
        }
        var request = RESTRequest.Create(_route, ContentType.ApplicationJson, Tolvane.Net.HttpMethod.Get);
        service.Call<RESTDispatcher>(request, OnResponse, null);
    }

    private void OnResponse(RESTResponse response)
    {
        if (string.IsNullOrEmpty(response.ErrorMessage) && !string.IsNullOrEmpty(response.Text))
        {
            try
            {
                // The serializer skips public fields by default; IncludeFields lets TData use
                // them.
                _data = JsonSerializer.Deserialize<TData>(response.Text, new JsonSerializerOptions { IncludeFields = true });
            }
            catch (JsonException)
            {
                Log.Error("[DownloadJsonDataFlowStep] Could not parse data.");
            }
        }
        // Reached after an error, an empty body or unparsable text as well.
        MarkAsCompleted();
    }
}

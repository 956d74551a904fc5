namespace Pitvane.Engine;

/// <summary>What a request's <see cref="WebRequest.WorkerCompleted"/> sees: the outcome, status, error text and body.</summary>
public readonly record struct WebRequestWorkerResult(WebRequestResult Result, int StatusCode, string? Error, byte[] Data)
{
    public bool Succeeded => Result == WebRequestResult.Success;
}

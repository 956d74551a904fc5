namespace Pitvane.Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,
    /// <summary>A 2xx answer (or a local file read) arrived whole.</summary>
    Success,
    /// <summary>No answer: refused, unresolvable, time-out, aborted, unreadable file.</summary>
    ConnectionError,
    /// <summary>The server answered with a status outside 2xx.</summary>
    ProtocolError,
    /// <summary>The answer arrived but could not be kept (larger than the size cap).</summary>
    DataProcessingError,
}

using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>One picture of a download: its address, the cache file it replaces and the record it belongs to.</summary>
internal sealed class PictureJob
{
    public PictureJob(PictureRecord record, Uri? address, string cacheFile)
    {
        Record = record;
        Address = address;
        CacheFile = cacheFile;
    }

    public PictureRecord Record { get; }

    /// <summary>Null when there is nothing to fetch (no picture named, or a path the content server does not hold).</summary>
    public Uri? Address { get; }

    public string CacheFile { get; }

    public WebRequest? Request { get; set; }

    /// <summary>Set on the request's worker: null when the picture is in the cache, else the line to log.</summary>
    public volatile string? Outcome;

    /// <summary>The request ended without an answer (silence, a dropped connection): the server may be stalled.</summary>
    public volatile bool TransportFailed;

    /// <summary>Stopped because the download gave up; counted as failed without a line of its own.</summary>
    public volatile bool Abandoned;
}

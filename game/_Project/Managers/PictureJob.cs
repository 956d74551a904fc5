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

    /// <summary>The check and write off the frame: null when the picture is in the cache, else why it is not.</summary>
    public Task<string?>? Store { get; set; }
}

using System.Collections;
using System.Diagnostics;
using Mireth.Project.Defines;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>
/// The picture download: the downloaders queue their records' pictures in chain order and one pump keeps a few
/// requests in flight. Each answer is checked and written off the frame. A picture that fails, or that the bounds
/// of <see cref="Limits"/> cut short, leaves the cached file as it was and its record's date key unwritten.
/// </summary>
public partial class UpdateManager
{
    /// <summary>The bounds of the content server's requests (tests shorten them).</summary>
    public static ContentDownloadLimits Limits { get; set; } = ContentDownloadLimits.Default;

    [NotCopied] private readonly Queue<PictureJob> _pictureQueue = new();
    [NotCopied] private readonly List<PictureJob> _picturesInFlight = new();
    [NotCopied] private readonly HashSet<string> _filesInFlight = new(StringComparer.Ordinal);
    [NotCopied] private readonly int[] _kindPending = new int[6];
    [NotCopied] private readonly bool[] _kindQueued = new bool[6];
    [NotCopied] private int _picturesFailed;
    [NotCopied] private int _timeoutsInARow;
    [NotCopied] private bool _picturesAbandoned;

    /// <summary>Pictures of this run that did not reach the cache.</summary>
    public int PicturesFailed => _picturesFailed;

    /// <summary>Starts a record's pictures; <see cref="EndRecord"/> once they are all queued.</summary>
    private PictureRecord BeginRecord(PictureKind kind, string? dateKey, string? date)
    {
        _kindPending[(int)kind]++;
        return new PictureRecord(kind, dateKey, date ?? string.Empty);
    }

    /// <summary>Queues one picture; a path that leaves the content server or the cache is refused and counted only.</summary>
    private void QueuePicture(PictureRecord record, string? src, string cacheFile)
    {
        Uri? address = null;
        if (!string.IsNullOrEmpty(src))
        {
            address = SafePaths.JoinUnderBase(NetworkConstants.CDN_URL, src);
            if (address is null) Log.Warning("[UM] refused an image path that leaves the content server: " + Path.GetFileName(cacheFile));
            else if (!SafePaths.IsInside(LocalAssets.ASSET_PATH, cacheFile))
            {
                Log.Warning("[UM] refused a cache file outside the image cache.");
                address = null;
            }
        }
        record.Pending++;
        _pictureQueue.Enqueue(new PictureJob(record, address, cacheFile));
    }

    /// <summary>A picture the record names that nothing can fetch (an unknown name): counted, not fetched.</summary>
    private void QueueNothing(PictureRecord record)
    {
        record.Pending++;
        _pictureQueue.Enqueue(new PictureJob(record, null, string.Empty));
    }

    private void EndRecord(PictureRecord record)
    {
        if (record.Pending == 0) FinishRecord(record);
    }

    /// <summary>Every record of the kind is queued: its flag is set once the last of them is in.</summary>
    private void EndKind(PictureKind kind)
    {
        _kindQueued[(int)kind] = true;
        if (_kindPending[(int)kind] == 0) SetKindFinished(kind);
    }

    private void FinishRecord(PictureRecord record)
    {
        if (record.DateKey is not null && !record.Failed) Prefs.SetString(record.DateKey, record.DateValue);
        var kind = (int)record.Kind;
        if (--_kindPending[kind] == 0 && _kindQueued[kind]) SetKindFinished(record.Kind);
    }

    private void SetKindFinished(PictureKind kind)
    {
        switch (kind)
        {
            case PictureKind.Makes: _updateMakesFinished = true; break;
            case PictureKind.Series: _updateSeriesFinished = true; break;
            case PictureKind.Tracks: _updateTracksFinished = true; break;
            case PictureKind.Drivers: _updateDriversFinished = true; break;
            case PictureKind.Trophies: _updateTrophiesFinished = true; break;
            case PictureKind.FunFacts: _updateFunFactsFinished = true; break;
        }
    }

    /// <summary>Runs the queue to its end, then hands over to <see cref="OnUpdateDone"/>.</summary>
    private IEnumerator PumpPictures()
    {
        var limits = Limits;
        var clock = Stopwatch.StartNew();
        while (_pictureQueue.Count > 0 || _picturesInFlight.Count > 0)
        {
            CollectPictures();
            if (!_picturesAbandoned)
            {
                if (clock.Elapsed > limits.PicturesTimeout) AbandonPictures("the pictures took longer than a start may wait");
                else if (_timeoutsInARow >= limits.PicturesInFlight) AbandonPictures("the content server stopped answering");
            }
            StartPictures(limits);
            if (_pictureQueue.Count == 0 && _picturesInFlight.Count == 0) break;
            yield return null;
        }
        _updateFinished = true;
        OnUpdateDone();
    }

    private void StartPictures(ContentDownloadLimits limits)
    {
        while (_pictureQueue.Count > 0 && _picturesInFlight.Count < Math.Max(1, limits.PicturesInFlight))
        {
            var next = _pictureQueue.Peek();
            if (next.Address is null || _picturesAbandoned)
            {
                _pictureQueue.Dequeue();
                FinishPicture(next, next.Address is null ? null : string.Empty);
                continue;
            }
            // Two pictures of one file keep their order: the later one replaces the earlier.
            if (_filesInFlight.Contains(next.CacheFile)) break;
            _pictureQueue.Dequeue();
            var req = WebRequest.Get(next.Address.AbsoluteUri);
            req.MaxDownloadBytes = MaxImageBytes;
            req.IdleTimeout = limits.IdleTimeout;
            req.Timeout = limits.PictureTimeout;
            next.Request = req;
            _filesInFlight.Add(next.CacheFile);
            _picturesInFlight.Add(next);
            req.Send();
        }
    }

    private void CollectPictures()
    {
        for (int i = 0; i < _picturesInFlight.Count; i++)
        {
            var job = _picturesInFlight[i];
            if (job.Store is { IsCompleted: true } store)
            {
                _picturesInFlight.RemoveAt(i--);
                FinishPicture(job, store.Result);
                continue;
            }
            if (job.Store is not null || job.Request is not { IsDone: true } req) continue;
            if (req.HasError)
            {
                _timeoutsInARow = req.Result == WebRequestResult.ConnectionError ? _timeoutsInARow + 1 : 0;
                var line = $"[UM] image request failed ({req.StatusCode} {req.Result}{(req.Error is null ? string.Empty : ": " + req.Error)}) for {Path.GetFileName(job.CacheFile)}";
                _picturesInFlight.RemoveAt(i--);
                FinishPicture(job, line);
                continue;
            }
            _timeoutsInARow = 0;
            var bytes = req.Data;
            var file = job.CacheFile;
            req.Dispose();
            job.Request = null;
            job.Store = Task.Run(() => StorePicture(bytes, file));
        }
    }

    /// <summary>The end of one picture: counted, and its record closed once its last picture is in.</summary>
    /// <param name="failure">Null when the picture is in the cache (or there was nothing to fetch); else the line to log, empty for none.</param>
    private void FinishPicture(PictureJob job, string? failure)
    {
        job.Request?.Dispose();
        job.Request = null;
        if (job.CacheFile.Length > 0) _filesInFlight.Remove(job.CacheFile);
        if (failure is not null)
        {
            job.Record.Failed = true;
            _picturesFailed++;
            if (failure.Length > 0) Log.Warning(failure);
        }
        var last = --job.Record.Pending == 0;
        // Makes and series write their date right after the file, before it is counted.
        bool early = job.Record.Kind is PictureKind.Makes or PictureKind.Series;
        if (last && early) FinishRecord(job.Record);
        IncrementFileDownload(_downloadingString);
        if (last && !early) FinishRecord(job.Record);
    }

    /// <summary>Gives up on what is left: requests in flight are stopped, queued pictures are counted as failed.</summary>
    private void AbandonPictures(string why)
    {
        _picturesAbandoned = true;
        int left = _pictureQueue.Count;
        for (int i = 0; i < _picturesInFlight.Count; i++)
        {
            var job = _picturesInFlight[i];
            if (job.Store is not null) continue;
            left++;
            _picturesInFlight.RemoveAt(i--);
            FinishPicture(job, string.Empty);
        }
        Log.Warning("[UM] " + why + "; " + left + " pictures keep what the cache holds and are asked for again on the next start.");
    }

    /// <summary>Off the frame: the picture's checks, then the cache file. Null when written, else the line to log.</summary>
    private static string? StorePicture(byte[]? bytes, string cacheFile)
    {
        var name = Path.GetFileName(cacheFile);
        if (!ContentPicture.TryCheck(bytes, ContentPicture.FullDecode, out var refusal))
            return "[UM] refused the picture for " + name + ": " + refusal + "; the cached file stays as it was.";
        var temp = cacheFile + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cacheFile)!);
            File.WriteAllBytes(temp, bytes!);
            File.Move(temp, cacheFile, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return "[UM] writing a cache file failed: " + e.Message;
        }
    }
}

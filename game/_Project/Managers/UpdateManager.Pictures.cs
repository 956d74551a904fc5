using System.Collections;
using System.Diagnostics;
using System.Globalization;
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

    // The queue, the requests in flight and the files they write are shared with the requests' workers.
    [NotCopied] private readonly object _pictureGate = new();
    [NotCopied] private readonly Queue<PictureJob> _pictureQueue = new();
    [NotCopied] private readonly Queue<PictureJob> _pictureNothing = new();
    [NotCopied] private int _networkInFlight;
    [NotCopied] private HttpService? _net;
    [NotCopied] private readonly List<PictureJob> _picturesInFlight = new();
    [NotCopied] private readonly HashSet<string> _filesInFlight = new(StringComparer.Ordinal);
    [NotCopied] private readonly int[] _kindPending = new int[6];
    [NotCopied] private readonly bool[] _kindQueued = new bool[6];
    [NotCopied] private int _picturesFailed;
    [NotCopied] private int _timeoutsInARow;
    [NotCopied] private volatile bool _picturesAbandoned;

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
        var job = new PictureJob(record, address, cacheFile);
        if (address is null) _pictureNothing.Enqueue(job);
        else _pictureQueue.Enqueue(job);
    }

    /// <summary>A picture the record names that nothing can fetch (an unknown name): counted, not fetched.</summary>
    private void QueueNothing(PictureRecord record)
    {
        record.Pending++;
        _pictureNothing.Enqueue(new PictureJob(record, null, string.Empty));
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

    /// <summary>
    /// Runs the queue to its end, then hands over to <see cref="OnUpdateDone"/>. The network side does not wait for
    /// frames: each answer is checked and written on its worker, which then sends the next picture; the frames only
    /// count what has arrived, keep the bounds and close the records.
    /// </summary>
    private IEnumerator PumpPictures()
    {
        var limits = Limits;
        _net = GameEngine.Current.Net;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            CollectPictures();
            if (!_picturesAbandoned)
            {
                if (clock.Elapsed > limits.PicturesTimeout) AbandonPictures("the pictures took longer than a start may wait");
                else if (_timeoutsInARow >= limits.PicturesInFlight) AbandonPictures("the content server stopped answering");
            }
            lock (_pictureGate) StartPictures(limits);
            bool done;
            lock (_pictureGate) done = _pictureQueue.Count == 0 && _picturesInFlight.Count == 0;
            if (done) break;
            yield return null;
        }
        if (_filesDownloaded > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[UM] {0} pictures done, {1} of them not fetched, in {2:F0} ms.", _filesDownloaded, _picturesFailed, clock.Elapsed.TotalMilliseconds));
        _updateFinished = true;
        OnUpdateDone();
    }

    /// <summary>Sends queued pictures while there is room; under <see cref="_pictureGate"/>, from the frame or a worker.</summary>
    private void StartPictures(ContentDownloadLimits limits)
    {
        while (_pictureQueue.Count > 0 && _networkInFlight < Math.Max(1, limits.PicturesInFlight) && !_picturesAbandoned)
        {
            var next = _pictureQueue.Peek();
            if (next.Address is null) break;
            // Two pictures of one file keep their order: the later one replaces the earlier.
            if (_filesInFlight.Contains(next.CacheFile)) break;
            _pictureQueue.Dequeue();
            var req = WebRequest.Get(next.Address.AbsoluteUri);
            req.MaxDownloadBytes = MaxImageBytes;
            req.IdleTimeout = limits.IdleTimeout;
            req.Timeout = limits.PictureTimeout;
            var job = next;
            req.WorkerCompleted = result => OnPictureArrived(job, result, limits);
            next.Request = req;
            _filesInFlight.Add(next.CacheFile);
            _picturesInFlight.Add(next);
            _networkInFlight++;
            _net!.Send(req);
        }
    }

    /// <summary>On the request's worker: the picture is checked and written, and the next one is sent.</summary>
    private void OnPictureArrived(PictureJob job, WebRequestWorkerResult result, ContentDownloadLimits limits)
    {
        if (result.Succeeded) job.Outcome = StorePicture(result.Data, job.CacheFile);
        else
        {
            job.TransportFailed = result.Result == WebRequestResult.ConnectionError;
            job.Outcome = $"[UM] image request failed ({result.StatusCode} {result.Result}{(result.Error is null ? string.Empty : ": " + result.Error)}) for {Path.GetFileName(job.CacheFile)}";
        }
        lock (_pictureGate)
        {
            _networkInFlight--;
            _filesInFlight.Remove(job.CacheFile);
            StartPictures(limits);
        }
    }

    /// <summary>The frame's side: pictures that have arrived are counted and their records closed.</summary>
    private void CollectPictures()
    {
        while (_pictureNothing.Count > 0) FinishPicture(_pictureNothing.Dequeue(), null);
        for (int i = 0; ; i++)
        {
            PictureJob job;
            lock (_pictureGate)
            {
                if (i >= _picturesInFlight.Count) break;
                job = _picturesInFlight[i];
                if (job.Request is not { IsDone: true }) continue;
                _picturesInFlight.RemoveAt(i--);
            }
            if (job.Abandoned) FinishPicture(job, string.Empty);
            else
            {
                if (job.Outcome is null) _timeoutsInARow = 0;
                else if (job.TransportFailed) _timeoutsInARow++;
                FinishPicture(job, job.Outcome);
            }
        }
    }

    /// <summary>The end of one picture: counted, and its record closed once its last picture is in.</summary>
    /// <param name="failure">Null when the picture is in the cache (or there was nothing to fetch); else the line to log, empty for none.</param>
    private void FinishPicture(PictureJob job, string? failure)
    {
        job.Request?.Dispose();
        job.Request = null;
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
        var left = new List<PictureJob>();
        int stopped = 0;
        lock (_pictureGate)
        {
            _picturesAbandoned = true;
            while (_pictureQueue.Count > 0) left.Add(_pictureQueue.Dequeue());
            foreach (var job in _picturesInFlight)
            {
                if (job.Request is null || job.Request.IsDone) continue;
                job.Abandoned = true;
                job.Request.Abort();
                stopped++;
            }
        }
        foreach (var job in left) FinishPicture(job, job.Address is null ? null : string.Empty);
        Log.Warning("[UM] " + why + "; " + (left.Count + stopped).ToString(CultureInfo.InvariantCulture) + " pictures keep what the cache holds and are asked for again on the next start.");
    }

    /// <summary>
    /// The updater goes (its scene is left, the app quits): nothing more is sent, and the requests in flight stop, so
    /// no worker goes on fetching for an updater that is gone.
    /// </summary>
    private void StopPictures()
    {
        lock (_pictureGate)
        {
            _picturesAbandoned = true;
            _pictureQueue.Clear();
            foreach (var job in _picturesInFlight) job.Request?.Abort();
        }
    }

    /// <summary>Off the frame: the picture's checks, then the cache file. Null when written, else the line to log.</summary>
    private static string? StorePicture(byte[]? bytes, string cacheFile)
    {
        var name = Path.GetFileName(cacheFile);
        if (!ContentPicture.TryCheck(bytes, ContentPicture.FullDecode, out var refusal))
            return "[UM] refused the picture for " + name + ": " + refusal + "; the cached file stays as it was.";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cacheFile)!);
            // A failed write (a full disk) leaves no partial file behind; a cache file need not reach the disk at once.
            SafeFile.WriteAllBytes(cacheFile, bytes!, durable: false);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "[UM] writing a cache file failed: " + StorageFailure.Describe(e, cacheFile);
        }
    }
}

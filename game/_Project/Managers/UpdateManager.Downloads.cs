using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public partial class UpdateManager
{
    /// <summary>Fetches every image of the document: makes, series, tracks, drivers, trophies, fun facts.</summary>
    public void DownloadAllAssets()
    {
        Log.Warning("[UpdateManager] Could not find local JSON or initial DL not complete - Updating everything");
        // One file per picture the records list (the downloaders count each), so the figure ends at 100 %.
        _totalFilesToDownload = ListedImages(_incomingDrivers!) + _incomingMakes!.Count + _incomingSeries!.Count
            + ListedImages(_incomingTracks!) + _incomingTrophies!.Count + _incomingFunFacts!.Count;
        SendProgressUpdate(_downloadingString, 0f);
        _filesDownloaded = 0;
        _updateRacesFinished = true;
        StartGuarded(StartAllMakesDownload(_incomingMakes));
    }

    private static int ListedImages(JsonArray records)
    {
        int count = 0;
        foreach (var r in ContentJson.Objects(records)) count += ContentJson.Array(r, "images").Count;
        return count;
    }

    public IEnumerator StartAllMakesDownload(JsonArray makes)
    {
        _updateFinished = false;
        _updateMakesFinished = false;
        foreach (var m in ContentJson.Objects(makes))
        {
            var path = AssetConstants.MakesImages.MakeCachePath(ContentJson.Int(m, "id"));
            yield return FetchToCache(ContentJson.Text(m, "src"), path);
            Prefs.SetString(path, ContentJson.Text(m, "last_updated") ?? string.Empty);
            IncrementFileDownload(_downloadingString);
        }
        _updateMakesFinished = true;
        StartGuarded(StartAllSeriesDownload(_incomingSeries!));
    }

    public IEnumerator StartAllSeriesDownload(JsonArray serieses)
    {
        _updateFinished = false;
        _updateSeriesFinished = false;
        foreach (var s in ContentJson.Objects(serieses))
        {
            var path = AssetConstants.SeriesImages.SeriesCachePath(ContentJson.Int(s, "id"));
            yield return FetchToCache(ContentJson.Text(s, "src"), path);
            Prefs.SetString(path, ContentJson.Text(s, "last_updated") ?? string.Empty);
            IncrementFileDownload(_downloadingString);
        }
        _updateSeriesFinished = true;
        StartGuarded(StartAllTrackDownload(_incomingTracks!));
    }

    public IEnumerator StartAllTrackDownload(JsonArray tracks)
    {
        _updateFinished = false;
        _updateTracksFinished = false;
        foreach (var t in ContentJson.Objects(tracks)) yield return FetchTrack(t, log: false);
        _updateTracksFinished = true;
        StartGuarded(StartAllDriversDownload(_incomingDrivers!));
    }

    public IEnumerator StartUpdateTrackDownload(JsonObject[] tracks)
    {
        foreach (var t in tracks) yield return FetchTrack(t, log: true);
        _updateTracksFinished = true;
        StartGuarded(StartUpdateDriversDownload(_driversToUpdate.ToArray()));
    }

    private IEnumerator FetchTrack(JsonObject t, bool log)
    {
        var id = ContentJson.Int(t, "id");
        var count = ContentJson.Array(_newJsonData, "tracks").Count;
        if (log) Log.Info(string.Format(CultureInfo.InvariantCulture, "[UM] tracks to cache {1} >> adding updating {0}", ContentJson.Text(t, "name"), count));
        foreach (var img in ContentJson.Objects(ContentJson.Array(t, "images")))
        {
            var file = ContentJson.Text(img, "file");
            if (file is not null && Array.IndexOf(AssetConstants.TrackImages.ImageList, file) >= 0)
                yield return FetchToCache(ContentJson.Text(img, "src"), AssetConstants.TrackImages.GetCachePath(id, file));
            else
                Log.Warning("[UM] skipping a track image with an unknown name for track " + id.ToString(CultureInfo.InvariantCulture));
            IncrementFileDownload(_downloadingString);
        }
        Prefs.SetString(UserDefines.AppDataFetchData_TrackId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(t, "last_updated") ?? string.Empty);
        if (log) Log.Info(string.Format(CultureInfo.InvariantCulture, "[UM] adding {0} to tracks to cache >> there are now {1}", ContentJson.Text(t, "name"), count));
    }

    public IEnumerator StartAllDriversDownload(JsonArray drivers)
    {
        _updateFinished = false;
        _updateDriversFinished = false;
        foreach (var d in ContentJson.Objects(drivers)) yield return FetchDriver(d);
        _updateDriversFinished = true;
        StartGuarded(StartAllTrophiesDownload(_incomingTrophies!));
    }

    public IEnumerator StartUpdateDriversDownload(JsonObject[] drivers)
    {
        foreach (var d in drivers) yield return FetchDriver(d);
        _updateDriversFinished = true;
        StartGuarded(StartUpdateTrophiesDownload(_trophiesToUpdate.ToArray()));
    }

    private IEnumerator FetchDriver(JsonObject d)
    {
        var id = ContentJson.Int(d, "driver_id");
        foreach (var img in ContentJson.Objects(ContentJson.Array(d, "images")))
        {
            var file = ContentJson.Text(img, "file");
            if (file is not null && Array.IndexOf(AssetConstants.DriverImages.ImageList, file) >= 0)
                yield return FetchToCache(ContentJson.Text(img, "src"), AssetConstants.DriverImages.GetCachePath(id, file));
            else
                Log.Warning("[UM] skipping a driver image with an unknown name for driver " + id.ToString(CultureInfo.InvariantCulture));
            IncrementFileDownload(_downloadingString);
        }
        Prefs.SetString(UserDefines.AppDataFetchData_DriverId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(d, "last_updated") ?? string.Empty);
    }

    public IEnumerator StartAllTrophiesDownload(JsonArray trophies)
    {
        _updateFinished = false;
        _updateTrophiesFinished = false;
        foreach (var t in ContentJson.Objects(trophies))
        {
            var id = ContentJson.Int(t, "id");
            yield return FetchToCache(ContentJson.Text(t, "image"), AssetConstants.TrophyImages.GetCachePath(id, AssetConstants.TrophyImages.Image));
            IncrementFileDownload(_downloadingString);
            Prefs.SetString(UserDefines.AppDataFetchData_TrophyId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(t, "last_updated") ?? string.Empty);
        }
        _updateTrophiesFinished = true;
        StartGuarded(StartAllFunFactsDownload(_incomingFunFacts!));
    }

    public IEnumerator StartUpdateTrophiesDownload(JsonObject[] trophies)
    {
        foreach (var t in trophies)
        {
            var id = ContentJson.Int(t, "id");
            yield return FetchToCache(ContentJson.Text(t, "image"), AssetConstants.TrophyImages.GetCachePath(id, AssetConstants.TrophyImages.Image));
            IncrementFileDownload(_downloadingString);
            yield return FetchToCache(ContentJson.Text(t, "silhouette_image"), AssetConstants.TrophyImages.GetCachePath(id, AssetConstants.TrophyImages.SilhouetteImage));
            IncrementFileDownload(_downloadingString);
            Prefs.SetString(UserDefines.AppDataFetchData_TrophyId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(t, "last_updated") ?? string.Empty);
        }
        _updateTrophiesFinished = true;
        StartGuarded(StartUpdateFunFactsDownload(_funFactsToUpdate.ToArray()));
    }

    public IEnumerator StartAllFunFactsDownload(JsonArray funFacts)
    {
        _updateFinished = false;
        _updateFunFactsFinished = false;
        foreach (var f in ContentJson.Objects(funFacts)) yield return FetchFunFact(f);
        _updateFunFactsFinished = true;
        _updateFinished = true;
        OnUpdateDone();
    }

    public IEnumerator StartUpdateFunFactsDownload(JsonObject[] funFacts)
    {
        foreach (var f in funFacts) yield return FetchFunFact(f);
        _updateFunFactsFinished = true;
        _updateFinished = true;
        OnUpdateDone();
    }

    private IEnumerator FetchFunFact(JsonObject f)
    {
        var id = ContentJson.Int(f, "id");
        yield return FetchToCache(ContentJson.Text(f, "picture"), AssetConstants.FunFactImages.GetCachePath(id, AssetConstants.FunFactImages.Picture));
        IncrementFileDownload(_downloadingString);
        Prefs.SetString(UserDefines.AppDataFetchData_FunFactId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(f, "last_updated") ?? string.Empty);
    }

    /// <summary>
    /// One image: GET under the content server's root; a 2xx answer replaces the cache file only when it is a whole,
    /// decodable PNG or JPEG of a sane size. The check runs off the frame; anything else leaves the file as it was.
    /// </summary>
    private IEnumerator FetchToCache(string? src, string cacheFile)
    {
        var address = SafePaths.JoinUnderBase(NetworkConstants.CDN_URL, src);
        if (address is null)
        {
            if (!string.IsNullOrEmpty(src)) Log.Warning("[UM] refused an image path that leaves the content server: " + Path.GetFileName(cacheFile));
            yield break;
        }
        if (!SafePaths.IsInside(LocalAssets.ASSET_PATH, cacheFile))
        {
            Log.Warning("[UM] refused a cache file outside the image cache.");
            yield break;
        }
        var req = WebRequest.Get(address.AbsoluteUri);
        req.MaxDownloadBytes = MaxImageBytes;
        req.Send();
        yield return req;
        byte[]? bytes;
        try
        {
            if (req.HasError)
            {
                Log.Warning($"[UM] image request failed ({req.StatusCode} {req.Result}) for {Path.GetFileName(cacheFile)}");
                yield break;
            }
            bytes = req.Data;
        }
        finally
        {
            req.Dispose();
        }
        if (bytes is null)
        {
            RefusePicture(cacheFile, "the answer is empty");
            yield break;
        }
        if (!ContentPicture.TryCheckHeader(bytes, out var width, out var height, out var refusal))
        {
            RefusePicture(cacheFile, refusal);
            yield break;
        }
        // Small pictures (every league picture) decode in milliseconds; a large one decodes off the frame.
        if ((long)width * height > ContentPicture.InlineDecodePixels)
        {
            var check = Task.Run(() => ContentPicture.TryDecode(bytes, ContentPicture.FullDecode, out var why) ? null : why);
            yield return new WaitUntil(() => check.IsCompleted);
            refusal = check.Result ?? string.Empty;
        }
        else if (ContentPicture.TryDecode(bytes, ContentPicture.FullDecode, out var why)) refusal = string.Empty;
        else refusal = why;
        if (refusal.Length > 0)
        {
            RefusePicture(cacheFile, refusal);
            yield break;
        }
        WriteCacheFile(cacheFile, bytes);
    }

    private static void RefusePicture(string cacheFile, string reason) =>
        Log.Warning("[UM] refused the picture for " + Path.GetFileName(cacheFile) + ": " + reason + "; the cached file stays as it was.");

    private static void WriteCacheFile(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A failed write (a full disk) leaves no partial file behind.
            SafeFile.WriteAllBytes(path, bytes, durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[UM] writing a cache file failed: " + StorageFailure.Describe(e, path));
        }
    }
}

/*
 * Adds to a content update the records whose cached pictures fail a local check, so they are
 * fetched even when the comparison found nothing new. RepairMissingPictures runs after the
 * incoming arrays, the local copy and the comparison's update lists are in place, because it reads
 * the first two and appends to the last. It gathers cache paths on the frame, checks the files on
 * worker threads while yielding, then changes shared state back on the frame. Damaged makes and
 * series are queued here; the other kinds go into the shared lists, of which the caller snapshots
 * the tracks right afterwards.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public partial class UpdateManager
{
    /// <summary>
    /// Before an update: the records whose cached pictures are missing or do not decode (a failed earlier start, a
    /// deleted or damaged cache) join the records to fetch, whatever their dates say. The files are read off the frame.
    /// </summary>
    private IEnumerator RepairMissingPictures()
    {
        // Only records the local copy holds: their pictures belong in the cache. Records new to the document wait for
        // a later comparison, as they always have.
        var records = new List<(PictureKind Kind, JsonObject Record, string[] Files)>();
        // A make without a src has nothing to fetch, so its absent file must not count as damage;
        // otherwise it would be listed again on every start.
        foreach (var m in Known(_incomingMakes!, "makes", "id"))
            if (!string.IsNullOrEmpty(ContentJson.Text(m, "src")))
                records.Add((PictureKind.Makes, m, new[] { AssetConstants.MakesImages.MakeCachePath(ContentJson.Int(m, "id")) }));
        foreach (var s in Known(_incomingSeries!, "series", "id"))
            if (!string.IsNullOrEmpty(ContentJson.Text(s, "src")))
                records.Add((PictureKind.Series, s, new[] { AssetConstants.SeriesImages.SeriesCachePath(ContentJson.Int(s, "id")) }));
        foreach (var t in Known(_incomingTracks!, "tracks", "id"))
            records.Add((PictureKind.Tracks, t, ListedFiles(t, ContentJson.Int(t, "id"), AssetConstants.TrackImages.ImageList, AssetConstants.TrackImages.GetCachePath)));
        foreach (var d in Known(_incomingDrivers!, "drivers", "driver_id"))
            records.Add((PictureKind.Drivers, d, ListedFiles(d, ContentJson.Int(d, "driver_id"), AssetConstants.DriverImages.ImageList, AssetConstants.DriverImages.GetCachePath)));
        foreach (var t in Known(_incomingTrophies!, "trophies", "id"))
            if (!string.IsNullOrEmpty(ContentJson.Text(t, "image")))
                records.Add((PictureKind.Trophies, t, new[] { AssetConstants.TrophyImages.GetCachePath(ContentJson.Int(t, "id"), AssetConstants.TrophyImages.Image) }));
        foreach (var f in Known(_incomingFunFacts!, "funFacts", "id"))
            if (!string.IsNullOrEmpty(ContentJson.Text(f, "picture")))
                records.Add((PictureKind.FunFacts, f, new[] { AssetConstants.FunFactImages.GetCachePath(ContentJson.Int(f, "id"), AssetConstants.FunFactImages.Picture) }));

        var check = Task.Run(() =>
        {
            var bad = new bool[records.Count];
            // Workers only read the prepared paths and each writes its own slot of bad, so no lock
            // is needed as long as records stays unchanged until the task ends. A record with no
            // files keeps false and is never repaired.
            Parallel.For(0, records.Count, i =>
            {
                foreach (var file in records[i].Files)
                    if (!CachedPictureIsWhole(file)) { bad[i] = true; break; }
            });
            return bad;
        });
        while (!check.IsCompleted) yield return null;
        var damaged = check.Result;

        var makes = new List<JsonObject>();
        var series = new List<JsonObject>();
        int repaired = 0;
        for (int i = 0; i < records.Count; i++)
        {
            if (!damaged[i]) continue;
            var (kind, record, files) = records[i];
            var list = kind switch
            {
                PictureKind.Makes => makes,
                PictureKind.Series => series,
                PictureKind.Tracks => _tracksToUpdate,
                PictureKind.Drivers => _driversToUpdate,
                PictureKind.Trophies => _trophiesToUpdate,
                _ => _funFactsToUpdate,
            };
            // JsonObject compares by reference, so this skips a record only if the same node is
            // already listed, which keeps its files from being counted twice.
            if (list.Contains(record)) continue;
            list.Add(record);
            repaired++;
            // This total divides the finished count in IncrementFileDownload. The record is
            // fetched whole, so one bad file out of three still adds 3; with a trophy's 2 the
            // total grows by 5.
            _totalFilesToDownload += kind == PictureKind.Trophies ? 2 : files.Length;
        }
        if (repaired > 0)
        {
            Log.Warning("[UM] " + repaired.ToString(CultureInfo.InvariantCulture) + " records have missing or damaged pictures in the cache; fetching them again.");
            SendProgressUpdate(_downloadingString, 0f);
            // Their kinds are no longer complete until the fetch has run.
            if (_tracksToUpdate.Count > 0) _updateTracksFinished = false;
            if (_driversToUpdate.Count > 0) _updateDriversFinished = false;
            if (_trophiesToUpdate.Count > 0) _updateTrophiesFinished = false;
            if (_funFactsToUpdate.Count > 0) _updateFunFactsFinished = false;
        }
        if (makes.Count > 0)
        {
            // Cleared before queuing, because SetKindFinished may raise the flag once nothing is
            // pending; clearing it later would lose that and OnUpdateDone would return early.
            _updateMakesFinished = false;
            QueueMakes(makes);
        }
        if (series.Count > 0)
        {
            _updateSeriesFinished = false;
            QueueSeries(series);
        }
    }

    /// <summary>The records of the new document whose id the local copy also holds.</summary>
    private List<JsonObject> Known(JsonArray incoming, string kind, string idKey)
    {
        var ids = new HashSet<int>();
        foreach (var o in ContentJson.Objects(ContentJson.Array(_localJsonData, kind))) ids.Add(ContentJson.Int(o, idKey));
        var known = new List<JsonObject>();
        // Keeps the incoming nodes and their order: with local ids 1 and 2, incoming 2 and 3 yield
        // only 2.
        foreach (var n in ContentJson.Objects(incoming))
            if (ids.Contains(ContentJson.Int(n, idKey))) known.Add(n);
        return known;
    }

    private static string[] ListedFiles(JsonObject record, int id, string[] known, Func<int, string, string> cachePath)
    {
        var files = new List<string>();
        foreach (var img in ContentJson.Objects(ContentJson.Array(record, "images")))
        {
            var file = ContentJson.Text(img, "file");
            // The name must match a known one exactly before it becomes part of a cache path, and
            // an entry without src is dropped as unfetchable.
            if (file is not null && Array.IndexOf(known, file) >= 0 && !string.IsNullOrEmpty(ContentJson.Text(img, "src")))
                files.Add(cachePath(id, file));
        }
        return files.ToArray();
    }

    /// <summary>Whether a cached picture is there and decodes; never throws.</summary>
    private static bool CachedPictureIsWhole(string path)
    {
        try
        {
            // The length is tested before reading, so an oversized file is never loaded; exactly
            // MaxImageBytes still passes. The decode check matches StorePicture's, so an intact
            // stored picture is not fetched again.
            if (!File.Exists(path) || new FileInfo(path).Length > MaxImageBytes) return false;
            return ContentPicture.TryCheck(File.ReadAllBytes(path), ContentPicture.FullDecode, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read counts as damaged, so its record is fetched again.
            return false;
        }
    }
}

/*
 * Queues the pictures of each kind of record for download, in two chains that share the same
 * per-record Queue methods. The full chain starts in DownloadAllAssets and works from the
 * _incoming arrays, makes first and fun facts last. The update chain starts at
 * StartUpdateTrackDownload and continues with the lists the comparison filled. Each link queues
 * its records between BeginRecord and EndRecord, closes the kind with EndKind and hands the next
 * link to StartGuarded, so an exception inside a link ends the whole run. Only the last link
 * starts PumpPictures.
 */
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
        // The _incoming arrays must be filled before this runs, since the total is taken from all
        // six. For example, 2 drivers with 7 listed images each and 3 makes add 17. Trophies count
        // once each because this chain leaves out the silhouette.
        Log.Warning("[UpdateManager] Could not find local JSON or initial DL not complete - Updating everything");
        // One file per picture the records list (the downloaders count each), so the figure ends at 100 %.
        _totalFilesToDownload = ListedImages(_incomingDrivers!) + _incomingMakes!.Count + _incomingSeries!.Count
            + ListedImages(_incomingTracks!) + _incomingTrophies!.Count + _incomingFunFacts!.Count;
        SendProgressUpdate(_downloadingString, 0f);
        _filesDownloaded = 0;
        // No link of the chain handles races, so their flag is set here directly.
        _updateRacesFinished = true;
        StartGuarded(StartAllMakesDownload(_incomingMakes));
    }

    /// <summary>
    /// Counts each entry of images, including those with an unknown file name, which QueueTrack and
    /// QueueDriver pass to QueueNothing.
    /// </summary>
    private static int ListedImages(JsonArray records)
    {
        int count = 0;
        foreach (var r in ContentJson.Objects(records)) count += ContentJson.Array(r, "images").Count;
        return count;
    }

    // The downloaders queue their records' pictures in chain order, each handing over to the next at once; the
    // last starts the pump, which keeps a few requests in flight (UpdateManager.Pictures).

    public IEnumerator StartAllMakesDownload(JsonArray makes)
    {
        // As an iterator, this body runs only when the started routine is stepped, and then in a
        // single step because it yields nothing. The flags are lowered before anything is queued.
        _updateFinished = false;
        _updateMakesFinished = false;
        QueueMakes(ContentJson.Objects(makes));
        StartGuarded(StartAllSeriesDownload(_incomingSeries!));
        yield break;
    }

    private void QueueMakes(IEnumerable<JsonObject> makes)
    {
        foreach (var m in makes)
        {
            // The cache path also serves as the record's key in BeginRecord, as it does for
            // series; the other kinds use a prefix plus the id.
            var path = AssetConstants.MakesImages.MakeCachePath(ContentJson.Int(m, "id"));
            var record = BeginRecord(PictureKind.Makes, path, ContentJson.Text(m, "last_updated"));
            QueuePicture(record, ContentJson.Text(m, "src"), path);
            EndRecord(record);
        }
        EndKind(PictureKind.Makes);
    }

    public IEnumerator StartAllSeriesDownload(JsonArray serieses)
    {
        _updateFinished = false;
        _updateSeriesFinished = false;
        QueueSeries(ContentJson.Objects(serieses));
        StartGuarded(StartAllTrackDownload(_incomingTracks!));
        yield break;
    }

    private void QueueSeries(IEnumerable<JsonObject> serieses)
    {
        foreach (var s in serieses)
        {
            var path = AssetConstants.SeriesImages.SeriesCachePath(ContentJson.Int(s, "id"));
            var record = BeginRecord(PictureKind.Series, path, ContentJson.Text(s, "last_updated"));
            QueuePicture(record, ContentJson.Text(s, "src"), path);
            EndRecord(record);
        }
        EndKind(PictureKind.Series);
    }

    public IEnumerator StartAllTrackDownload(JsonArray tracks)
    {
        _updateFinished = false;
        _updateTracksFinished = false;
        foreach (var t in ContentJson.Objects(tracks)) QueueTrack(t, log: false);
        EndKind(PictureKind.Tracks);
        StartGuarded(StartAllDriversDownload(_incomingDrivers!));
        yield break;
    }

    /// <summary>
    /// Unlike the full version, this lowers no flags: ReportFound sets the flag of a kind with
    /// nothing to update, and lowering it would undo that. The next link reads _driversToUpdate, so
    /// the comparison must have run.
    /// </summary>
    public IEnumerator StartUpdateTrackDownload(JsonObject[] tracks)
    {
        foreach (var t in tracks) QueueTrack(t, log: true);
        EndKind(PictureKind.Tracks);
        StartGuarded(StartUpdateDriversDownload(_driversToUpdate.ToArray()));
        yield break;
    }

    private void QueueTrack(JsonObject t, bool log)
    {
        var id = ContentJson.Int(t, "id");
        // The length of the new document's whole track list, used only in the two log lines.
        var count = ContentJson.Array(_newJsonData, "tracks").Count;
        if (log) Log.Info(string.Format(CultureInfo.InvariantCulture, "[UM] tracks to cache {1} >> adding updating {0}", ContentJson.Text(t, "name"), count));
        var record = BeginRecord(PictureKind.Tracks, UserDefines.AppDataFetchData_TrackId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(t, "last_updated"));
        foreach (var img in ContentJson.Objects(ContentJson.Array(t, "images")))
        {
            var file = ContentJson.Text(img, "file");
            // The name goes into the cache path, so only an exact, case-sensitive match in
            // ImageList is accepted; null is ruled out first.
            if (file is not null && Array.IndexOf(AssetConstants.TrackImages.ImageList, file) >= 0)
                QueuePicture(record, ContentJson.Text(img, "src"), AssetConstants.TrackImages.GetCachePath(id, file));
            else
            {
                Log.Warning("[UM] skipping a track image with an unknown name for track " + id.ToString(CultureInfo.InvariantCulture));
                // ListedImages counted this entry in the full total, so it is still reported for
                // the record instead of being dropped.
                QueueNothing(record);
            }
        }
        EndRecord(record);
        if (log) Log.Info(string.Format(CultureInfo.InvariantCulture, "[UM] adding {0} to tracks to cache >> there are now {1}", ContentJson.Text(t, "name"), count));
    }

    public IEnumerator StartAllDriversDownload(JsonArray drivers)
    {
        _updateFinished = false;
        _updateDriversFinished = false;
        foreach (var d in ContentJson.Objects(drivers)) QueueDriver(d);
        EndKind(PictureKind.Drivers);
        StartGuarded(StartAllTrophiesDownload(_incomingTrophies!));
        yield break;
    }

    /// <summary>
    /// Must run even with an empty array, because the chain reaches PumpPictures only through each
    /// link in turn.
    /// </summary>
    public IEnumerator StartUpdateDriversDownload(JsonObject[] drivers)
    {
        foreach (var d in drivers) QueueDriver(d);
        EndKind(PictureKind.Drivers);
        StartGuarded(StartUpdateTrophiesDownload(_trophiesToUpdate.ToArray()));
        yield break;
    }

    /// <summary>
    /// Drivers carry their id in driver_id, not id. Their images pass the same kind of name check
    /// as track images.
    /// </summary>
    private void QueueDriver(JsonObject d)
    {
        var id = ContentJson.Int(d, "driver_id");
        var record = BeginRecord(PictureKind.Drivers, UserDefines.AppDataFetchData_DriverId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(d, "last_updated"));
        foreach (var img in ContentJson.Objects(ContentJson.Array(d, "images")))
        {
            var file = ContentJson.Text(img, "file");
            if (file is not null && Array.IndexOf(AssetConstants.DriverImages.ImageList, file) >= 0)
                QueuePicture(record, ContentJson.Text(img, "src"), AssetConstants.DriverImages.GetCachePath(id, file));
            else
            {
                Log.Warning("[UM] skipping a driver image with an unknown name for driver " + id.ToString(CultureInfo.InvariantCulture));
                QueueNothing(record);
            }
        }
        EndRecord(record);
    }

    public IEnumerator StartAllTrophiesDownload(JsonArray trophies)
    {
        _updateFinished = false;
        _updateTrophiesFinished = false;
        foreach (var t in ContentJson.Objects(trophies)) QueueTrophy(t, silhouette: false);
        EndKind(PictureKind.Trophies);
        StartGuarded(StartAllFunFactsDownload(_incomingFunFacts!));
        yield break;
    }

    public IEnumerator StartUpdateTrophiesDownload(JsonObject[] trophies)
    {
        // With the silhouette each trophy queues 2 pictures, matching the 2 that CheckTrophyDiffs
        // adds to the total.
        foreach (var t in trophies) QueueTrophy(t, silhouette: true);
        EndKind(PictureKind.Trophies);
        StartGuarded(StartUpdateFunFactsDownload(_funFactsToUpdate.ToArray()));
        yield break;
    }

    /// <summary>A trophy's image; an update also fetches its silhouette.</summary>
    private void QueueTrophy(JsonObject t, bool silhouette)
    {
        var id = ContentJson.Int(t, "id");
        var record = BeginRecord(PictureKind.Trophies, UserDefines.AppDataFetchData_TrophyId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(t, "last_updated"));
        QueuePicture(record, ContentJson.Text(t, "image"), AssetConstants.TrophyImages.GetCachePath(id, AssetConstants.TrophyImages.Image));
        if (silhouette)
            QueuePicture(record, ContentJson.Text(t, "silhouette_image"), AssetConstants.TrophyImages.GetCachePath(id, AssetConstants.TrophyImages.SilhouetteImage));
        EndRecord(record);
    }

    public IEnumerator StartAllFunFactsDownload(JsonArray funFacts)
    {
        _updateFinished = false;
        _updateFunFactsFinished = false;
        foreach (var f in ContentJson.Objects(funFacts)) QueueFunFact(f);
        EndKind(PictureKind.FunFacts);
        // The pump starts only here, after the pictures of all six kinds have been queued.
        StartGuarded(PumpPictures());
        yield break;
    }

    /// <summary>
    /// With no fun facts to update the loop does nothing, yet the pump still starts for pictures
    /// queued by the earlier links.
    /// </summary>
    public IEnumerator StartUpdateFunFactsDownload(JsonObject[] funFacts)
    {
        foreach (var f in funFacts) QueueFunFact(f);
        EndKind(PictureKind.FunFacts);
        StartGuarded(PumpPictures());
        yield break;
    }

    /// <summary>
    /// One picture per fun fact, which agrees with both the count in DownloadAllAssets and the 1 in
    /// CheckFunFactDiffs.
    /// </summary>
    private void QueueFunFact(JsonObject f)
    {
        var id = ContentJson.Int(f, "id");
        var record = BeginRecord(PictureKind.FunFacts, UserDefines.AppDataFetchData_FunFactId + id.ToString(CultureInfo.InvariantCulture), ContentJson.Text(f, "last_updated"));
        QueuePicture(record, ContentJson.Text(f, "picture"), AssetConstants.FunFactImages.GetCachePath(id, AssetConstants.FunFactImages.Picture));
        EndRecord(record);
    }
}

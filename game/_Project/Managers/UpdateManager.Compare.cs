/*
 * Works out which records of a newly received document need their pictures fetched again.
 * CheckLocalJsonForUpdates takes tracks, drivers, trophies and fun facts in turn and fills the
 * lists that the update downloaders read, so it has to run before them. Diff pairs records by id,
 * and Changed weighs three dates for each pair: the new document's, the local copy's and the one
 * kept in Prefs. A driver list that has grown is handled by id alone. Collecting a record also
 * raises _totalFilesToDownload, which is only added to here and not reset.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public partial class UpdateManager
{
    private const string StoredDateFormat = "yyyy-MM-dd hh:mm:ss";

    /// <summary>Compares the new document with the local copy and collects the records whose images must be fetched again.</summary>
    public void CheckLocalJsonForUpdates()
    {
        var newTracks = ContentJson.Array(_newJsonData, "tracks");
        var oldTracks = ContentJson.Array(_localJsonData, "tracks");
        WarnFewer("tracks", newTracks.Count, oldTracks.Count);
        _tracksToUpdate = CheckTrackDiffs(newTracks, oldTracks);
        ReportFound(_tracksToUpdate.Count, " tracks to update.", ref _updateTracksFinished);

        _driversToUpdate = CheckDriverDiffs(ContentJson.Array(_newJsonData, "drivers"), ContentJson.Array(_localJsonData, "drivers"));
        ReportFound(_driversToUpdate.Count, " drivers to update.", ref _updateDriversFinished);

        // An update never fetches race, make or series images again.
        _updateRacesFinished = _updateMakesFinished = _updateSeriesFinished = true;

        var newTrophies = ContentJson.Array(_newJsonData, "trophies");
        var oldTrophies = ContentJson.Array(_localJsonData, "trophies");
        WarnFewer("trophies", newTrophies.Count, oldTrophies.Count);
        _trophiesToUpdate = CheckTrophyDiffs(newTrophies, oldTrophies);
        ReportFound(_trophiesToUpdate.Count, " trophies to update.", ref _updateTrophiesFinished);

        var newFacts = ContentJson.Array(_newJsonData, "funFacts");
        var oldFacts = ContentJson.Array(_localJsonData, "funFacts");
        WarnFewer("funFacts", newFacts.Count, oldFacts.Count);
        _funFactsToUpdate = CheckFunFactDiffs(newFacts, oldFacts);
        ReportFound(_funFactsToUpdate.Count, " funFacts to update.", ref _updateFunFactsFinished);
    }

    /// <summary>
    /// Only logs; nothing is removed here. With 5 new and 8 old tracks the message ends in
    /// "removing 3".
    /// </summary>
    private static void WarnFewer(string kind, int newCount, int oldCount)
    {
        if (newCount < oldCount)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[UpdateManager] *** there are {0} new {3} / {1} old {3} --- removing {2}", newCount, oldCount, oldCount - newCount, kind));
    }

    /// <summary>
    /// Raises the caller's flag through the ref only when count is 0. Otherwise the flag keeps its
    /// value, the count is logged and progress is sent as 0.
    /// </summary>
    private void ReportFound(int count, string what, ref bool kindFlag)
    {
        if (count == 0)
        {
            kindFlag = true;
            return;
        }
        Log.Warning("[UpdateManager] *** Updates found | " + count.ToString(CultureInfo.InvariantCulture) + what);
        SendProgressUpdate(_downloadingString, 0f);
    }

    /// <summary>
    /// The 4 is a fixed number of files added to the download total per changed track, whatever its
    /// images array lists.
    /// </summary>
    public List<JsonObject> CheckTrackDiffs(JsonArray newTracks, JsonArray oldTracks) =>
        Diff(newTracks, oldTracks, "id", UserDefines.AppDataFetchData_TrackId, 4, logDrivers: false);

    /// <summary>
    /// 2 files per trophy, because the update chain queues both the image and the silhouette in
    /// QueueTrophy.
    /// </summary>
    public List<JsonObject> CheckTrophyDiffs(JsonArray newTrophies, JsonArray oldTrophies) =>
        Diff(newTrophies, oldTrophies, "id", UserDefines.AppDataFetchData_TrophyId, 2, logDrivers: false);

    public List<JsonObject> CheckFunFactDiffs(JsonArray newFunFacts, JsonArray oldFunFacts) =>
        Diff(newFunFacts, oldFunFacts, "id", UserDefines.AppDataFetchData_FunFactId, 1, logDrivers: false);

    /// <summary>
    /// The counts pick the method. With 20 local and 22 incoming drivers, only ids absent locally
    /// are returned; with 20 and 20, or fewer incoming, Diff compares dates pair by pair.
    /// </summary>
    public List<JsonObject> CheckDriverDiffs(JsonArray incomingDrivers, JsonArray localDrivers)
    {
        if (incomingDrivers.Count <= localDrivers.Count)
            return Diff(incomingDrivers, localDrivers, "driver_id", UserDefines.AppDataFetchData_DriverId, 7, logDrivers: true);

        // More drivers than before: only the new ones are fetched, without comparing dates.
        var known = new HashSet<int>();
        foreach (var o in ContentJson.Objects(localDrivers)) known.Add(ContentJson.Int(o, "driver_id"));
        var result = new List<JsonObject>();
        foreach (var n in ContentJson.Objects(incomingDrivers))
        {
            if (known.Contains(ContentJson.Int(n, "driver_id"))) continue;
            result.Add(n);
            _totalFilesToDownload += 7;
        }
        return result;
    }

    /// <summary>
    /// Tries each newer record against the older ones and collects it when Changed says so, keeping
    /// the order of newer. An id with no partner in older is not collected.
    /// </summary>
    private List<JsonObject> Diff(JsonArray newer, JsonArray older, string idKey, string prefix, int files, bool logDrivers)
    {
        var result = new List<JsonObject>();
        foreach (var n in ContentJson.Objects(newer))
        {
            var id = ContentJson.Int(n, idKey);
            foreach (var o in ContentJson.Objects(older))
            {
                if (ContentJson.Int(o, idKey) != id) continue;
                // Prefix plus id is the same string the matching Queue method passes to
                // BeginRecord, so the two must stay in step.
                var changed = Changed(n, o, prefix + ContentJson.Int(o, idKey).ToString(CultureInfo.InvariantCulture), logDrivers);
                if (!changed) continue;
                result.Add(n);
                _totalFilesToDownload += files;
            }
        }
        return result;
    }

    /// <summary>
    /// The tests run in order and the first that applies decides; an unreadable date on any side
    /// means fetching again. This is not a pure test, since equal dates also write to Prefs.
    /// </summary>
    private static bool Changed(JsonObject n, JsonObject o, string key, bool logDrivers)
    {
        var name = logDrivers ? ContentJson.Text(n, "first_name") + " " + ContentJson.Text(n, "last_name") : string.Empty;
        if (!TryParseDate(ContentJson.Text(o, "last_updated"), out var oldDate) || !TryParseDate(ContentJson.Text(n, "last_updated"), out var newDate))
        {
            if (logDrivers) Log.Warning($"[UM] driver to be UPDATED {name}, last date was <unable to parse>");
            return true;
        }
        var storedText = Prefs.GetString(key, string.Empty);
        if (!TryParseDate(storedText, out var stored))
        {
            if (logDrivers) Log.Warning($"[UM] driver to be UPDATED {name}, last date was <unable to parse>");
            return true;
        }
        if (oldDate == newDate)
        {
            Prefs.SetString(key, newDate.ToString(StoredDateFormat, CultureInfo.InvariantCulture));
            return false;
        }
        if (oldDate < newDate)
        {
            if (logDrivers) Log.Warning($"[UM] driver to be UPDATED is {name}, updated on {newDate.ToString("D", CultureInfo.InvariantCulture)}");
            return true;
        }
        // Reached only when the local copy's date is later than the new one, so the stored date
        // decides. With local day 10 and new day 8, a stored day 1 gives true and a stored day 9
        // gives false.
        if (stored < newDate)
        {
            if (logDrivers) Log.Warning($"[UM] driver to be UPDATED {name}, updated on {newDate.ToString("D", CultureInfo.InvariantCulture)}");
            return true;
        }
        return false;
    }

    /// <summary>The general date parser, with the invariant culture so a device's language cannot change the result.</summary>
    internal static bool TryParseDate(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}

/*
 * Builds small content documents as JSON trees and drives the updater over them for the content
 * tests. The record builders supply single records, and Document gathers them into a whole with
 * defaults for the lists left out. A test then opens a Host, saves the document with
 * WriteLocalCopy and calls RunUpdate. Opening a host resets the static content store and drops the
 * current updater, so anything a test puts into the store must come after it.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Content;

/// <summary>Small content documents and a headless host with the store reset.</summary>
internal static class ContentFixtures
{
    /// <summary>
    /// The two optional parts are absent in different ways: a null particle writes the member with
    /// a JSON null, while withFacts false leaves the facts member out altogether. The fact id is 1
    /// for each driver, so fact ids repeat across drivers and identify a fact only together with
    /// its owner.
    /// </summary>
    public static JsonObject Driver(int id, string first, string last, int series = 1, string color = "FF0000", string? particle = "00FF00", bool withFacts = true)
    {
        var d = new JsonObject
        {
            ["driver_id"] = id, ["first_name"] = first, ["last_name"] = last, ["hometown"] = "Ashford",
            ["birthday"] = "1990-01-01", ["rookie_year"] = 2012, ["color"] = color, ["particle_color"] = particle,
            ["series_id"] = series, ["header_invert"] = false, ["last_updated"] = "2026-01-01 10:00:00",
            ["images"] = new JsonArray(),
        };
        if (withFacts) d["facts"] = new JsonArray(new JsonObject { ["id"] = 1, ["fact"] = first + " likes ovals." });
        return d;
    }

    public static JsonObject Track(int id, string name) => new()
    {
        ["id"] = id, ["name"] = name, ["location"] = "Here", ["track_length"] = "1.5 mi", ["capacity"] = 50000,
        ["track_type"] = "Oval", ["year_opened"] = 1970, ["banking_in_turns"] = "24", ["major_event"] = "Spring 400",
        ["description"] = "Fast.", ["featuerd"] = true, ["last_updated"] = "2026-01-01 10:00:00", ["images"] = new JsonArray(),
        ["facts"] = new JsonArray(new JsonObject { ["id"] = 5, ["fact"] = "Opened at night." }),
    };

    /// <summary>
    /// The start is written with a fixed pattern and the en-US culture, so the machine's own
    /// culture cannot change it: 17:00 on 10 March 2027 becomes "3/10/2027 5:00:00 PM". Neither the
    /// offset nor the DateTime kind is written, so the caller must pass a time already in the zone
    /// the reader expects.
    /// </summary>
    public static JsonObject Race(int id, int track, int series, DateTime start) => new()
    {
        ["id"] = id, ["name"] = "Race " + id, ["track_id"] = track, ["series_id"] = series,
        ["start_date_time"] = start.ToString("M/d/yyyy h:mm:ss tt", System.Globalization.CultureInfo.GetCultureInfo("en-US")),
    };

    /// <summary>A trophy of four stars on one condition (the second is none), goals as given.</summary>
    public static JsonObject Trophy(int id, string name, string key, string condition, params int[] goals)
    {
        var stars = new JsonArray();
        // One star is made per goal, with id * 10 + s as its id: trophy 2 with goals 5 and 10 gets
        // stars 20 and 21. More than ten goals would run into the ids of the next trophy. Goals
        // are written as text, not as JSON numbers.
        for (int s = 0; s < goals.Length; s++)
            stars.Add(new JsonObject
            {
                ["id"] = id * 10 + s, ["condition1"] = condition, ["value1"] = goals[s].ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["condition2"] = "None", ["value2"] = "-1", ["conditionsString"] = "Reach " + goals[s], ["earnedString"] = "You reached " + goals[s],
                ["last_updated"] = "2026-01-01 10:00:00",
            });
        return new JsonObject
        {
            ["id"] = id, ["name"] = name, ["key"] = key, ["image"] = "trophy" + id + ".png", ["stars"] = stars,
            ["facts"] = new JsonArray(new JsonObject { ["id"] = id, ["text"] = name + " is shiny." }),
            ["unlockedSubCopy"] = "Diamond " + name, ["last_updated"] = "2026-01-01 10:00:00",
        };
    }

    /// <summary>
    /// A null list takes the default, while an empty array stays empty, so a test that wants no
    /// drivers must pass one. By default there are drivers 7 and 8 and track 3, with no races,
    /// trophies or fun facts. Make 1 and series 1 are present in each document, which gives drivers
    /// of the default series a record to refer to. A JSON node can have just one parent, so build
    /// new records for each document instead of sharing them.
    /// </summary>
    public static JsonObject Document(JsonArray? drivers = null, JsonArray? tracks = null, JsonArray? races = null, JsonArray? trophies = null, JsonArray? funFacts = null) => new()
    {
        ["version"] = "1", ["publishDate"] = "2026-12-01",
        ["makes"] = new JsonArray(new JsonObject { ["id"] = 1, ["first_name"] = "Arrow", ["last_name"] = "Motors", ["series_id"] = 1, ["last_updated"] = "2026-01-01 10:00:00" }),
        ["series"] = new JsonArray(new JsonObject { ["id"] = 1, ["name"] = "Cup", ["last_updated"] = "2026-01-01 10:00:00" }),
        ["drivers"] = drivers ?? new JsonArray(Driver(7, "Ada", "Smith"), Driver(8, "Bo", "Adams")),
        ["tracks"] = tracks ?? new JsonArray(Track(3, "Marlow Speedway")),
        ["races"] = races ?? new JsonArray(),
        ["trophies"] = trophies ?? new JsonArray(),
        ["funFacts"] = funFacts ?? new JsonArray(),
    };

    /// <summary>A host whose content store is empty and whose network is off.</summary>
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        StaticAssets.ResetForTests();
        // Removes a clock pinned by an earlier test. The overload with a folder leaves the clock
        // as it is, so a test can set one before calling that overload.
        StaticAssets.Clock = null;
        UpdateManager.Instance = null;
        host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
        return host;
    }

    /// <summary>
    /// A host on <paramref name="folder"/> whose content server is <paramref name="content"/>, or, offline, a dead port
    /// with the network off; the content store is reset.
    /// </summary>
    public static HeadlessHost Host(string folder, Uri content, bool online)
    {
        // Offline, the content address is not used at all, so a test may pass the address of a
        // server that is still running and yet not reach it.
        var address = online ? content.AbsoluteUri : "http://127.0.0.1:9/";
        var host = new HeadlessHost(dataPath: folder, configure: s => s.Set(NetworkConstants.ContentUrlSetting, address));
        StaticAssets.ResetForTests();
        UpdateManager.Instance = null;
        if (!online) host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
        return host;
    }

    /// <summary>Writes <paramref name="doc"/> as the local copy and marks the first download complete.</summary>
    public static void WriteLocalCopy(JsonObject doc, bool complete = true)
    {
        // The parts are joined by plain concatenation, so the constants must bring their own
        // separators.
        var path = LocalAssets.USER_PATH + AssetConstants.JsonFiles.jsonDirectory + AssetConstants.JsonFiles.jsonFileName;
        // WriteAllText does not create missing folders; CreateDirectory does nothing when the
        // folder is already there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, doc.ToJsonString());
        // With complete false the flag is left untouched, not cleared, so a value of 1 set earlier
        // would remain.
        if (complete) Prefs.SetInt(UserDefines.INITIAL_DL_FLAG, 1);
    }

    /// <summary>Runs a full start on a new updater until it finishes or fails; returns the outcome.</summary>
    public static (bool Finished, bool Failed, UpdateManager Updater, List<(string Status, float Progress)> Progress) RunUpdate(HeadlessHost host)
    {
        var updater = new SceneObject("UpdateManager").AddComponent<UpdateManager>();
        bool finished = false, failed = false;
        var progress = new List<(string, float)>();
        // The handlers are attached before CheckForUpdates, so an event raised during that call is
        // not missed.
        updater.OnUpdateFinished += () => finished = true;
        updater.OnUpdateFailed += () => failed = true;
        updater.OnLoadingProgress += (s, p) => progress.Add((s, p));
        updater.CheckForUpdates();
        // The host is stepped from here until either event has set its flag, with 90 seconds as
        // the limit.
        host.StepUntil(() => finished || failed, TimeSpan.FromSeconds(90));
        // The two flags are copied as they stand now, but the progress list is the live one: the
        // handler still adds to it if the updater reports again.
        return (finished, failed, updater, progress);
    }
}

using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public partial class UpdateManager
{
    /// <summary>
    /// Builds the content store from the document: as many records a frame as fit in the boot's slice of it, so the
    /// loading screen keeps moving and its figure climbs, then reports at once.
    /// </summary>
    public IEnumerator CacheAllAssets()
    {
        var budget = new FrameBudget(FrameBudget.Boot);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 1;
        GC.Collect();
        Pitvane.Engine.Resources.UnloadUnusedAssets();
        SendProgressUpdate(_getReadyToPlayString, 0f);
        var drivers = ContentJson.Array(_newJsonData, "drivers");
        var makes = ContentJson.Array(_newJsonData, "makes");
        var series = ContentJson.Array(_newJsonData, "series");
        var tracks = ContentJson.Array(_newJsonData, "tracks");
        var trophies = ContentJson.Array(_newJsonData, "trophies");
        var races = ContentJson.Array(_newJsonData, "races");
        var funFacts = ContentJson.Array(_newJsonData, "funFacts");
        float total = trophies.Count + drivers.Count + tracks.Count + makes.Count + series.Count + funFacts.Count + races.Count;
        int done = 0;

        foreach (var d in ContentJson.Objects(drivers))
        {
            var id = ContentJson.Int(d, "driver_id");
            if (StaticAssets.Drivers.ContainsKey(id)) continue;
            var driver = GetDriverData(id, string.Empty, true);
            if (driver is not null) StaticAssets.Drivers[id] = driver;
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        foreach (var t in ContentJson.Objects(tracks))
        {
            var id = ContentJson.Int(t, "id");
            if (StaticAssets.Tracks.ContainsKey(id)) continue;
            StaticAssets.Tracks[id] = FillTrack(new Track(), t, true);
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        foreach (var s in ContentJson.Objects(series))
        {
            var id = ContentJson.Int(s, "id");
            if (StaticAssets.Series.ContainsKey(id)) continue;
            StaticAssets.Series[id] = new Series
            {
                Id = id,
                Name = ContentJson.Text(s, "name"),
                img = FetchImage2(AssetConstants.SeriesImages.SeriesCachePath(id)),
            };
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        foreach (var m in ContentJson.Objects(makes))
        {
            var id = ContentJson.Int(m, "id");
            if (StaticAssets.Makes.ContainsKey(id)) continue;
            var make = new Makes
            {
                Id = id,
                FirstName = ContentJson.Text(m, "first_name"),
                LastName = ContentJson.Text(m, "last_name"),
                SeriesId = ContentJson.Int(m, "series_id"),
            };
            make.img = FetchImage2(AssetConstants.MakesImages.MakeCachePath(id));
            make.img_series = FetchImage2(AssetConstants.SeriesImages.SeriesCachePath(make.SeriesId));
            StaticAssets.Makes[id] = make;
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        foreach (var r in ContentJson.Objects(races))
        {
            var id = ContentJson.Int(r, "id");
            if (StaticAssets.Races.ContainsKey(id)) continue;
            StaticAssets.Races[id] = BuildRace(r, id);
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        int iter = 0;
        foreach (var node in trophies)
        {
            var position = iter++;
            if (node is not JsonObject t) continue;
            var id = ContentJson.Int(t, "id");
            if (StaticAssets.Trophies.ContainsKey(id)) continue;
            StaticAssets.Trophies[id] = new TrophyData
            {
                id = id,
                name = ContentJson.Text(t, "name"),
                key = ContentJson.Text(t, "key"),
                imageSprite = null,
                stars = FillStars(ContentJson.Array(t, "stars")),
                facts = FillTrophyFacts(ContentJson.Array(t, "facts")),
                iter = position,
                unlockedSubCopy = ContentJson.Text(t, "unlockedSubCopy"),
            };
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        foreach (var f in ContentJson.Objects(funFacts))
        {
            var category = ContentJson.Text(f, "category") ?? string.Empty;
            if (StaticAssets.FunFactCategories.ContainsKey(category)) continue;
            StaticAssets.FunFactCategories[category] = new FunFactData
            {
                id = ContentJson.Int(f, "id"),
                category = category,
                pictureSprite = null,
                facts = FillFunFacts(ContentJson.Array(f, "facts")),
            };
            Report(ref done, total);
            if (budget.Spent)
            {
                yield return null;
                frames++;
                budget.Restart();
            }
        }
        if (done > 0)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[UpdateManager] {0} records built in {1:F0} ms over {2} frames.", done, clock.Elapsed.TotalMilliseconds, frames));
        OnCachingDone();
    }

    [NotCopied] private readonly Dictionary<int, JsonObject> _driverIndex = new();
    [NotCopied] private JsonObject? _driverIndexOf;

    /// <summary>Sets the document the record builders read (benchmarks build without the paced routine).</summary>
    internal void UseDocumentForBuild(JsonObject document) => _newJsonData = document;

    private void Report(ref int done, float total)
    {
        done++;
        SendProgressUpdate(_getReadyToPlayString, total <= 0 ? 100f : done / total * 100f);
    }

    private Race BuildRace(JsonObject r, int id)
    {
        var race = new Race
        {
            Id = id,
            Name = ContentJson.Text(r, "name"),
            TrackId = ContentJson.Int(r, "track_id"),
            SeriesId = ContentJson.Int(r, "series_id"),
        };
        var start = ContentJson.Text(r, "start_date_time");
        if (DateTime.TryParse(start, _culture, DateTimeStyles.None, out var when)) race.StartDateTime = when;
        else Log.Warning("[UpdateManager] race " + id.ToString(CultureInfo.InvariantCulture) + " has no readable start time.");
        race.img_series = FetchImage2(AssetConstants.SeriesImages.SeriesCachePath(race.SeriesId));
        race.img_track = FetchImage2(AssetConstants.TrackImages.TrackLogoCachePath(race.TrackId));
        race.track_name = StaticAssets.Tracks.TryGetValue(race.TrackId, out var track) ? track.Name : null;
        return race;
    }

    /// <summary>The driver object of the new document with this id (the last one when an id repeats), as a record.</summary>
    public Driver? GetDriverData(int driverID, string mode, bool withImages)
    {
        if (!ReferenceEquals(_driverIndexOf, _newJsonData))
        {
            // One pass per document: later objects with the same id win, as a search for the last match would.
            _driverIndex.Clear();
            foreach (var d in ContentJson.Objects(ContentJson.Array(_newJsonData, "drivers")))
                _driverIndex[ContentJson.Int(d, "driver_id")] = d;
            _driverIndexOf = _newJsonData;
        }
        if (!_driverIndex.TryGetValue(driverID, out var node)) return null;
        var data = new DriverData
        {
            driver_id = driverID,
            first_name = ContentJson.Text(node, "first_name"),
            last_name = ContentJson.Text(node, "last_name"),
            hometown = ContentJson.Text(node, "hometown"),
            birthday = ContentJson.Text(node, "birthday"),
            rookie_year = ContentJson.Int(node, "rookie_year"),
            color = ContentJson.Text(node, "color"),
            particle_color = ContentJson.Text(node, "particle_color"),
            series_id = ContentJson.Int(node, "series_id"),
            header_invert = ContentJson.Bool(node, "header_invert"),
        };
        var facts = new List<DriverFactData>();
        foreach (var f in ContentJson.Objects(ContentJson.Array(node, "facts")))
            facts.Add(new DriverFactData { id = ContentJson.Int(f, "id"), driver_id = driverID, fact = ContentJson.Text(f, "fact") });
        data.facts = facts.ToArray();
        if (mode == "carousel")
        {
            data.images = new Dictionary<string, Sprite?>
            {
                [AssetConstants.DriverImages.DriverNumberCachePath(driverID)] = null,
                [AssetConstants.DriverImages.FullBodyCachePath(driverID)] = null,
            };
        }
        else if (withImages)
        {
            data.images = new Dictionary<string, Sprite?>
            {
                [AssetConstants.DriverImages.DriverImageCachePath(driverID)] = null,
                [AssetConstants.DriverImages.DriverNumberCachePath(driverID)] = null,
                [AssetConstants.DriverImages.FeaturedDriverCachePath(driverID)] = null,
                [AssetConstants.DriverImages.FullBodyCachePath(driverID)] = null,
                [AssetConstants.DriverImages.GradientImageCachePath(driverID)] = null,
                [AssetConstants.DriverImages.VehicleCachePath(driverID)] = null,
            };
        }
        return new Driver(data);
    }

    public Track FillTrack(Track track, JsonObject trackNode, bool withImages)
    {
        track.Id = ContentJson.Int(trackNode, "id");
        track.Name = ContentJson.Text(trackNode, "name");
        track.Location = ContentJson.Text(trackNode, "location");
        track.TrackLength = ContentJson.Text(trackNode, "track_length");
        track.Capacity = ContentJson.Int(trackNode, "capacity");
        track.YearOpened = ContentJson.Int(trackNode, "year_opened");
        track.BankingDegreesInTurns = ContentJson.Text(trackNode, "banking_in_turns");
        track.MajorEvent = ContentJson.Text(trackNode, "major_event");
        track.Description = ContentJson.Text(trackNode, "description");
        track.featured = ContentJson.Bool(trackNode, "featuerd");
        track.TrackType = ContentJson.Text(trackNode, "track_type");
        var facts = new List<TrackFactData>();
        foreach (var f in ContentJson.Objects(ContentJson.Array(trackNode, "facts")))
            facts.Add(new TrackFactData { id = ContentJson.Int(f, "id"), track_id = track.Id, fact = ContentJson.Text(f, "fact") });
        track.facts = facts.ToArray();
        if (withImages)
        {
            track.Images = new Dictionary<string, Sprite?>
            {
                [AssetConstants.TrackImages.FlatTrackCachePath(track.Id)] = null,
                [AssetConstants.TrackImages.LayoutCachePath(track.Id)] = null,
                [AssetConstants.TrackImages.LayoutShadowCachePath(track.Id)] = null,
                [AssetConstants.TrackImages.TrackLogoCachePath(track.Id)] = null,
            };
        }
        return track;
    }

    public TrophyStarData[] FillStars(JsonArray starNode)
    {
        var stars = new List<TrophyStarData>();
        int index = 0;
        foreach (var e in starNode)
        {
            var i = index++;
            if (e is not JsonObject s) continue;
            var star = new TrophyStarData
            {
                condition1 = ContentJson.Text(s, "condition1"),
                value1 = ContentJson.IntFromText(s, "value1"),
                condition2 = ContentJson.Text(s, "condition2"),
                value2 = ContentJson.IntFromText(s, "value2"),
                condStrStart = ContentJson.Text(s, "condStrStart"),
                condStrHighlight = ContentJson.Text(s, "condStrHighlight"),
                condStrEnd = ContentJson.Text(s, "condStrEnd"),
                earnStrStart = ContentJson.Text(s, "earnStrStart"),
                earnStrHighlight = ContentJson.Text(s, "earnStrHighlight"),
                earnStrEnd = ContentJson.Text(s, "earnStrEnd"),
                id = i,
                earnedHeader = ContentJson.Text(s, "earnedHeader"),
                conditionsHeader = ContentJson.Text(s, "conditionsHeader"),
            };
            star.conditionsString = Compose(star.condStrStart, star.condStrHighlight, star.condStrEnd);
            star.earnedString = Compose(star.earnStrStart, star.earnStrHighlight, star.earnStrEnd);
            stars.Add(star);
        }
        return stars.ToArray();
    }

    private string Compose(string? start, string? highlight, string? end)
    {
        _stringBuilder.Clear();
        _stringBuilder.Append(start).Append("\n<color=#FBDC1CFF><size=20>").Append(highlight).Append("</size></color>\n").Append(end);
        return _stringBuilder.ToString();
    }

    public TrophyFactData[] FillTrophyFacts(JsonArray tffNode)
    {
        var list = new List<TrophyFactData>();
        foreach (var f in ContentJson.Objects(tffNode))
            list.Add(new TrophyFactData { last_updated = ContentJson.Text(f, "last_updated"), id = ContentJson.Int(f, "id"), text = ContentJson.Text(f, "text") });
        return list.ToArray();
    }

    public FunFactText[] FillFunFacts(JsonArray ffNode)
    {
        var list = new List<FunFactText>();
        foreach (var f in ContentJson.Objects(ffNode))
            list.Add(new FunFactText { id = ContentJson.Int(f, "id"), text = ContentJson.Text(f, "text") });
        return list.ToArray();
    }

    public Makes FillMake(Makes makes, JsonObject makeNode, bool withImages)
    {
        makes.Id = ContentJson.Int(makeNode, "id");
        makes.FirstName = ContentJson.Text(makeNode, "first_name");
        makes.LastName = ContentJson.Text(makeNode, "last_name");
        makes.SeriesId = ContentJson.Int(makeNode, "series_id");
        if (withImages)
        {
            var path = LocalAssets.USER_PATH + "/Makes/img_Make" + makes.Id.ToString(CultureInfo.InvariantCulture) + ".png";
            makes.Images = new Dictionary<string, Sprite?> { [path] = FetchImage2(path) };
        }
        return makes;
    }
}

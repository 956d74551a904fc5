/*
 * Turns a freshly generated version 1 league into version 2 by editing its records and lists in
 * place. Apply sets the version fields, then revises drivers, tracks, races, trophies and fun
 * facts in turn, and finally puts a new video on top. Tracks must come before races, because the
 * race step looks up the new track in the league's own list. The id tables at the top say what
 * changes, while the added drivers and tracks themselves come from the reserve. Apply must run
 * once per league, since a second run would add the same records again.
 */
namespace Pitvane.LeagueServer.Content;

/// <summary>
/// The second publish of the season: some records change (with later "last_updated" times), some are
/// added and some dropped, and a few races move to later dates.
/// </summary>
internal static class LeagueRevision
{
    /// <summary>
    /// Must stay later than the version 1 date, "2026-12-01 09:00:00", and no LastUpdated value set
    /// below goes past it.
    /// </summary>
    public const string PublishDate = "2027-01-18 11:00:00";

    /// <summary>Drivers whose records and pictures change.</summary>
    public static readonly int[] ChangedDrivers = [3, 7];
    /// <summary>
    /// ReviseDrivers adds whatever the reserve holds without reading this list, so these ids must
    /// agree with where the generator cuts its driver list.
    /// </summary>
    public static readonly int[] AddedDrivers = [37, 38];
    public static readonly int[] DroppedDrivers = [36];

    public static readonly int[] ChangedTracks = [2];
    /// <summary>
    /// The first id here must be that of the first reserve track: the new video takes its TrackId
    /// from this list but its colour from reserve.Tracks[0].
    /// </summary>
    public static readonly int[] AddedTracks = [21];
    /// <summary>
    /// Races on a dropped track are moved to the new one, but videos are not. No video seed names
    /// track 20, so none is left pointing at a missing track.
    /// </summary>
    public static readonly int[] DroppedTracks = [20];

    public static readonly int[] ChangedTrophies = [1];
    /// <summary>
    /// Also sets the new trophy's shape, 15 % 4 = 3, and its fact ids, 151 and 152.
    /// </summary>
    public const int AddedTrophyId = 15;

    public static readonly string[] ChangedFunFacts = ["tire", "track"];

    /// <summary>Races moved by a rain date to the next day.</summary>
    public static readonly int[] PostponedRaces = [6, 7, 40];

    /// <summary>A truck race cancelled in the second publish.</summary>
    public const int CancelledRace = 80;

    public static void Apply(LeagueData league, LeagueReserve reserve)
    {
        league.DocumentVersion = 2;
        league.Version = "2";
        league.PublishDate = PublishDate;
        ReviseDrivers(league, reserve);
        ReviseTracks(league, reserve);
        ReviseRaces(league);
        ReviseTrophies(league);
        ReviseFunFacts(league);
        // Goes in at index 0 because the list is newest first. Its id lies above the seeded ones,
        // which end at 6310000000408.
        league.Videos.Insert(0, new VideoRecord
        {
            Name = "Falcon Ridge Speedway Opens Its Gates",
            VideoId = "6310000000999",
            AccountId = LeagueGenerator.VideoAccountId,
            PlayerId = LeagueGenerator.VideoPlayerId,
            Image = LeaguePaths.Thumbnail("6310000000999"),
            Color = reserve.Tracks[0].Color,
            TrackId = AddedTracks[0],
        });
    }

    private static void ReviseDrivers(LeagueData league, LeagueReserve reserve)
    {
        DriverRecord kendra = Find(league.Drivers, d => d.DriverId == ChangedDrivers[0]);
        kendra.Color = "0B8F6A";
        kendra.ParticleColor = "6CC4AB";
        kendra.HeaderInvert = false;
        kendra.Number = 1;
        // The id is the driver id followed by a 9: 39 here, and 379 for driver 37 below. It stays
        // unique only while the generated facts leave that last digit free.
        kendra.Facts.Add(new FactRecord(kendra.DriverId * 10 + 9, "Switched to the number 1 after winning the 2026 Cup title."));
        kendra.LastUpdated = "2027-01-12 14:20:00";

        DriverRecord riley = Find(league.Drivers, d => d.DriverId == ChangedDrivers[1]);
        riley.Hometown = "Asheville, NC";
        // Replaces the text and keeps the fact's id, so it reads as a changed fact and not a new
        // one. The driver must already have at least one fact.
        riley.Facts[0] = riley.Facts[0] with { Text = "Moved to Asheville to be closer to the race shop." };
        riley.LastUpdated = "2027-01-14 09:45:00";

        // With driver 36 gone and the reserve appended at the end, a list in id order stays in
        // order but has a gap, so position no longer equals id - 1.
        league.Drivers.RemoveAll(d => Array.IndexOf(DroppedDrivers, d.DriverId) >= 0);
        foreach (DriverRecord rookie in reserve.Drivers)
        {
            rookie.RookieYear = 2027;
            rookie.Facts.Insert(0, new FactRecord(rookie.DriverId * 10 + 9, "A 2027 rookie of the year contender."));
            rookie.LastUpdated = "2027-01-16 16:10:00";
            league.Drivers.Add(rookie);
        }
    }

    private static void ReviseTracks(LeagueData league, LeagueReserve reserve)
    {
        TrackRecord redstone = Find(league.Tracks, t => t.Id == ChangedTracks[0]);
        redstone.Description = "Redstone Valley was repaved over the winter: the new surface is faster, and the racing in the draft is closer than ever.";
        // Index 4 is the fifth fact, so track 2 must be generated with at least five.
        redstone.Facts[4] = redstone.Facts[4] with { Text = "The 2027 repave used 45,000 tons of asphalt." };
        redstone.LastUpdated = "2027-01-10 15:05:00";

        league.Tracks.RemoveAll(t => Array.IndexOf(DroppedTracks, t.Id) >= 0);
        foreach (TrackRecord track in reserve.Tracks)
        {
            track.LastUpdated = "2027-01-15 13:30:00";
            league.Tracks.Add(track);
        }
    }

    private static void ReviseRaces(LeagueData league)
    {
        // Found only because ReviseTracks has already added the reserve; run earlier, this would
        // throw.
        TrackRecord falconRidge = Find(league.Tracks, t => t.Id == AddedTracks[0]);
        // Becomes the highest race id in the list. The scan includes the race cancelled below, so
        // its id is not given to a new race.
        int nextId = 0;
        foreach (RaceRecord race in league.Races)
        {
            nextId = Math.Max(nextId, race.Id);
            if (Array.IndexOf(DroppedTracks, race.TrackId) >= 0)
            {
                // The dropped track's dates go to the new one.
                race.TrackId = falconRidge.Id;
                // Series 3 and 2 get names of their own, and any other series takes the new
                // track's major event.
                race.Name = race.SeriesId == 3 ? "Falcon Ridge Truck 125" : race.SeriesId == 2 ? "Falcon Ridge 200" : falconRidge.MajorEvent;
            }

            if (Array.IndexOf(PostponedRaces, race.Id) >= 0)
            {
                // Keeps the time of day, and also the place in the list, so the date order holds
                // only if no other race of the series falls in between.
                race.StartDateTime = race.StartDateTime.AddDays(1);
            }
        }

        // Removing and inserting wait until the loop is over, because changing the list inside the
        // foreach would make it throw.
        league.Races.RemoveAll(r => r.Id == CancelledRace);
        InsertInSeries(league.Races, new RaceRecord
        {
            Id = ++nextId,
            Name = "Falcon Ridge Showdown",
            TrackId = falconRidge.Id,
            SeriesId = 1,
            StartDateTime = new DateTime(LeagueGenerator.SeasonYear, 5, 15, 20, 0, 0),
        });
        InsertInSeries(league.Races, new RaceRecord
        {
            Id = ++nextId,
            Name = "Falcon Ridge Crestline 150",
            TrackId = falconRidge.Id,
            SeriesId = 2,
            StartDateTime = new DateTime(LeagueGenerator.SeasonYear, 8, 27, 19, 0, 0),
        });
    }

    /// <summary>Keeps the races grouped by series and in date order within a series.</summary>
    private static void InsertInSeries(List<RaceRecord> races, RaceRecord race)
    {
        // Appending is the default when no race in the list sorts after the new one.
        int at = races.Count;
        for (int i = 0; i < races.Count; i++)
        {
            // Stops at the first race of a later series, or a later race of the same one. The 15
            // May race of series 1 thus lands before that series' next later race or, if there is
            // none, before the first race of series 2. On an equal start time the new race goes
            // after the existing one.
            if (races[i].SeriesId > race.SeriesId ||
                (races[i].SeriesId == race.SeriesId && races[i].StartDateTime > race.StartDateTime))
            {
                at = i;
                break;
            }
        }

        races.Insert(at, race);
    }

    private static void ReviseTrophies(LeagueData league)
    {
        TrophyRecord overtake = Find(league.Trophies, t => t.Id == ChangedTrophies[0]);
        // The goal is stored as a number and again inside two display texts, so all three must
        // change together.
        overtake.Stars[0].Value1 = 12;
        overtake.Stars[0].CondStrHighlight = "12 CARS";
        overtake.Stars[0].EarnStrHighlight = "12 CARS";
        overtake.UnlockedSubCopy = "Nobody holds you up for long. Diamond status, Overtake Artist!";
        overtake.LastUpdated = "2027-01-11 17:25:00";

        // A new trophy goes in before the final one.
        int finalAt = league.Trophies.FindIndex(t => t.Key == LeagueGenerator.FinalTrophyKey);
        var stars = new List<TrophyStarRecord>(4);
        // goals and tiers are read with the same index: s = 0 pairs 3 with BRONZE and gives "3
        // NEAR MISSES" and "BRONZE EARNED!".
        int[] goals = [3, 10, 20, 40];
        string[] tiers = ["BRONZE", "SILVER", "GOLD", "DIAMOND"];
        for (int s = 0; s < 4; s++)
        {
            string highlight = goals[s].ToString(System.Globalization.CultureInfo.InvariantCulture) + " NEAR MISSES";
            stars.Add(new TrophyStarRecord
            {
                Condition1 = "NearMiss",
                Value1 = goals[s],
                Condition2 = "NoCollision",
                Value2 = 1,
                CondStrStart = "SCORE",
                CondStrHighlight = highlight,
                CondStrEnd = "WITHOUT A HIT",
                EarnStrStart = "YOU SCORED",
                EarnStrHighlight = highlight,
                EarnStrEnd = "WITHOUT A HIT",
                EarnedHeader = tiers[s] + " EARNED!",
                ConditionsHeader = tiers[s] + " CHALLENGE",
            });
        }

        // If no trophy has the final key, finalAt is -1 and Insert throws.
        league.Trophies.Insert(finalAt, new TrophyRecord
        {
            Id = AddedTrophyId,
            Name = "Night Rider",
            Key = "nightrider",
            Shape = AddedTrophyId % 4,
            Stars = stars,
            Facts =
            [
                new FactRecord(AddedTrophyId * 10 + 1, "Night races start at sunset and finish under the lights."),
                new FactRecord(AddedTrophyId * 10 + 2, "Track temperatures drop by 30°F after dark."),
            ],
            UnlockedSubCopy = "The lights are yours. Diamond status, Night Rider.",
            LastUpdated = "2027-01-17 10:00:00",
        });
    }

    private static void ReviseFunFacts(LeagueData league)
    {
        foreach (FunFactCategoryRecord category in league.FunFacts)
        {
            // A category missing from the league is passed over silently, unlike the lookups
            // through Find.
            if (category.Category == ChangedFunFacts[0])
            {
                // The offset of 50 keeps the new id clear of facts numbered below it: category 2
                // would get 250.
                category.Facts.Add(new FactRecord(category.Id * 100 + 50, "The 2027 tire compound is built to wear out faster, so strategy matters more."));
                category.LastUpdated = "2027-01-13 12:40:00";
            }
            else if (category.Category == ChangedFunFacts[1])
            {
                category.Facts.Add(new FactRecord(category.Id * 100 + 50, "Falcon Ridge is the league's newest oval, opened for 2027."));
                category.LastUpdated = "2027-01-15 13:30:00";
            }
        }
    }

    /// <summary>
    /// Stops with a clear message when the generator no longer makes an expected record, instead of
    /// failing later on a null.
    /// </summary>
    private static T Find<T>(List<T> records, Predicate<T> match) =>
        records.Find(match) ?? throw new InvalidOperationException("The first publish lacks a record the second one changes.");
}

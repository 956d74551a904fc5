/*
 * Expands a table of track seeds into full track records, with ids taken from the table position.
 * CreateTracks walks the table, CreateTrack derives the display strings, type and colour, and
 * CreateTrackFacts adds the facts once the record exists. The race calendar relies on the result:
 * it finds tracks by position and reads the race distance out of MajorEvent. Only the choice of
 * pool facts uses the random generator.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

internal static partial class LeagueGenerator
{
    /// <summary>
    /// The season schedules name track ids up to 20, so each race can be built from these first
    /// tracks alone.
    /// </summary>
    public const int FirstVersionTrackCount = 20;

    /// <summary>
    /// Holds only what cannot be derived. Miles is the length of a lap and RaceMiles the length of
    /// the main race; Banking is free text because some tracks have several angles or none.
    /// </summary>
    private readonly record struct TrackSeed(
        string Name, string ShortName, string Town, string State, double Miles, TrackShape Shape, string Banking,
        int Capacity, int YearOpened, int RaceMiles);

    // The 21st track opens in the second publish.
    private static readonly TrackSeed[] TrackSeeds =
    [
        new("Kestrel Bay International Speedway", "Kestrel Bay", "Kestrel Bay", "FL", 2.5, TrackShape.TriOval, "31°", 101500, 1959, 500),
        new("Redstone Valley Superspeedway", "Redstone Valley", "Redstone", "AL", 2.66, TrackShape.TriOval, "33°", 78000, 1969, 500),
        new("Pinecrest Motor Speedway", "Pinecrest", "Pinecrest", "NC", 1.5, TrackShape.TriOval, "24°", 89000, 1960, 600),
        new("Silver Mesa Speedway", "Silver Mesa", "Silver Mesa", "NV", 1.5, TrackShape.TriOval, "20°", 80000, 1996, 400),
        new("Granite Falls Raceway", "Granite Falls", "Granite Falls", "TN", 0.533, TrackShape.Oval, "26° to 28°", 146000, 1961, 266),
        new("Copper Ridge Speedway", "Copper Ridge", "Copper Ridge", "CA", 2.0, TrackShape.Oval, "14°", 68000, 1997, 400),
        new("Harbor Point Raceway", "Harbor Point", "Harbor Point", "VA", 0.75, TrackShape.Egg, "14°", 51000, 1946, 300),
        new("Lakeshore International Speedway", "Lakeshore", "Lakeshore", "MI", 2.0, TrackShape.Oval, "18°", 72000, 1968, 400),
        new("Thunder Hollow Speedway", "Thunder Hollow", "Thunder Hollow", "SC", 1.366, TrackShape.Egg, "25°", 47000, 1950, 500),
        new("Prairie Wind Motor Speedway", "Prairie Wind", "Prairie Wind", "KS", 1.5, TrackShape.TriOval, "17° to 20°", 64000, 2001, 400),
        new("Blue Ridge Road Course", "Blue Ridge", "Blue Ridge", "GA", 2.52, TrackShape.RoadCourse, "flat", 40000, 1970, 230),
        new("Cedar Glen Raceway", "Cedar Glen", "Cedar Glen", "VA", 0.526, TrackShape.Paperclip, "12°", 44000, 1947, 263),
        new("Saltmarsh Speedway", "Saltmarsh", "Saltmarsh", "DE", 1.0, TrackShape.Oval, "24°", 54000, 1969, 400),
        new("Ironwood Park Circuit", "Ironwood Park", "Ironwood", "TX", 3.41, TrackShape.RoadCourse, "flat to 5°", 120000, 2012, 230),
        new("Northgate Tri-Oval", "Northgate", "Northgate", "PA", 2.5, TrackShape.Triangle, "14°, 8° and 6°", 76000, 1971, 400),
        new("Desert Sun Raceway", "Desert Sun", "Desert Sun", "AZ", 1.0, TrackShape.Egg, "11° and 9°", 42000, 1964, 312),
        new("Magnolia Motor Speedway", "Magnolia", "Magnolia", "NH", 1.058, TrackShape.Paperclip, "2° to 7°", 88000, 1990, 318),
        new("Canyon Crest Motorplex", "Canyon Crest", "Canyon Crest", "TX", 1.5, TrackShape.Oval, "24°", 112000, 1997, 500),
        new("Riverside Bend Street Circuit", "Riverside Bend", "Riverside Bend", "IL", 2.2, TrackShape.RoadCourse, "flat", 45000, 2025, 165),
        new("Stonebridge Speedway", "Stonebridge", "Stonebridge", "IA", 0.625, TrackShape.Oval, "14°", 30000, 1958, 250),
        new("Falcon Ridge Speedway", "Falcon Ridge", "Falcon Ridge", "MO", 1.25, TrackShape.TriOval, "11° to 14°", 58000, 2027, 312),
    ];

    /// <summary>
    /// Sentences that must fit any track, as they are dealt out at random. CreateTrackFacts takes
    /// three, so the pool needs at least that many.
    /// </summary>
    private static readonly string[] TrackFactPool =
    [
        "The start-finish line was repainted by hand every spring for its first twenty years.",
        "A fan-voted pace car leads the field to green at the season's first race here.",
        "The infield hosts a camping village that opens three days before race day.",
        "Pit road is one of the narrowest in the league, so pit-stop order matters.",
        "Night races here run under more than a thousand LED light towers.",
        "The victory lane trophy is cast from metal recycled from the old grandstand.",
        "Tire wear is so high that most teams plan an extra stop.",
        "A marching band plays the anthem before every Cup race.",
        "Rain tires were first used in a Torvex race here.",
        "The backstretch tunnel is wide enough for two haulers side by side.",
    ];

    /// <summary>
    /// Keeps table order, which the calendar needs: tracks[id - 1] has to be the track with that
    /// id. New tracks therefore belong at the end of the table.
    /// </summary>
    private static List<TrackRecord> CreateTracks(DeterministicRandom random)
    {
        var tracks = new List<TrackRecord>(TrackSeeds.Length);
        for (int i = 0; i < TrackSeeds.Length; i++)
        {
            tracks.Add(CreateTrack(random, i, TrackSeeds[i]));
        }

        return tracks;
    }

    private static TrackRecord CreateTrack(DeterministicRandom random, int index, TrackSeed seed)
    {
        var inv = CultureInfo.InvariantCulture;
        int id = index + 1;
        string type = TrackTypeOf(seed);
        // Shows one to three decimals, so 1.0 becomes "1.0 mi" and 0.533 stays "0.533 mi". The
        // invariant culture keeps the decimal point on any machine.
        string length = seed.Miles.ToString("0.0##", inv) + " mi";
        // RaceName parses the digits after the last space, so the number has to stay last and
        // without separators: "Kestrel Bay 500".
        string majorEvent = seed.ShortName + " " + seed.RaceMiles.ToString(inv);
        // Road courses get their own sentence because the other one quotes the banking, and "flat"
        // would not read well there. The other gives, for example, "a 2.5 mi superspeedway with
        // 31° of banking".
        string description = seed.Shape == TrackShape.RoadCourse
            ? string.Create(inv, $"{seed.Name} winds {length} through the hills outside {seed.Town}, with hard braking zones and an uphill esses section that rewards a brave line.")
            : string.Create(inv, $"Opened in {seed.YearOpened}, {seed.Name} is a {length} {type.ToLowerInvariant()} with {seed.Banking} of banking in the turns, where drivers run three wide and the draft decides the finish.");
        // The colour's hue steps by 0.382 per track from 0.55, at fixed saturation and value, so
        // it depends on position alone. Featured is tied to ids 1, 5 and 11, so reordering the
        // table would feature other tracks.
        var track = new TrackRecord
        {
            Id = id,
            Name = seed.Name,
            ShortName = seed.ShortName,
            Location = seed.Town + ", " + seed.State,
            TrackLength = length,
            Capacity = seed.Capacity,
            TrackType = type,
            Shape = seed.Shape,
            YearOpened = seed.YearOpened,
            BankingInTurns = seed.Banking,
            MajorEvent = majorEvent,
            Description = description,
            Featured = id is 1 or 5 or 11,
            Color = HsvToHex(index * 0.382 + 0.55, 0.55, 0.8),
            Facts = [],
            LastUpdated = FirstPublishTime(index + 7),
        };
        // Runs after construction because the facts read Id, Name and MajorEvent from the record;
        // the empty list only satisfies the required member until then.
        track.Facts = CreateTrackFacts(random, track, seed);
        return track;
    }

    /// <summary>
    /// Shape is tested before length, so Ironwood Park at 3.41 miles is a road course and Northgate
    /// at 2.5 a triangle, not superspeedways. The street test has to precede the plain road-course
    /// arm. Limits are exact: Saltmarsh at 1.0 mile is not below 1.0 and counts as intermediate.
    /// </summary>
    private static string TrackTypeOf(TrackSeed seed) => seed.Shape switch
    {
        TrackShape.RoadCourse when seed.Name.Contains("Street", StringComparison.Ordinal) => "Street Course",
        TrackShape.RoadCourse => "Road Course",
        TrackShape.Triangle => "Triangle",
        _ when seed.Miles >= 2.4 => "Superspeedway",
        _ when seed.Miles < 1.0 => "Short Track",
        _ => "Intermediate",
    };

    /// <summary>
    /// Puts two facts written from the track's own data first, then three drawn from the pool, so
    /// each track has five.
    /// </summary>
    private static List<FactRecord> CreateTrackFacts(DeterministicRandom random, TrackRecord track, TrackSeed seed)
    {
        var inv = CultureInfo.InvariantCulture;
        // Shuffle reorders the list it is given, so a copy keeps the shared pool in its written
        // order for the next track. Taking the first three of a shuffled list also rules out
        // repeats within a track.
        var pool = new List<string>(TrackFactPool);
        random.Shuffle(pool);
        string[] texts =
        [
            string.Create(inv, $"{track.Name} opened in {seed.YearOpened} and seats {seed.Capacity:N0} fans."),
            string.Create(inv, $"The {track.MajorEvent} is the track's signature race."),
            pool[0],
            pool[1],
            pool[2],
        ];
        var facts = new List<FactRecord>(texts.Length);
        for (int i = 0; i < texts.Length; i++)
        {
            // Track 5 gets ids 51 to 55. More than ten texts would run into the block of the next
            // track.
            facts.Add(new FactRecord(track.Id * 10 + i + 1, texts[i]));
        }

        return facts;
    }
}

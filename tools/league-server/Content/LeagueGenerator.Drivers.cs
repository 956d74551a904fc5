/*
 * Builds the driver list from the parallel name and hometown tables in LeagueNames plus draws from
 * one shared random generator. CreateDrivers deals out the car numbers, CreateDriver makes each
 * record, and CreateDriverFacts then writes facts from the finished record and the track list, so
 * the tracks must exist first. Each draw moves the generator on, so adding, removing or reordering
 * one changes the values that follow it.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

internal static partial class LeagueGenerator
{
    /// <summary>
    /// Covers ids 1 to 36 at the front of the list. SeriesOfDriver has its own boundary at 36, so
    /// the two have to move together.
    /// </summary>
    public const int FirstVersionDriverCount = 36;

    private static readonly string[] SeriesNames = ["Torvex Cup Series", "Crestline Series", "Harbor Truck Series"];

    private static readonly string[] HobbyFacts =
    [
        "Spends the off-season restoring old pickup trucks.",
        "Coaches a junior go-kart team every winter.",
        "Keeps a notebook of every restart since the first late-model race.",
        "Trains for hot summer races in a sauna at 180°F.",
        "Flies small planes and holds a private pilot's licence.",
        "Runs a charity fishing tournament each spring.",
        "Once drove a tractor in a county-fair pulling contest, and won.",
        "Builds the crew's grill for every race-weekend cookout.",
    ];

    /// <summary>The 36 drivers of the first publish followed by the two rookies that version 2 brings.</summary>
    private static List<DriverRecord> CreateDrivers(DeterministicRandom random, List<TrackRecord> tracks)
    {
        // Numbers 2 to 99 give 98 choices. Shuffling them and taking one per index keeps numbers
        // unique without retries, for up to 98 drivers.
        var numbers = new List<int>();
        for (int n = 2; n <= 99; n++)
        {
            numbers.Add(n);
        }

        random.Shuffle(numbers);
        var drivers = new List<DriverRecord>(LeagueNames.FirstNames.Length);
        for (int i = 0; i < LeagueNames.FirstNames.Length; i++)
        {
            drivers.Add(CreateDriver(random, i, numbers[i], tracks));
        }

        return drivers;
    }

    private static DriverRecord CreateDriver(DeterministicRandom random, int index, int number, List<TrackRecord> tracks)
    {
        int id = index + 1;
        int seriesId = SeriesOfDriver(id);
        // Steps by the fraction of the golden ratio to spread the hues: index 0 gives 0.05, index
        // 1 about 0.668, index 2 about 1.286.
        double hue = index * 0.618033988749895 + 0.05;
        double value = 0.62 + 0.3 * random.NextDouble();
        string color = HsvToHex(hue, 0.7 + 0.25 * random.NextDouble(), value);
        (double r, double g, double b) = FromHex(color);
        // Weighted brightness from 0 to 1, taken from the stored hex colour; green counts most.
        // Pure blue scores 0.0722, below the 0.4 limit, and so sets HeaderInvert.
        double luminance = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        // Moves each channel 45 percent of the way to white: 0.2 becomes 0.2 + 0.8 * 0.45 = 0.56.
        string particle = ToHex(r + (1 - r) * 0.45, g + (1 - g) * 0.45, b + (1 - b) * 0.45);

        int birthYear = 1979 + random.Next(0, 26);
        int month = random.Next(0, 12);
        int day = random.Next(1, 29);
        // The cap stops a debut after 2026: born in 2004, 19 plus 4 years would give 2027.
        int rookieYear = Math.Min(2026, birthYear + 19 + random.Next(0, 5));
        string hometown = LeagueNames.Hometowns[index];

        var driver = new DriverRecord
        {
            DriverId = id,
            FirstName = LeagueNames.FirstNames[index],
            LastName = LeagueNames.LastNames[index],
            Hometown = hometown,
            Birthday = LeagueNames.Months[month] + " " + day.ToString(CultureInfo.InvariantCulture) + ", " +
                birthYear.ToString(CultureInfo.InvariantCulture),
            RookieYear = rookieYear,
            Color = color,
            ParticleColor = particle,
            HeaderInvert = luminance < 0.4,
            SeriesId = seriesId,
            Number = number,
            Facts = [],
            LastUpdated = FirstPublishTime(index),
        };
        // Facts are filled in last because their texts read the name of the series, the number and
        // the rookie year from the record.
        driver.Facts = CreateDriverFacts(random, driver, tracks);
        return driver;
    }

    /// <summary>
    /// Ids 1 to 16, 17 to 28 and 29 to 36 fill series 1, 2 and 3; of the two rookies, 37 joins
    /// series 1 and 38 series 3.
    /// </summary>
    private static int SeriesOfDriver(int id) => id switch
    {
        <= 16 => 1,
        <= 28 => 2,
        <= 36 => 3,
        37 => 1,
        _ => 3,
    };

    private static List<FactRecord> CreateDriverFacts(DeterministicRandom random, DriverRecord driver, List<TrackRecord> tracks)
    {
        var inv = CultureInfo.InvariantCulture;
        string town = driver.Hometown.Split(',')[0];
        // A 2026 rookie would have zero seasons; the minimum of 1 keeps the range of the win-year
        // draw from being empty.
        int seasons = Math.Max(1, 2026 - driver.RookieYear);
        TrackRecord winTrack = random.Pick(tracks);
        int winYear = Math.Min(2026, driver.RookieYear + random.Next(0, seasons));
        // Every candidate is built, and its draws made, even though only the first few survive the
        // shuffle.
        var candidates = new List<string>
        {
            $"Grew up racing go-karts on the dirt ovals around {town}.",
            string.Create(inv, $"Made a first start in the {SeriesNames[driver.SeriesId - 1]} in {driver.RookieYear}."),
            string.Create(inv, $"Has carried the number {driver.Number} since the late-model days."),
            $"Known around the garage as \"{random.Pick(LeagueNames.Nicknames)}\".",
            string.Create(inv, $"Scored a first career win at {winTrack.Name} in {winYear}."),
            string.Create(inv, $"Led {random.Next(40, 900)} laps over the 2026 season."),
            string.Create(inv, $"Has {random.Next(1, 14)} career poles and a soft spot for short tracks."),
            random.Pick(HobbyFacts),
        };
        random.Shuffle(candidates);
        int count = 3 + random.Next(0, 2);
        var facts = new List<FactRecord>(count);
        for (int i = 0; i < count; i++)
        {
            // Each driver has a block of ten ids: driver 12 gets 121, 122, 123 and so on. Track
            // and trophy facts use the same formula, so an id is unique only within its kind.
            facts.Add(new FactRecord(driver.DriverId * 10 + i + 1, candidates[i]));
        }

        return facts;
    }
}

/*
 * Assembles the whole sample league and holds the time and colour helpers for its records.
 * Generate builds version 1 through GenerateFirstVersion, which also hands out the drivers and
 * tracks it held back. For version 2, LeagueRevision then edits that same league in place and adds
 * the held-back records. One random generator goes to the tracks first and the drivers second, so
 * a change in how many values the tracks draw also changes the drivers.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

/// <summary>
/// Builds the sample league. Everything comes from fixed tables and a fixed-seed generator, so every
/// call returns the same league; version 2 is version 1 with the changes a later publish brings.
/// </summary>
internal static partial class LeagueGenerator
{
    public const int SeasonYear = 2027;
    private const ulong Seed = 0x5049_5456_414E_4531UL;

    public static LeagueData Generate(int version)
    {
        if (version is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(version), version, "The sample league has versions 1 and 2.");
        }

        LeagueData league = GenerateFirstVersion(out LeagueReserve reserve);
        if (version == 2)
        {
            LeagueRevision.Apply(league, reserve);
        }

        return league;
    }

    private static LeagueData GenerateFirstVersion(out LeagueReserve reserve)
    {
        var random = new DeterministicRandom(Seed);
        List<SeriesRecord> series = CreateSeries();
        List<MakeRecord> makes = CreateMakes();
        List<TrackRecord> tracks = CreateTracks(random);
        // The tail is copied out before it is removed. Cutting here, ahead of CreateDrivers,
        // CreateRaces and CreateVideos, means none of them sees a held-back track. GetRange throws
        // if there are fewer tracks than FirstVersionTrackCount.
        var newTracks = tracks.GetRange(FirstVersionTrackCount, tracks.Count - FirstVersionTrackCount);
        tracks.RemoveRange(FirstVersionTrackCount, tracks.Count - FirstVersionTrackCount);
        List<DriverRecord> drivers = CreateDrivers(random, tracks);
        // Drivers are cut only after the full list is generated, so the held-back ones come from
        // the same run as the rest.
        var newDrivers = drivers.GetRange(FirstVersionDriverCount, drivers.Count - FirstVersionDriverCount);
        drivers.RemoveRange(FirstVersionDriverCount, drivers.Count - FirstVersionDriverCount);
        reserve = new LeagueReserve(newDrivers, newTracks);
        List<RaceRecord> races = CreateRaces(tracks);
        List<TrophyRecord> trophies = CreateTrophies();
        List<FunFactCategoryRecord> funFacts = CreateFunFacts();
        List<VideoRecord> videos = CreateVideos(tracks);
        return new LeagueData
        {
            DocumentVersion = 1,
            Version = "1",
            PublishDate = "2026-12-01 09:00:00",
            Makes = makes,
            Series = series,
            Drivers = drivers,
            Tracks = tracks,
            Races = races,
            Trophies = trophies,
            FunFacts = funFacts,
            Videos = videos,
        };
    }

    private static List<SeriesRecord> CreateSeries() =>
    [
        new SeriesRecord { Id = 1, Name = "Torvex Cup Series", BadgeText = "TORVEX", Color = "FBDC1C", LastUpdated = "2026-11-02 10:15:00" },
        new SeriesRecord { Id = 2, Name = "Crestline Series", BadgeText = "CRESTLINE", Color = "3FA7D6", LastUpdated = "2026-11-02 10:15:00" },
        new SeriesRecord { Id = 3, Name = "Harbor Truck Series", BadgeText = "HARBOR", Color = "FFA100", LastUpdated = "2026-11-02 10:15:00" },
    ];

    private static List<MakeRecord> CreateMakes() =>
    [
        new MakeRecord { Id = 1, FirstName = "Vantor", LastName = "Strike", SeriesId = 1, Color = "C8102E", LastUpdated = "2026-10-20 16:40:00" },
        new MakeRecord { Id = 2, FirstName = "Kaida", LastName = "Meridian", SeriesId = 2, Color = "1F5FAD", LastUpdated = "2026-10-20 16:40:00" },
        new MakeRecord { Id = 3, FirstName = "Ridgeback", LastName = "Hauler", SeriesId = 3, Color = "2E7D32", LastUpdated = "2026-10-20 16:40:00" },
    ];

    /// <summary>Record times of the first publish: spread over November 2026, mornings and afternoons.</summary>
    private static string FirstPublishTime(int index)
    {
        // Days run from 3 to 22 November and minutes from 0 to 599, so times fall between 08:30
        // and 18:29. Index 7 gives 10 November and 679 % 600 = 79 minutes: "2026-11-10 09:49:00".
        // The index must not be negative.
        var time = new DateTime(2026, 11, 3, 8, 30, 0).AddDays(index % 20).AddMinutes(index * 97 % 600);
        return FormatTime(time);
    }

    /// <summary>
    /// The invariant culture fixes the calendar and separators whatever the machine's settings, and
    /// the year-first layout makes text order match time order.
    /// </summary>
    internal static string FormatTime(DateTime time) =>
        time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Hex colour from hue, saturation and value (all 0..1).</summary>
    internal static string HsvToHex(double hue, double saturation, double value)
    {
        // Hue wraps instead of clamping: 1.25 and -0.75 both act as 0.25.
        double h = (hue - Math.Floor(hue)) * 6.0;
        // The remainder covers a tiny negative hue, whose wrapped value can round up to 1.0 and
        // give sector 6. Hue 0.5 at full saturation and value gives sector 3, f = 0, and "00FFFF".
        int sector = (int)Math.Floor(h) % 6;
        double f = h - Math.Floor(h);
        double p = value * (1 - saturation);
        double q = value * (1 - saturation * f);
        double t = value * (1 - saturation * (1 - f));
        (double r, double g, double b) = sector switch
        {
            0 => (value, t, p),
            1 => (q, value, p),
            2 => (p, value, t),
            3 => (p, q, value),
            4 => (t, p, value),
            _ => (value, p, q),
        };
        return ToHex(r, g, b);
    }

    /// <summary>
    /// Gives six uppercase digits with no leading "#", the form the Color fields use.
    /// </summary>
    internal static string ToHex(double r, double g, double b) =>
        string.Create(CultureInfo.InvariantCulture, $"{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}");

    internal static (double R, double G, double B) FromHex(string hex)
    {
        // "FBDC1C" gives 251, 220 and 28, each over 255. A leading "#" makes the parse throw.
        int value = int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (((value >> 16) & 0xFF) / 255.0, ((value >> 8) & 0xFF) / 255.0, (value & 0xFF) / 255.0);
    }

    /// <summary>
    /// Clamping keeps each channel to two hex digits, even when the input strays outside 0..1.
    /// </summary>
    private static int ToByte(double channel) => (int)Math.Round(Math.Clamp(channel, 0, 1) * 255);
}

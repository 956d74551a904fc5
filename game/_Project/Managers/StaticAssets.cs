using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>
/// The in-memory content store: records of the content document, kept for the whole process, and the
/// queries and image getters the screens use. Dictionaries enumerate in insertion (document) order.
/// </summary>
public static partial class StaticAssets
{
    public static string key = string.Empty;
    public static Dictionary<int, Driver> Drivers = null!;
    public static Dictionary<int, Track> Tracks = null!;
    public static Dictionary<int, Makes> Makes = null!;
    public static Dictionary<int, Series> Series = null!;
    public static Dictionary<int, Race> Races = null!;
    public static Dictionary<int, TrophyData> Trophies = null!;
    public static Dictionary<string, FunFactData> FunFactCategories = null!;

    private static readonly Random Rng = new();

    /// <summary>Creates the dictionaries that do not exist yet; existing ones are kept with their records.</summary>
    public static void Initialize()
    {
        Drivers ??= new Dictionary<int, Driver>();
        Tracks ??= new Dictionary<int, Track>();
        Makes ??= new Dictionary<int, Makes>();
        Series ??= new Dictionary<int, Series>();
        Races ??= new Dictionary<int, Race>();
        Trophies ??= new Dictionary<int, TrophyData>();
        FunFactCategories ??= new Dictionary<string, FunFactData>();
    }

    /// <summary>Forgets every record (tests only: the store otherwise lives as long as the process).</summary>
    internal static void ResetForTests()
    {
        Drivers = null!; Tracks = null!; Makes = null!; Series = null!; Races = null!; Trophies = null!; FunFactCategories = null!;
        key = string.Empty;
        Initialize();
    }

    /// <summary>League time: UTC minus five hours, no daylight saving.</summary>
    public static DateTime LeagueNow => (Clock?.Invoke() ?? DateTime.UtcNow).AddHours(-5);

    /// <summary>Replaces the UTC clock (tests).</summary>
    public static Func<DateTime>? Clock;

    public static List<Driver> GetDriversList(bool sortList)
    {
        var list = new List<Driver>(Drivers.Values);
        if (sortList) list.Sort(static (a, b) => string.Compare(a.LastName, b.LastName, StringComparison.CurrentCulture));
        return list;
    }

    public static List<Track> GetTracksList(bool sortList)
    {
        var list = new List<Track>(Tracks.Values);
        if (sortList) list.Sort(static (a, b) => string.Compare(a.Name, b.Name, StringComparison.CurrentCulture));
        return list;
    }

    public static bool doesDriverExist(int driverId) => Drivers.ContainsKey(driverId);
    public static bool doesTrackExist(int trackId) => Tracks.ContainsKey(trackId);

    public static List<DriverFact>? GetDriverFacts(int driverId)
    {
        if (!Drivers.TryGetValue(driverId, out var d)) return null;
        var list = new List<DriverFact>();
        foreach (var f in d.facts!) list.Add(new DriverFact { DriverId = driverId, Id = f.id, Fact = f.fact });
        return list;
    }

    public static List<TrackFact>? GetTrackFacts(int trackId)
    {
        if (!Tracks.TryGetValue(trackId, out var t)) return null;
        var list = new List<TrackFact>();
        foreach (var f in t.facts!) list.Add(new TrackFact { TrackId = trackId, Id = f.id, Fact = f.fact });
        return list;
    }

    /// <summary>The member named exactly so (any case); a number, a list of names or padding names none.</summary>
    public static EUnlockCondition StringToUnlockEnum(string? nameInEnumFormat)
    {
        if (string.IsNullOrEmpty(nameInEnumFormat)) return EUnlockCondition.None;
        foreach (var name in Enum.GetNames<EUnlockCondition>())
            if (string.Equals(name, nameInEnumFormat, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<EUnlockCondition>(name);
        return EUnlockCondition.None;
    }

    public static List<Race> GetRacesForCupSeries(int series, bool onlyFeatured)
    {
        var now = LeagueNow;
        var list = new List<Race>();
        foreach (var r in Races.Values)
            if (r.SeriesId == series && (r.StartDateTime - now).TotalMilliseconds > 0) list.Add(r);
        list.Sort(static (a, b) => a.StartDateTime.CompareTo(b.StartDateTime));
        return list;
    }

    public static Driver? GetRandomDriver(bool withImages, int skipThisDriverId)
    {
        var candidates = new List<Driver>();
        foreach (var d in Drivers.Values) if (d.Id != skipThisDriverId) candidates.Add(d);
        return candidates.Count == 0 ? null : candidates[Rng.Next(candidates.Count)];
    }

    public static Driver? GetRandomFeaturedDriver(int skipThisDriverId)
    {
        var d = GetRandomDriver(false, skipThisDriverId);
        if (d is null) return null;
        var withImages = GetFeaturedDriverImages(d.Id);
        var path = AssetConstants.DriverImages.FullBodyCachePath(d.Id);
        if (withImages is not null && withImages.images.TryGetValue(path, out var s) && s.IsAlive()) return withImages;
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "[StaticAssets] driver id {0} - {1} {2} - does not have a FeaturedDriver asset, loading a new random driver", d.Id, d.FirstName, d.LastName));
        var other = GetRandomDriver(false, -1);
        return other is null ? null : GetFeaturedDriverImages(other.Id);
    }

    public static FunFactText? GetRandomFunFactByCategory(string categoryName)
    {
        if (!FunFactCategories.TryGetValue(categoryName, out var cat) || cat.facts is null || cat.facts.Length == 0) return null;
        return cat.facts[Rng.Next(cat.facts.Length)];
    }

    public static TrophyStarData[]? GetTrophyStarConditions(int trophyId) =>
        Trophies.TryGetValue(trophyId, out var t) ? t.stars : null;

    /// <summary>Asks the engine to release loaded assets nothing references, when a content updater is held.</summary>
    public static void DESTROY_ASSETS()
    {
        if (UpdaterOrNull() is null) return;
        Pitvane.Engine.Resources.UnloadUnusedAssets();
    }

    /// <summary>The product web site's root address.</summary>
    public static string VideoFeedFullUrl => NetworkConstants.SITE_URL;

    public static string VideoFeedBaseUrl()
    {
        var root = VideoFeedFullUrl;
        var pieces = root.Split('/');
        return pieces.Length >= 3 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}//{1}/", pieces[0], pieces[2]) : root;
    }

    public static string VideoFeedPath()
    {
        var root = VideoFeedFullUrl;
        var baseUrl = VideoFeedBaseUrl();
        var path = root.Replace(baseUrl, string.Empty, StringComparison.Ordinal);
        return string.IsNullOrEmpty(path) || string.IsNullOrEmpty(baseUrl) ? "content/Pitvane/index/_jcr_content.videos.json" : path;
    }

    public static string NewVideoFeedPath() => "json/tpv_videos-bc";
}

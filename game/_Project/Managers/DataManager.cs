/*
 * Answers lookups by id, picks the next race, and keeps the feed's videos and the featured driver
 * and track. Drivers, tracks, races, makes and facts are read from StaticAssets on request, so
 * that store has to be filled before Initialize picks the featured pair. The ids last featured are
 * stored through PrefsManager, which lets the driver rotation carry on from one start to the next.
 * SetNewsArticles fills the video list that the article getters read.
 */
using System.Globalization;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>Lookups over the content store for the screens, the feed's videos and the featured rotation.</summary>
public class DataManager : BaseManager
{
    private readonly List<NewsArticleInfo> _newsArticles;
    private Driver? _featuredDriver;
    private Track? _featuredTrack;
    private static readonly Random Rng = new();

    public static string USER_PATH = string.Empty;

    public DataManager()
    {
        _newsArticles = new List<NewsArticleInfo>();
        // The static path is set again by every construction; without a running engine it becomes
        // empty instead of asking LocalAssets.
        USER_PATH = GameEngine.CurrentOrNull is null ? string.Empty : LocalAssets.USER_PATH;
    }

    public int _appVersion { get; set; }

    /// <summary>
    /// Looked up on each read, so a PrefsManager registered after this object was built is still
    /// found.
    /// </summary>
    public PrefsManager? PrefsManager => AppController.Instance.GetManager<PrefsManager>();

    public List<Driver> Drivers => StaticAssets.GetDriversList(true);
    public List<Track> Tracks => StaticAssets.GetTracksList(true);
    /// <summary>
    /// The list is a new one on each read: adding or removing entries does not touch the store, but
    /// the Race objects are shared with it.
    /// </summary>
    public List<Race> Races => new(StaticAssets.Races.Values);
    public List<Makes> VehicleMakes => new(StaticAssets.Makes.Values);
    public NewsArticleInfo[] NewsArticles => _newsArticles.ToArray();
    public Driver? FeaturedDriver => _featuredDriver;

    public Track? FeaturedTrack
    {
        get
        {
            // Reading the property can draw a track and store its id; while no track can be drawn
            // it stays null and the next read tries again.
            if (_featuredTrack is null) SetNextFeaturedTrack();
            return _featuredTrack;
        }
    }

    protected override void OnDispose() { }

    /// <summary>
    /// Each call moves the driver rotation on by one and draws a track again, so a repeated call
    /// changes what is featured.
    /// </summary>
    public void Initialize()
    {
        SetNextFeaturedDriver();
        SetNextFeaturedTrack();
    }

    public void SetNewsArticles(NewsArticles articles)
    {
        // Cleared before the null check, so a feed without videos empties the list rather than
        // keeping the earlier one.
        _newsArticles.Clear();
        if (articles.videos is null) return;
        foreach (var v in articles.videos)
        {
            if (string.IsNullOrEmpty(v.videoId)) continue;
            // Inserting at the front reverses the feed: a, b, c is kept as c, b, a.
            // GetLatestNewsArticles relies on this when it reads from the end.
            _newsArticles.Insert(0, v);
        }
    }

    public bool GetLatestNewsArticles(out NewsArticleInfo[] articles, int count)
    {
        if (_newsArticles.Count == 0)
        {
            articles = Array.Empty<NewsArticleInfo>();
            return false;
        }
        // A negative count asks for the whole list and a larger one is cut to its length. With c,
        // b, a kept and count 2, n is 2 and the range starts at index 1, giving b, a. A count of 0
        // gives an empty array but still returns true.
        var n = count < 0 ? _newsArticles.Count : Math.Clamp(count, 0, _newsArticles.Count);
        articles = _newsArticles.GetRange(_newsArticles.Count - n, n).ToArray();
        return true;
    }

    public NewsArticleInfo GetRandomArticle()
    {
        // The draw below starts at index 2, so three entries are the least that leave something to
        // pick; with exactly three the result is always index 2. Shorter lists give the default
        // value.
        if (_newsArticles.Count < 3) return default;
        return _newsArticles[Rng.Next(2, _newsArticles.Count)];
    }

    public void ClearNewsArticles() => _newsArticles.Clear();

    /// <summary>
    /// A miss is logged as an error as well as returned as false, so probing for ids that may be
    /// absent fills the log.
    /// </summary>
    public bool TryGetDriver(int id, out Driver? driver)
    {
        if (StaticAssets.Drivers.TryGetValue(id, out driver)) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[DataManager] - TryGetDriver({0}) failed because of exception: ", id));
        driver = null;
        return false;
    }

    public bool TryGetTrack(int id, out Track? track)
    {
        if (StaticAssets.Tracks.TryGetValue(id, out track)) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[DataManager] - TryGetTrack({0}) failed because of exception: {1}", id,
            $"The given key '{id}' was not present in the dictionary."));
        track = null;
        return false;
    }

    public bool TryGetMake(int id, out Makes? make)
    {
        if (StaticAssets.Makes.TryGetValue(id, out make)) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[DataManager] - TryGetMake({0}) failed because of exception: ", id));
        make = null;
        return false;
    }

    /// <summary>
    /// Only a null reference or null argument failure becomes a logged error and an empty list;
    /// other exceptions reach the caller.
    /// </summary>
    public IList<DriverFact>? GetFactsForDriver(int id)
    {
        try
        {
            return StaticAssets.GetDriverFacts(id);
        }
        catch (Exception e) when (e is NullReferenceException or ArgumentNullException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[DataManager] - GetFactsForDriver({0}) failed because of exception: {1}", id, e.Message));
            return Array.Empty<DriverFact>();
        }
    }

    public IList<TrackFact>? GetFactsForTrack(int id)
    {
        try
        {
            return StaticAssets.GetTrackFacts(id);
        }
        catch (Exception e) when (e is NullReferenceException or ArgumentNullException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[DataManager] - GetFactsForTrack({0}) failed because of exception: {1}", id, e.Message));
            return Array.Empty<TrackFact>();
        }
    }

    /// <summary>The earliest race of the series that has not started in league time (see the seed rule in the tests).</summary>
    public bool TryGetNextRace(out Race? race, int series)
    {
        race = null;
        if (StaticAssets.Races.Count == 0) return false;
        // Read once, so that all races are measured against the same instant.
        var now = StaticAssets.LeagueNow;
        foreach (var r in StaticAssets.Races.Values)
        {
            race ??= r;
            if (r.SeriesId != series) continue;
            var d = (r.StartDateTime - now).TotalMilliseconds;
            if (d < 0) continue;
            var c = (race.StartDateTime - now).TotalMilliseconds;
            // A candidate that has already started has a negative c and gives way to a coming
            // race: c = -5000 and d = 3000 takes r. Otherwise the smaller wait wins, and on a tie
            // the one found first stays.
            if (c < 0 || d < c) race = r;
        }
        return true;
    }

    public void SetNextFeaturedDriver()
    {
        var prefs = PrefsManager;
        Driver? first = null;
        // Takes the first driver in the store's enumeration order, or null when the store is
        // empty; it is the fallback on every path below.
        foreach (var d in StaticAssets.Drivers.Values) { first = d; break; }
        if (prefs is null)
        {
            Log.Error("[DataManager] The DataManager requires the PrefsManager to have been registered with the AppController.");
            _featuredDriver = first;
            return;
        }
        if (!prefs.GetInt(UserDefines.LastShownFeaturedDriver, out int last))
        {
            _featuredDriver = first;
            if (first is not null) prefs.SetInt(UserDefines.LastShownFeaturedDriver, first.Id);
            return;
        }
        // Walks the store to the stored id and takes the driver after it. With ids 3, 7, 9 a
        // stored 7 gives 9; a stored 9, or an id no longer present, leaves chosen null and starts
        // again at 3.
        Driver? chosen = null;
        bool takeNext = false;
        foreach (var d in StaticAssets.Drivers.Values)
        {
            if (takeNext) { chosen = d; break; }
            if (d.Id == last) takeNext = true;
        }
        _featuredDriver = chosen ?? first;
        if (_featuredDriver is not null) prefs.SetInt(UserDefines.LastShownFeaturedDriver, _featuredDriver.Id);
    }

    public void SetNextFeaturedTrack()
    {
        var prefs = PrefsManager;
        if (prefs is null)
        {
            Log.Error("[DataManager] The DataManager requires the PrefsManager to have been registered with the AppController.");
            // Without preferences a track is still featured, but its id is not stored.
            _featuredTrack = StaticAssets.GetRandomTrack();
            return;
        }
        var present = prefs.GetInt(UserDefines.LastShownFeaturedTrack, out int value);
        Track? chosen;
        if (present && value != 0) chosen = GetRandomFeaturedTrack(value);
        else if (!StaticAssets.Tracks.TryGetValue(value, out chosen) || chosen.Id == 0) chosen = GetRandomFeaturedTrack(value);
        _featuredTrack = chosen;
        // When no track could be chosen, the stored id stays as it was.
        if (chosen is not null) prefs.SetInt(UserDefines.LastShownFeaturedTrack, chosen.Id);
    }

    public Track? GetRandomFeaturedTrack(int trackId)
    {
        var t = StaticAssets.GetRandomTrack();
        Log.Info("[DataManager] the randomized track is " + t?.Name);
        return t;
    }
}

using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.Models;
using Pitvane.Engine;

/// <summary>
/// Keeps one <see cref="Trophy"/> record per content trophy and evaluates their stars against a race's statistics
/// and the stored counters. The first manager is kept across scene loads (the arcade reaches it at game over); a
/// later one removes itself.
/// </summary>
public sealed partial class TrophyManager : Behaviour
{
    public const string MOST_RECENT_UNLOCK_TROPHY_NAME_PREF = "MostRecentUnlockedStarTrophyName";
    public const string LAST_SEEN_TROPHY_PREF = "TrophyRoom_LastSeenTrophy";
    public const string TROPHY_STATE_UNLOCKED_PREF = "TrophyStateUnlocked";
    public const string VISITED_TROPHY_ROOM_PREF = "VisitedTrophyRoom";
    public const string TROPHY_ROOM_FTUX_COMPLETE_PREF = "HasCompletedFTUX";
    public const string DRAFTING_TOTAL_PREF = "DraftingTotalPref";
    public const string BLACK_CAR_DRAFTING_TOTAL_PREF = "BlackCarDraftingTotalPref";
    public const string NO_COLLISION_THIS_RACE_PREF = "NoCollisionThisRace";
    public const string OVERTAKES_DURING_RED_LANE = "OvertakesDuringRedLane";
    public const string RED_LANE_USED_THIS_RACE_PREF = "RedLaneUsedThisRace";
    public const string CUSTOMIZED_CAR_COUNT_PREF = "CustomizedCarCount";
    public const string VIDEOS_WATCHED_PREF = "VideosWatched";
    private const string _theChampTrophyKey = "champ9";

    public static TrophyManager? Instance { get; private set; }

    public Trophy[] Trophies = Array.Empty<Trophy>();

    [NotCopied] private CommonStats? _stats;

    /// <summary>The day a star is earned on (local time); tests fix it.</summary>
    public static Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    protected override void Awake()
    {
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossSceneLoads();
        MenuServices.InitializeTrophies = () => Instance?.InitializeTrophies();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Forgets the kept manager (tests: a new process has none).</summary>
    internal static void ResetForTests()
    {
        Instance = null;
        Clock = () => DateTime.Now;
    }

    /// <summary>
    /// Rebuilds the records from the content store in content order, each with its stored state (0 when none),
    /// and stores that state for every trophy that has none yet.
    /// </summary>
    public void InitializeTrophies()
    {
        foreach (var old in Trophies)
            if (old.IsAlive()) Destroy(old);
        int count = StaticAssets.Trophies?.Count ?? 0;
        var list = new List<Trophy>(count);
        for (int i = 0; i < count; i++)
        {
            var data = StaticAssets.GetTrophyByIter(i);
            if (data is null) continue;
            var record = SceneObject.AddComponent<Trophy>();
            record.Id = data.id;
            record.Name = data.name ?? " ";
            record.Key = data.key ?? " ";
            record.Conditions = StaticAssets.GetTrophyStarConditions(data.id) ?? Array.Empty<TrophyStarData>();
            record.ImageMain = data.imageSprite;
            record.ImageSilhouette = data.silhouetteSprite;
            record.Facts = data.facts ?? Array.Empty<TrophyFactData>();
            record.UnlockedDescription = data.unlockedSubCopy ?? " ";
            list.Add(record);
        }
        Trophies = list.ToArray();
        TakeOverNameKeys();
        foreach (var t in Trophies)
        {
            var key = TrophyKeys.State(t.Id);
            t.TrophyState = (ETrophyState)Math.Clamp(Prefs.GetInt(key), 0, 4);
            if (!Prefs.HasKey(key)) Prefs.SetInt(key, (int)t.TrophyState);
        }
    }
}

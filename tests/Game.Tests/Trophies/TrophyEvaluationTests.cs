/*
 * Checks how the trophy manager turns one race's statistics and the stored counters into stars,
 * and what that leaves in preferences, events and logs. The constructor builds a headless host
 * with a fixed clock and culture and an empty content store. Tests then add trophies, seed
 * preferences and have the manager evaluate or initialize. Results are read back by trophy id from
 * the preferences and from the recorded analytics events. Because the content store and the
 * manager instance are static, statics are reset before and after each test.
 */
using System.Globalization;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Trophies;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because they share the
/// static content store.
/// </summary>
[Collection(ContentStoreCollection.Name)]
public sealed class TrophyEvaluationTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly TrophyManager _manager;

    public TrophyEvaluationTests()
    {
        CompanionStatics.Reset();
        _host = new HeadlessHost();
        StaticAssets.ResetForTests();
        // The stored unlock date follows the culture: en-US and the fixed clock give the text
        // 12/29/2026 that the tests expect.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        TrophyManager.Clock = () => new DateTime(2026, 12, 29, 10, 0, 0);
        var analytics = new SceneObject("Analytics").AddComponent<AnalyticsManager>();
        // Tests read recorded events, so setup waits until analytics is ready before it creates
        // the manager, and fails after 20 seconds.
        Assert.True(_host.StepUntil(() => analytics.EventAnalyticsInitialized, TimeSpan.FromSeconds(20)));
        _manager = new SceneObject("TrophyManager").AddComponent<TrophyManager>();
        // Marks the room guide as finished, because ordinary trophies are not evaluated before
        // that.
        Prefs.SetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF, 1);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _host.Dispose();
        CompanionStatics.Reset();
    }

    private string[] Events() => OfflineApp.RecordedEvents(_host);

    /// <summary>
    /// The default of -1 tells a state that was never written from a stored 0.
    /// </summary>
    private static int State(int id) => Prefs.GetInt(TrophyKeys.State(id), -1);

    /// <summary>
    /// One row of the evaluation theory. Counter values are boxed as float or int, and that type
    /// later picks the preference setter. StoredBefore is the star count held before the race.
    /// </summary>
    public sealed record Case(string Name, string C1, int[] Goals1, string C2, int[] Goals2, CommonStats Stats,
        (string Key, object Value)[] Counters, int Expected, int StoredBefore = 0)
    {
        public override string ToString() => Name;
    }

    private static CommonStats Stats(int overtakes = 0, float coins = 0, float distance = 0, int lanes = 0, float nearmiss = 0,
        int screwdrivers = 0, int pit = 0) => new()
    {
        overtakes = overtakes, coins = coins, distance = distance, laneswitches = lanes, nearmiss = nearmiss,
        screwdriver = screwdrivers, pit_lane_used = pit,
    };

    private static readonly int[] Ones = { 1, 1, 1, 1 };

    /// <summary>
    /// Stars are earned in order, and the first whose two goals are not both met ends the count.
    /// 120 lane changes meet 20, 50 and 100, but 5.7 near misses count as 5 and meet only 1 and 5,
    /// so the result is 2. Goals are inclusive: five videos meet the goal of 5. 299.9 coins count
    /// as 299 and miss 300. With None, a goal of -1 leaves the second condition out, while 0 blocks
    /// the star. The name "0" has its own row because .NET enum parsing accepts numeric text.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("overtakes meet two stars", "Overtake", new[] { 10, 25, 50, 100 }, "None", TrophyContent.NoGoal, Stats(overtakes: 30), [], 2),
        new("all four stars in one race", "Overtake", new[] { 10, 25, 50, 100 }, "None", TrophyContent.NoGoal, Stats(overtakes: 200), [], 4),
        new("a stored state starts the loop there", "Overtake", new[] { 10, 25, 50, 100 }, "None", TrophyContent.NoGoal, Stats(overtakes: 30), [], 2, StoredBefore: 1),
        new("drafting without a hit reaches gold", "Draft", new[] { 50, 150, 300, 600 }, "NoCollision", new[] { -1, -1, 1, 1 }, Stats(),
            [(TrophyManager.DRAFTING_TOTAL_PREF, 400f), (TrophyManager.NO_COLLISION_THIS_RACE_PREF, 1)], 3),
        new("a hit stops the stars that ask for no collision", "Draft", new[] { 50, 150, 300, 600 }, "NoCollision", new[] { -1, -1, 1, 1 }, Stats(),
            [(TrophyManager.DRAFTING_TOTAL_PREF, 400f), (TrophyManager.NO_COLLISION_THIS_RACE_PREF, 0)], 2),
        new("behind the black car only its own total counts", "Draft", new[] { 20, 60, 120, 240 }, "BlackCar", Ones, Stats(),
            [(TrophyManager.BLACK_CAR_DRAFTING_TOTAL_PREF, 70.9f), (TrophyManager.DRAFTING_TOTAL_PREF, 999f)], 2),
        new("overtakes in the red lane", "Overtake", new[] { 1, 3, 6, 12 }, "RedLane", Ones, Stats(overtakes: 100),
            [(TrophyManager.OVERTAKES_DURING_RED_LANE, 4), (TrophyManager.RED_LANE_USED_THIS_RACE_PREF, 1)], 2),
        new("no red lane used, no red-lane star", "Overtake", new[] { 1, 3, 6, 12 }, "RedLane", Ones, Stats(overtakes: 100),
            [(TrophyManager.OVERTAKES_DURING_RED_LANE, 4), (TrophyManager.RED_LANE_USED_THIS_RACE_PREF, 0)], 0),
        new("a second goal of 0 with None is never met", "Overtake", new[] { 1, 1, 1, 1 }, "None", new[] { 0, 0, 0, 0 }, Stats(overtakes: 50), [], 0),
        new("distance is judged in whole yards", "Distance", new[] { 1000, 2000, 3000, 4000 }, "None", TrophyContent.NoGoal, Stats(distance: 1000f), [], 1),
        new("no hit and a distance", "NoCollision", Ones, "Distance", new[] { 880, 1760, 3520, 7040 }, Stats(distance: 2000f),
            [(TrophyManager.NO_COLLISION_THIS_RACE_PREF, 1)], 2),
        new("coins are truncated", "CollectCoins", new[] { 100, 300, 600, 1200 }, "None", TrophyContent.NoGoal, Stats(coins: 299.9f), [], 1),
        new("lane changes, screwdrivers and near misses", "LaneChange", new[] { 20, 50, 100, 200 }, "NearMiss", new[] { 1, 5, 30, 60 },
            Stats(lanes: 120, nearmiss: 5.7f), [], 2),
        new("pit lane", "PitLane", new[] { 1, 2, 3, 5 }, "CollectScrewdrivers", new[] { 1, 1, 1, 9 }, Stats(pit: 4, screwdrivers: 2), [], 3),
        new("videos watched count without a race", "WatchVideos", new[] { 1, 3, 5, 10 }, "None", TrophyContent.NoGoal, Stats(),
            [(TrophyManager.VIDEOS_WATCHED_PREF, 5)], 3),
        new("cars saved count without a race", "customizeSecondCar", new[] { 2, 3, 4, 6 }, "None", TrophyContent.NoGoal, Stats(),
            [(TrophyManager.CUSTOMIZED_CAR_COUNT_PREF, 2)], 1),
        new("a filled garage", "FillGarage", new[] { 2, 3, 4, 6 }, "None", TrophyContent.NoGoal, Stats(),
            [(TrophyManager.CUSTOMIZED_CAR_COUNT_PREF, 6)], 4),
        new("an unknown condition name stops the trophy", "Jump", new[] { 0, 0, 0, 0 }, "None", TrophyContent.NoGoal, Stats(overtakes: 5), [], 0),
        new("a number is not a condition name", "0", new[] { 0, 0, 0, 0 }, "None", TrophyContent.NoGoal, Stats(overtakes: 5), [], 0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_race_and_the_counters_earn_the_stars_their_conditions_ask_for(Case c)
    {
        TrophyContent.Add(1, "Test Trophy", c.C1, c.Goals1, c.C2, c.Goals2);
        foreach (var (key, value) in c.Counters)
        {
            // The boxed type selects the setter; anything other than float or int would fail the
            // unboxing cast.
            if (value is float f) Prefs.SetFloat(key, f);
            else Prefs.SetInt(key, (int)value);
        }
        if (c.StoredBefore > 0) Prefs.SetInt(TrophyKeys.State(1), c.StoredBefore);

        _manager.CheckAllTrophies(c.Stats);

        Assert.Equal(c.Expected, State(1));
        Assert.Equal((ETrophyState)c.Expected, _manager.Trophies.Single().TrophyState);
        // Only newly gained stars raise events: with 1 stored and 2 expected, one event is due.
        int earned = c.Expected - c.StoredBefore;
        Assert.Equal(earned > 0 ? 1 : 0, Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF));
        Assert.Equal(earned, Events().Count(e => e.StartsWith("TrophyAchievement UnlockedTrophyStar=Test Trophy : Star", StringComparison.Ordinal)));
        // Starts above the stored stars, because the setup writes their state but no star flags.
        // With 1 stored and 2 expected, star 2 must be 1 and stars 3 and 4 must be 0.
        for (int n = c.StoredBefore + 1; n <= 4; n++) Assert.Equal(n <= c.Expected ? 1 : 0, Prefs.GetInt(TrophyKeys.Star(1, n)));
        // Zero stars alone would not show that the name was rejected, so the log must say so too.
        if (c.C1 is "Jump" or "0") Assert.True(_host.Logged("names an unknown condition"));
    }

    /// <summary>
    /// 700 coins pass 100, 300 and 600 but not 1200, so a single evaluation gives three stars. The
    /// trophy without overtakes still gets a written 0.
    /// </summary>
    [Fact]
    public void Three_stars_in_one_race_leave_three_events_dates_and_flags_and_the_trophy_as_most_recent()
    {
        TrophyContent.Add(1, "Coin Collector", "CollectCoins", new[] { 100, 300, 600, 1200 });
        TrophyContent.Add(2, "Overtake Artist", "Overtake", new[] { 10, 25, 50, 100 });
        _manager.CheckAllTrophies(Stats(coins: 700f));

        Assert.Equal(3, State(1));
        Assert.Equal(0, State(2));
        Assert.Equal(new[] { "Coin Collector : Star1", "Coin Collector : Star2", "Coin Collector : Star3" },
            Events().Where(e => e.StartsWith("TrophyAchievement", StringComparison.Ordinal)).Select(e => e.Split('=')[1]));
        for (int n = 1; n <= 3; n++)
        {
            Assert.Equal("12/29/2026", Prefs.GetString(TrophyKeys.UnlockDate(1, n)));
            Assert.Equal(1, Prefs.GetInt(TrophyKeys.Star(1, n)));
        }
        Assert.False(Prefs.HasKey(TrophyKeys.UnlockDate(1, 4)));
        Assert.Equal("Coin Collector", Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF));
        // Stars stay: the store was written to disk.
        Assert.False(_host.Engine.Prefs.IsDirty);
    }

    /// <summary>
    /// The same ten videos are evaluated twice with only the guide preference changed: first no
    /// star, then all four, since the highest goal is 10.
    /// </summary>
    [Fact]
    public void Before_the_room_guide_is_closed_only_the_champions_trophy_is_evaluated()
    {
        Prefs.DeleteKey(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF);
        TrophyContent.Add(1, "Film Buff", "WatchVideos", new[] { 1, 3, 5, 10 });
        TrophyContent.Add(2, "Torvex Champion", "FinalStar", Ones, key: "champ9");
        Prefs.SetInt(TrophyManager.VIDEOS_WATCHED_PREF, 10);
        _manager.CheckAllTrophies(new CommonStats());
        Assert.Equal(0, State(1));

        Prefs.SetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF, 1);
        _manager.CheckAllTrophies(new CommonStats());
        Assert.Equal(4, State(1));
    }

    /// <summary>
    /// Trophy 1 starts at four stars and 150 overtakes lift trophy 2 there in the first evaluation,
    /// yet the final trophy follows only in the second.
    /// </summary>
    [Fact]
    public void The_final_diamond_comes_at_the_evaluation_after_the_last_other_diamond()
    {
        TrophyContent.Add(1, "Film Buff", "WatchVideos", new[] { 1, 3, 5, 10 });
        TrophyContent.Add(2, "Overtake Artist", "Overtake", new[] { 10, 25, 50, 100 });
        TrophyContent.Add(3, "Torvex Champion", "FinalStar", Ones, key: "champ9");
        Prefs.SetInt(TrophyKeys.State(1), 4);

        _manager.CheckAllTrophies(Stats(overtakes: 150));
        Assert.Equal(4, State(2));
        Assert.Equal(0, State(3));
        Assert.DoesNotContain(Events(), e => e.Contains("AllTrophyStarsUnlocked"));

        // Clears the flag raised by the first evaluation, so the later check proves that the final
        // diamond raises it too.
        Prefs.SetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF, 0);
        _manager.CheckAllTrophies(new CommonStats());
        Assert.Equal(4, State(3));
        Assert.Equal(1, Prefs.GetInt(TrophyKeys.FinalStar(3)));
        Assert.Equal("12/29/2026", Prefs.GetString(TrophyKeys.UnlockDate(3, 4)));
        Assert.Equal("Torvex Champion", Prefs.GetString(TrophyManager.MOST_RECENT_UNLOCK_TROPHY_NAME_PREF));
        Assert.Equal(1, Prefs.GetInt(TrophyManager.TROPHY_STATE_UNLOCKED_PREF));
        Assert.Contains("TrophyAchievement AllTrophyStarsUnlocked=1", Events());
        // Its ordinary star flags were never set: the final diamond is its own flag.
        Assert.False(Prefs.HasKey(TrophyKeys.Star(3, 1)));
    }

    /// <summary>
    /// Fifty overtakes would meet the third and fourth goals as well, but only two stars exist, so
    /// the state must stop at 2.
    /// </summary>
    [Fact]
    public void A_trophy_with_fewer_stars_than_it_reaches_stops_at_the_last_one_with_an_error()
    {
        TrophyContent.Add(1, "Short", "Overtake", new[] { 1, 2, 3, 4 }, stars: 2);
        _manager.CheckAllTrophies(Stats(overtakes: 50));
        Assert.Equal(2, State(1));
        Assert.True(_host.Logged("has no star 3"));
    }

    /// <summary>
    /// Id 7 is added before id 3, so the records show insertion order, not id order. A stored 2
    /// becomes Star2. The missing state of trophy 7 is written as 0; without that write the helper
    /// would return -1.
    /// </summary>
    [Fact]
    public void Initializing_builds_one_record_per_trophy_in_content_order_and_stores_missing_states()
    {
        TrophyContent.Add(7, "Seven", "Overtake", new[] { 1, 2, 3, 4 });
        TrophyContent.Add(3, "Three", "Overtake", new[] { 1, 2, 3, 4 });
        Prefs.SetInt(TrophyKeys.State(3), 2);
        _manager.InitializeTrophies();
        Assert.Equal(new[] { "Seven", "Three" }, _manager.Trophies.Select(t => t.Name));
        Assert.Equal(new[] { ETrophyState.Locked, ETrophyState.Star2 }, _manager.Trophies.Select(t => t.TrophyState));
        Assert.Equal("Three diamond", _manager.Trophies[1].UnlockedDescription);
        Assert.Equal(0, State(7));
        // Rebuilding replaces the records instead of adding to them.
        _manager.InitializeTrophies();
        // The step comes before the count so that components whose removal waits for the frame are
        // no longer included.
        _host.Step();
        Assert.Equal(2, _manager.SceneObject.GetComponents<Trophy>().Length);
    }

    /// <summary>
    /// State has to be stored under the trophy's id. If the name were the key, the two stars earned
    /// here would overwrite, for example, the vehicle number 3 with 2.
    /// </summary>
    [Theory]
    [InlineData("xmlData")]
    [InlineData("__scd-pv")]
    [InlineData("DefaultVehicleNumber")]
    [InlineData("__idlf")]
    [InlineData("TrophyStateUnlocked")]
    public void A_trophy_named_like_another_setting_leaves_that_setting_alone(string name)
    {
        Prefs.SetString("xmlData", "profile");
        Prefs.SetString("__scd-pv", "{\"Vehicles\":[]}");
        Prefs.SetInt("DefaultVehicleNumber", 3);
        Prefs.SetInt("__idlf", 1);
        TrophyContent.Add(1, name, "Overtake", new[] { 1, 2, 3, 4 });
        _manager.CheckAllTrophies(Stats(overtakes: 2));

        Assert.Equal(2, State(1));
        Assert.Equal("profile", Prefs.GetString("xmlData"));
        Assert.Equal("{\"Vehicles\":[]}", Prefs.GetString("__scd-pv"));
        Assert.Equal(3, Prefs.GetInt("DefaultVehicleNumber"));
        Assert.Equal(1, Prefs.GetInt("__idlf"));
        Assert.False(Prefs.HasKey(name + "1"));
        Assert.False(Prefs.HasKey(name + "1UnlockDate"));
    }

    /// <summary>
    /// With keys made from names, star 1 of "A" and the state of "A1" would share the key "A1". One
    /// overtake sets the first to 1, while the second trophy needs 90 and must stay at 0.
    /// </summary>
    [Fact]
    public void A_trophy_named_like_another_ones_star_keeps_its_own_state()
    {
        TrophyContent.Add(1, "A", "Overtake", new[] { 1, 2, 3, 4 });
        TrophyContent.Add(2, "A1", "Overtake", new[] { 90, 91, 92, 93 });
        _manager.CheckAllTrophies(Stats(overtakes: 1));
        Assert.Equal(1, State(1));
        Assert.Equal(1, Prefs.GetInt(TrophyKeys.Star(1, 1)));
        Assert.Equal(0, State(2));
        Assert.Equal(ETrophyState.Locked, _manager.Trophies[1].TrophyState);
    }

    /// <summary>
    /// Under the name lies the state, under the name plus a star number its flag, and with
    /// UnlockDate added its date. Initializing copies these to the keys made from the id.
    /// </summary>
    [Fact]
    public void Values_kept_under_the_trophy_names_are_taken_over_once()
    {
        Prefs.SetInt("Overtake Artist", 2);
        Prefs.SetInt("Overtake Artist1", 1);
        Prefs.SetInt("Overtake Artist2", 1);
        Prefs.SetString("Overtake Artist2UnlockDate", "3/4/2025");
        // A name that is another setting's key holds no trophy state.
        Prefs.SetInt("DefaultVehicleNumber", 3);
        TrophyContent.Add(1, "Overtake Artist", "Overtake", new[] { 10, 25, 50, 100 });
        TrophyContent.Add(2, "DefaultVehicleNumber", "Overtake", new[] { 10, 25, 50, 100 });

        _manager.InitializeTrophies();
        Assert.Equal(2, State(1));
        Assert.Equal(1, Prefs.GetInt(TrophyKeys.Star(1, 2)));
        Assert.Equal("3/4/2025", Prefs.GetString(TrophyKeys.UnlockDate(1, 2)));
        // Taking over the value under this name would have given state 3.
        Assert.Equal(0, State(2));
        Assert.Equal(3, Prefs.GetInt("DefaultVehicleNumber"));

        // Once only: a later change under the old name is not a trophy state any more.
        Prefs.SetInt("Overtake Artist", 4);
        _manager.InitializeTrophies();
        Assert.Equal(2, State(1));
    }

    [Fact]
    public void The_first_manager_is_kept_across_scene_loads_a_second_removes_itself_and_the_menu_seam_reaches_it()
    {
        Assert.Same(_manager, TrophyManager.Instance);
        var second = new SceneObject("TrophyManager").AddComponent<TrophyManager>();
        // The second manager needs a step before its removal can be seen.
        _host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(_manager, TrophyManager.Instance);

        TrophyContent.Add(1, "One", "Overtake", new[] { 1, 2, 3, 4 });
        // Adding content creates no records by itself; they appear when the menu's delegate
        // reaches the manager.
        Assert.Empty(_manager.Trophies);
        Mireth.Project.Modes.MenuServices.InitializeTrophies!.Invoke();
        Assert.Single(_manager.Trophies);
        Assert.True(_manager.SceneObject.Scene!.IsSurvivorScene);
    }
}

/*
 * Checks the life of a mission: handed out from the template list, fed with race statistics,
 * completed, counted towards the player's level, then replaced or skipped for coins.
 * MissionContainer is static and holds three slots; Init starts a race, AddStat feeds the race's
 * running totals and UpdateMissions looks for completed missions. Tests either let StartScene fill
 * the slots from the catalogue or put a mission built by Live into a slot. Each opens an
 * ArcadeFixture before touching the container.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

[Collection(ArcadeCollection.Name)]
public sealed class MissionTests
{
    /// <summary>
    /// Bits of Mission.condition, each a power of two so that they can be combined: RedLine |
    /// NoRedLine | NoPit is 4 + 32 + 1 = 37.
    /// </summary>
    private const int NoPit = 1, NoCollide = 2, RedLine = 4, Races = 8, Total = 16, NoRedLine = 32;

    /// <summary>
    /// Builds a mission outside the catalogue with empty statistics. The races value is the number
    /// of races a Races mission spans; the counting rows pass 3 for all conditions, and a one-race
    /// mission still starts over at its second race.
    /// </summary>
    private static Mission Live(eMissonTask task, int condition, float goal, float races = 0f)
    {
        var m = new SceneObject("m").AddComponent<Mission>();
        m.task = task;
        m.condition = condition;
        m.goal_value = goal;
        m.condition_value = races;
        return m;
    }

    /// <summary>
    /// Values are totals since the start of the race, not steps since the last feed.
    /// </summary>
    private static CommonStats Race(int overtakes = 0, float distance = 0f, int hits = 0) =>
        new() { overtakes = overtakes, distance = distance, hits = hits };

    /// <summary>
    /// The rows take the edges of each band: levels 1 to 4 need 3 missions, 5 to 9 need 4, 10 to 19
    /// need 5, and from 20 on 6.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    [InlineData(19, 5)]
    [InlineData(20, 6)]
    [InlineData(57, 6)]
    public void Missions_needed_per_level(int level, int needed) => Assert.Equal(needed, Profile.getRequirementsForNextLevel(level));

    /// <summary>
    /// Each row gives level and count before and after one completed mission. At level 4 with 2
    /// done, the third meets the need of 3, so the player reaches level 5 with count 0. At level 5
    /// with 2 done, the third falls short of 4, so only the count moves.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 2, 2, 0)]
    [InlineData(4, 2, 5, 0)]
    [InlineData(5, 2, 5, 3)]
    [InlineData(5, 3, 6, 0)]
    [InlineData(9, 3, 10, 0)]
    [InlineData(19, 4, 20, 0)]
    [InlineData(20, 4, 20, 5)]
    [InlineData(20, 5, 21, 0)]
    public void A_completed_mission_counts_towards_the_level(int level, int count, int newLevel, int newCount)
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene(missions: false);
        p.data.playerLevel = level;
        p.data.completedMissionsCount = count;
        var done = new List<int>();
        MissionContainer.missionCompleted = (_, slot) => done.Add(slot);
        var m = Live(eMissonTask.overtake, 0, 10f);
        // Written straight into the statistics, so the goal of 10 is met without a race feed.
        m.stats.overtakes = 10;
        MissionContainer.currentMissions[1] = m;
        // The false argument leaves a completed mission in its slot, as during a race; true would
        // replace it with a new one.
        MissionContainer.UpdateMissions(false);
        Assert.Equal((newLevel, newCount), (p.data.playerLevel, p.data.completedMissionsCount));
        Assert.Equal(new[] { 1 }, done);
        Assert.True(m.completed);
        MissionContainer.UpdateMissions(false); // counted once
        Assert.Equal((newLevel, newCount), (p.data.playerLevel, p.data.completedMissionsCount));
        Assert.Same(m, MissionContainer.currentMissions[1]); // the race keeps it in its slot
    }

    /// <summary>Each row: conditions, a feed script, and the mission's count after it.</summary>
    public static TheoryData<string, int, string, float> Counting() => new()
    {
        // one race: counts during the race, starts over in the next
        { "one race", 0, "init o5 o8 init o3", 3f },
        // three races: counts across three, starts over (race count 1) at the fourth
        { "3 races, third", Races, "init o5 init o4 init o2", 11f },
        { "3 races, fourth", Races, "init o5 init o4 init o2 init o1", 1f },
        // total: never starts over
        { "total", Total, "init o5 init o4 init o2 init o9", 20f },
        // a collision during a no-collision mission zeroes it at the next feed; counting goes on from there
        { "collision", NoCollide, "init o5 crash o7 o9", 2f },
        // red-line missions count only on the red line, and nothing starts over off it
        { "red line", RedLine, "init o3 red o5 o6 nored o9", 3f },
        // avoiding the red line: using it starts the count over
        { "no red line", NoRedLine, "init nored o4 red o6 nored o8", 2f },
        // avoiding the pit: a pit stop inside a fuel section starts the count over
        { "no pit", NoPit, "init o4 pit o6 nopit o9", 3f },
    };

    /// <summary>
    /// The flag rows show that a feed which does not count still moves the baseline. For "red
    /// line", o3 is ignored, then o5 and o6 add 2 and 1, and o9 is ignored, giving 3. For "no pit",
    /// o4 counts 4, o6 in the pit zeroes it, and o9 adds 9 - 6 = 3. For "collision", o7 zeroes the
    /// count and o9 adds 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counting))]
    public void Missions_count_race_statistics_under_their_conditions(string name, int condition, string script, float expected)
    {
        using var f = new ArcadeFixture();
        f.StartScene(missions: false);
        var m = Live(eMissonTask.overtake, condition, 1000f, 3f);
        MissionContainer.currentMissions[0] = m;
        var race = Race();
        foreach (var step in script.Split(' '))
        {
            switch (step)
            {
                case "init": MissionContainer.Init(); race = Race(); break;
                // A crash is a single event: no later step takes it back, yet only the next feed
                // is affected by it.
                case "crash": MissionContainer.ClearFlag(eMissionCondition.no_collide, true); break;
                // Both flags change together because they serve opposite conditions: one lets
                // red-line missions count, the other keeps missions that avoid the red line from
                // starting over.
                case "red": MissionContainer.UpdateFlag(eMissionCondition.on_the_red_line, true); MissionContainer.UpdateFlag(eMissionCondition.not_using_red_line, false); break;
                case "nored": MissionContainer.UpdateFlag(eMissionCondition.on_the_red_line, false); MissionContainer.UpdateFlag(eMissionCondition.not_using_red_line, true); break;
                // False means that the pit is in use; the count is lost at the next feed, not
                // here.
                case "pit": MissionContainer.UpdateFlag(eMissionCondition.no_pit_usage, false); break;
                case "nopit": MissionContainer.UpdateFlag(eMissionCondition.no_pit_usage, true); break;
                default:
                    // The digits after the letter replace the race's total, they are not added to
                    // it.
                    race.overtakes = int.Parse(step[1..]);
                    MissionContainer.AddStat(race);
                    MissionContainer.UpdateMissions(false);
                    break;
            }
        }
        // Assert.True is used because it takes a message, so a failure names the row and the count
        // reached.
        Assert.True(expected == m.current_value, $"{name}: {m.current_value}");
    }

    [Fact]
    public void A_three_race_mission_starts_its_fourth_race_zeroed_with_race_count_one()
    {
        using var f = new ArcadeFixture();
        var m = Live(eMissonTask.overtake, Races, 30f, 3f);
        MissionContainer.currentMissions[0] = m;
        for (int i = 0; i < 3; i++)
        {
            // Init adds one to the race count and makes the next feed count from zero, so each
            // race brings its full 4 overtakes and three give 12, well below the goal of 30.
            MissionContainer.Init();
            MissionContainer.AddStat(Race(overtakes: 4));
        }
        Assert.Equal((3, 12), (m.stats.races, m.stats.overtakes));
        // The fourth start passes the limit of three, so the statistics are emptied before any
        // feed, and this race already counts as number one.
        MissionContainer.Init();
        Assert.Equal((1, 0), (m.stats.races, m.stats.overtakes));
    }

    [Fact]
    public void A_mission_completed_in_a_race_counts_once_even_when_the_next_scene_loads_it()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        MissionContainer.Init();
        MissionContainer.AddStat(Race(overtakes: 10));   // "Overtake10" reaches its goal
        MissionContainer.UpdateMissions(false);          // the race keeps it in its slot
        // One mission of the three that level 1 needs.
        Assert.Equal((1, 1), (p.data.playerLevel, p.data.completedMissionsCount));
        Assert.Equal(0, MissionContainer.currentMissions[0]!.templateIndex);

        f.EndScene();                                    // left before the results screen replaced it
        var next = f.StartScene();
        // The profile was saved with the completed mission still in its slot. Loading it must
        // replace the mission without adding to the count again.
        Assert.Equal((1, 1), (next.data.playerLevel, next.data.completedMissionsCount));
        Assert.Equal(3, MissionContainer.currentMissions[0]!.templateIndex);   // the slot got the next template
        Assert.False(MissionContainer.currentMissions[0]!.completed);
        Assert.Equal(new[] { 1, 2 }, MissionContainer.currentMissions.Skip(1).Select(m => m!.templateIndex));
    }

    [Fact]
    public void The_race_feed_allocates_nothing_per_frame()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        MissionContainer.Init();
        var race = Race();
        // One feed before measuring keeps first-call costs out of the figure.
        MissionContainer.AddStat(race);
        MissionContainer.UpdateMissions(false);
        // The counter covers this thread alone, so allocations elsewhere do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The same statistics object is changed and fed again, as a new one per turn would
            // itself allocate.
            race.distance += 1f;
            race.time += 1f / 30f;
            MissionContainer.UpdateFlag(eMissionCondition.not_using_red_line, true);
            MissionContainer.AddStat(race);
            MissionContainer.UpdateMissions(false);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 feeds of 1 m each stay below the goal of 1000 yd, 914.4 m, so no completion falls
        // inside the measured loop.
        Assert.Equal(200f, MissionContainer.currentMissions[1]!.stats.distance, 3);   // "Drive1000" counted every feed
    }

    [Fact]
    public void A_distance_goal_in_yards_completes_after_914_4_metres()
    {
        using var f = new ArcadeFixture();
        f.StartScene(missions: false);
        var m = Live(eMissonTask.distance, 0, 1000f);
        MissionContainer.currentMissions[2] = m;
        MissionContainer.Init();
        // 914 m is about 999.6 yd, just short of the goal.
        MissionContainer.AddStat(Race(distance: 914f));
        MissionContainer.UpdateMissions(false);
        Assert.False(m.completed);
        // This is the same race's new total, so it adds 0.4 m rather than another 914.4.
        MissionContainer.AddStat(Race(distance: 914.4f));
        MissionContainer.UpdateMissions(false);
        Assert.True(m.completed);
    }

    [Fact]
    public void Missions_are_handed_out_in_list_order_then_at_random_among_free_templates()
    {
        using var f = new ArcadeFixture();
        var p = f.StartScene();
        Assert.Equal(new[] { "Overtake10", "Drive1000", "LaneSwitch20" }, MissionContainer.currentMissions.Select(m => m!.SceneObject.Name));
        MissionContainer.currentMissions[0]!.stats.overtakes = 10;
        MissionContainer.UpdateMissions(true);
        Assert.Equal(3, MissionContainer.currentMissions[0]!.templateIndex);
        // lastMissionsAdded is the position in the template list: three from the start and one for
        // the replacement.
        Assert.Equal(4, p.data.lastMissionsAdded);

        // Moving the position to the end of the list means that no template is next in order, so
        // the following picks are random.
        p.data.lastMissionsAdded = Missions.Instance!.selectableMissions.Count;
        var seen = new HashSet<int>();
        for (int i = 0; i < 30; i++)
        {
            MissionContainer.currentMissions[0]!.InstantComplete();
            MissionContainer.UpdateMissions(true);
            var picked = MissionContainer.currentMissions[0]!;
            seen.Add(picked.templateIndex);
            // A random pick must not match a mission that is live in another slot.
            Assert.False(Mission.AreEqual(picked, MissionContainer.currentMissions[1]));
            Assert.False(Mission.AreEqual(picked, MissionContainer.currentMissions[2]));
        }
        // The bound is loose because the picks are random; it only shows that they vary.
        Assert.True(seen.Count > 5);
        f.Host.Step(); // replaced missions are destroyed at the frame's end
        Assert.Equal(3 + 1, Missions.Instance.Transform.ChildCount); // the templates' holder and the three live ones
    }

    [Fact]
    public void Live_missions_survive_a_scene_change_through_the_profile_and_follow_a_changed_template()
    {
        using var f = new ArcadeFixture();
        f.StartScene();
        MissionContainer.currentMissions[0]!.stats.overtakes = 6;
        f.EndScene();
        var next = f.StartScene();
        Assert.Equal(6, MissionContainer.currentMissions[0]!.stats.overtakes);
        Assert.Equal("Overtake10", Missions.Instance!.selectableMissions[0]!.SceneObject.Name);

        // The catalogue's template 1 now asks for something else: the stored copy follows it and starts over.
        next.data.CurrentMissions![1]!.stats.distance = 500f;
        var t = Missions.Instance.selectableMissions[1]!;
        // This changes the live template, not a copy, so the stored mission with its old goal no
        // longer matches it.
        t.goal_value = 1500f;
        // Loading the slots again compares each stored mission with its template. The goals
        // differ, so the goal and text are taken anew and the 500 m are dropped.
        MissionContainer.SetFromXML(next.data);
        var m = MissionContainer.currentMissions[1]!;
        Assert.Equal(1500f, m.goal_value);
        Assert.Equal(0f, m.stats.distance);
        Assert.Contains("1500", m.missionText);
    }

    /// <summary>
    /// The rows show that phrases follow a fixed order, pit before red line, whatever the order of
    /// the flags, and that Magyar puts the conditions before the goal. Missions with the total
    /// condition name no race at all. The bracketed codes are colour markup around the number.
    /// </summary>
    [Theory]
    [InlineData("English", eMissonTask.overtake, NoCollide, 20f, 0f, "Overtake [00FF0A]20[-] cars in one race without collision!")]
    [InlineData("English", eMissonTask.overtake, Races, 30f, 3f, "Overtake [00FF0A]30[-] cars in 3 races!")]
    [InlineData("English", eMissonTask.distance, Total, 3000f, 0f, "Drive [00FF0A]3000[-] yards!")]
    [InlineData("English", eMissonTask.lane_switch, RedLine | NoRedLine | NoPit, 12.5f, 0f, "Change lanes [00FF0A]12.5[-] times in one race avoiding the pit lane on the red lane avoiding the red lane!")]
    [InlineData("Magyar", eMissonTask.overtake, NoCollide, 20f, 0f, "Egy futamban ütközés nélkül előzz meg [00FF0A]20[-] autót!")]
    [InlineData("Magyar", eMissonTask.coins, Races, 1000f, 3f, "3 futam alatt szerezz [00FF0A]1000[-] érmét!")]
    [InlineData("Magyar", eMissonTask.distance, Total, 3000f, 0f, "tegyél meg [00FF0A]3000[-] yardot!")]
    public void Mission_texts_come_from_the_localized_phrases(string language, eMissonTask task, int condition, float goal, float races, string text)
    {
        using var f = new ArcadeFixture();
        // A language set by an earlier row must not reach this fixture.
        Assert.Equal("English", ArcadeLocalization.Language);
        ArcadeLocalization.Language = language;
        Assert.Equal(language, ArcadeLocalization.Language);
        var m = Live(task, condition, goal, races);
        m.createString();
        Assert.Equal(text, m.missionText);
        // Missions that run over more than one race get the first colour, one-race missions the
        // second.
        Assert.Equal((condition & (Races | Total)) != 0 ? "ffc000" : "ffffff", m.In1RaceHex());
    }

    [Fact]
    public void Skipping_a_mission_takes_the_price_shown_and_refreshes_the_screens()
    {
        using var f = new ArcadeFixture();
        var services = FakeServices.Install();
        var p = f.StartScene();
        var skip = new SceneObject("skip").AddComponent<SkipMission>();
        p.data.playerLevel = 4;
        // Level 4 needs 3 missions, so this skip brings the third and leads to level 5 with count
        // 0.
        p.data.completedMissionsCount = 2; // this skip levels up: the price must not follow the new level
        p.data.total.coins = 7999f;

        // SelectMission counts from one: 2 means currentMissions[1]. The first value of the panel
        // tuple is true because 7999 coins are one short of the price.
        skip.SelectMission(2);
        Assert.Equal((true, BuyPanelType.Mission, "8,000", MissionContainer.currentMissions[1]!.missionText, "Skip mission"), services.Panel);
        Assert.Contains("popup", services.Calls);
        skip.MissionComplited();
        Assert.Equal(7999f, p.data.total.coins); // too few coins: nothing
        Assert.Equal(1, MissionContainer.currentMissions[1]!.templateIndex);

        p.data.total.coins = 8500f;
        // Selecting again rebuilds the panel from the new balance, so it is no longer greyed.
        skip.SelectMission(2);
        Assert.False(services.Panel!.Value.Greyed);
        skip.MissionComplited();
        // 8500 - 8000 = 500, the price of level 4, although the player is on level 5 by now.
        Assert.Equal(500f, p.data.total.coins);
        Assert.Equal((5, 0), (p.data.playerLevel, p.data.completedMissionsCount));
        Assert.Equal(3, MissionContainer.currentMissions[1]!.templateIndex); // replaced by the next template
        Assert.Equal(new[] { "popup", "popup", "menu", "panel" }, services.Calls);
        // The skip saves by itself; no Save is called here.
        Assert.True(Profile.TryRead(f.Prefs.GetString(Profile.XML_DATA), out var saved, out _));
        Assert.Equal(500f, saved.total.coins);

        services.HasMenu = false; // on the results screen
        p.data.total.coins = 20000f;
        skip.SelectMission(1);
        skip.MissionComplited();
        // Five earlier calls are left out: the four above and the popup of this selection. The
        // menu is still asked first, and without one the results screen is refreshed instead.
        Assert.Equal(new[] { "menu", "results", "panel" }, services.Calls.Skip(5));
    }

    [Fact]
    public void GetString_reports_completed_slots_and_the_count_of_live_ones()
    {
        using var f = new ArcadeFixture();
        var m = Live(eMissonTask.overtake, 0, 10f);
        m.missionText = "Overtake!";
        m.stats.overtakes = 4;
        MissionContainer.currentMissions[0] = m;
        Assert.Equal("Overtake! curr: 4", MissionContainer.GetString(0));
        // An empty slot gives the same text as a completed mission.
        Assert.Equal("completed", MissionContainer.GetString(1));
        m.completed = true;
        Assert.Equal("completed", MissionContainer.GetString(0));
    }
}

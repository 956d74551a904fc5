/*
 * Presses the garage's day and night race buttons in the real menu scene and checks the race
 * preferences, the race counter, the saves and the scene change. The constructor writes the
 * leftovers of a finished race, so AssertPreferencesReset can show that a press clears them.
 * Presses go to the button as OnPress messages, and the host is then stepped until a LevelLoader
 * appears, the sign that a race is loading. A day race gets there directly, a night race only
 * after its offer is confirmed.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The garage's race buttons in the real menu scene.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class RaceButtonTests : IDisposable
{
    private readonly MenuSceneFixture _menu = new();
    private ArcadeFixture _f => _menu.F;

    public RaceButtonTests()
    {
        // What the last race left behind.
        var prefs = _f.Prefs;
        // Each value differs from the one a reset leaves, 1 for this preference and 0 for the
        // others, so a reset that skips one is noticed.
        prefs.SetInt("NoCollisionThisRace", 0);
        prefs.SetInt("RedLaneUsedThisRace", 1);
        prefs.SetInt("OvertakesDuringRedLane", 7);
        prefs.SetFloat("DraftingTotalPref", 3.5f);
        prefs.SetFloat("BlackCarDraftingTotalPref", 1.25f);
    }

    public void Dispose() => _menu.Dispose();

    private static RaceButton Button(bool night)
    {
        var panel = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;
        return panel.Transform.Find("Main Widget/RaceButtons/" + (night ? "NightRace" : "DayRace"))!.SceneObject.GetComponent<RaceButton>()!;
    }

    /// <summary>
    /// Null as long as no scene change has begun, which the tests take as "no race started".
    /// </summary>
    private static LevelLoader? Carrier() => SceneObject.FindObjectOfType<LevelLoader>();

    private void AssertPreferencesReset()
    {
        var prefs = _f.Prefs;
        // The default of -1 tells a preference that is missing from one that was reset to 0.
        Assert.Equal((1, 0, 0), (prefs.GetInt("NoCollisionThisRace", -1), prefs.GetInt("RedLaneUsedThisRace", -1), prefs.GetInt("OvertakesDuringRedLane", -1)));
        Assert.Equal((0f, 0f), (prefs.GetFloat("DraftingTotalPref", -1f), prefs.GetFloat("BlackCarDraftingTotalPref", -1f)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 30)]
    public void A_day_race_press_resets_the_race_preferences_counts_the_race_and_loads_the_day_race_through_the_loading_scene(bool tv, int framesUntilLoad)
    {
        // The platform is switched after the scene has loaded, so the button must read it at the
        // press. The scene fixture's Dispose switches it back.
        PlatformKind.IsTv = tv;
        // Gives the day race a night flag to clear. It comes before the save count is read, so a
        // save made here would not be counted.
        Profile.Instance!.SetNightRace(true, 4, 21);
        var data = Profile.Data;
        int races = data.playerStat.races_before_buy_newcar;
        int saves = Profile.SaveCount;

        Button(night: false).SceneObject.SendMessage("OnPress", true);

        AssertPreferencesReset();
        // The count and its save happen during the press itself, before the wait for the scene
        // change.
        Assert.Equal(races + 1, data.playerStat.races_before_buy_newcar);
        Assert.Equal(saves + 1, Profile.SaveCount);
        Assert.Null(Carrier());
        // 30 frames a second on the headless host: the TV box waits a second, a phone a frame.
        _f.Host.Step(framesUntilLoad - 1);
        // The phone has run no further frame here and the TV 29, so a load that comes early is
        // caught; three more frames are then allowed for it.
        Assert.Null(Carrier());
        Assert.True(_f.Host.StepUntil(() => Carrier() is not null, 3));
        Assert.Equal(LevelLoader.Game, Carrier()!.levelToLoad);
        // The night-race flag was cleared and saved: the race and the counter, two saves.
        Assert.False(data.nightRace.nightRace);
        Assert.Equal(saves + 2, Profile.SaveCount);
    }

    [Fact]
    public void A_release_starts_nothing()
    {
        int races = Profile.Data.playerStat.races_before_buy_newcar;
        Button(night: false).SceneObject.SendMessage("OnPress", false);
        // Three frames would be enough for a phone's race to start loading if the release had
        // counted as a press.
        _f.Host.Step(3);
        Assert.Null(Carrier());
        Assert.Equal(races, Profile.Data.playerStat.races_before_buy_newcar);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_night_race_press_opens_the_entry_offer_and_counts_the_race_only_when_it_starts(bool confirm)
    {
        var data = Profile.Data;
        // One ticket is exactly the price of entry: confirming leaves 0, cancelling leaves 1.
        data.total.tickets = 1;
        int races = data.playerStat.races_before_buy_newcar;

        Button(night: true).SceneObject.SendMessage("OnPress", true);
        // The reset belongs to the press and not to the start of the race, so a cancelled offer
        // leaves the preferences reset too.
        AssertPreferencesReset();
        _f.Host.Step();

        var panel = BuyPanelController.Instance!;
        Assert.True(panel.activePanel);
        Assert.Equal(BuyPanelType.NightRace, panel.type);
        Assert.Null(Carrier());
        Assert.Equal(races, data.playerStat.races_before_buy_newcar);

        var w = panel.mainWidget!;
        (confirm ? w.buyButton! : w.cancelButton!).SceneObject.SendMessage("OnPress", true);
        // Gives the chosen button's effect a few frames to arrive before either outcome is
        // checked.
        _f.Host.Step(3);
        if (confirm)
        {
            Assert.Equal(races + 1, data.playerStat.races_before_buy_newcar);
            Assert.Equal(0, data.total.tickets);
            Assert.True(data.nightRace.nightRace);
        }
        else
        {
            // A cancelled offer is no race.
            Assert.Equal(races, data.playerStat.races_before_buy_newcar);
            Assert.Equal(1, data.total.tickets);
            Assert.False(panel.activePanel);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_day_race_press_before_the_first_one_has_acted_starts_nothing_more(bool tv)
    {
        PlatformKind.IsTv = tv;
        var data = Profile.Data;
        int races = data.playerStat.races_before_buy_newcar;
        int saves = Profile.SaveCount;
        var button = Button(night: false);

        button.SceneObject.SendMessage("OnPress", true);
        // Within the TV box's one-second wait; on a phone in the same frame.
        if (tv) _f.Host.Step(15);
        button.SceneObject.SendMessage("OnPress", true);
        // Sixty frames are two seconds, enough to cover the TV's wait of one second.
        Assert.True(_f.Host.StepUntil(() => Carrier() is not null, 60));
        // Inactive loaders are searched as well, so a hidden second one would fail the test.
        Assert.Single(SceneObject.FindObjectsOfType<LevelLoader>(includeInactive: true));
        // The button's own saves: the counter and the cleared night flag (the race scene, on its way at once, saves
        // on its own later).
        Assert.Equal(saves + 2, Profile.SaveCount);
        // A second TV press acting on its own would follow the first by 15 frames, so 45 more
        // frames leave it ample time to be counted.
        _f.Host.Step(45);

        // One race counted and one scene change on its way, also once a second press would have acted.
        Assert.Equal(races + 1, data.playerStat.races_before_buy_newcar);
    }

    [Fact]
    public void The_ticket_label_shows_the_tickets_and_nothing_without_any()
    {
        var label = Button(night: true).ticketText!;
        // Without tickets the label must be empty and not show "0".
        Profile.Data.total.tickets = 0;
        _f.Host.Step();
        Assert.Equal(string.Empty, label.text);
        Profile.Data.total.tickets = 3;
        _f.Host.Step();
        Assert.Equal("3", label.text);
        // Each of the three parts keeps two digits, so a single-digit value needs a leading zero.
        Assert.Matches(@"^\d\d:\d\d:\d\d$", Button(night: true).countdownText!.text);
    }
}

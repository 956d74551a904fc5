/*
 * Checks what the missions panel displays and when it offers a skip, on small hierarchies built by
 * hand. At and Row create the child objects under the paths that UpdateMissions is expected to
 * fill, and At is used again afterwards to read them. The expected values come from the live
 * profile and MissionContainer, so StartScene has to run before either is read. The title test
 * works on time alone, and the skip test replaces the buy panel with a counter.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

[Collection(ArcadeCollection.Name)]
public sealed class MissionPanelTests : IDisposable
{
    private readonly ArcadeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Walks the path one name at a time and creates whatever is missing, then returns the
    /// component, adding it if needed. "MissionDetails/Label" gives a child MissionDetails with a
    /// child Label. The same call therefore builds the tree and reads it later, so a mistyped path
    /// in an assertion yields a fresh default component and not a null.
    /// </summary>
    private static T At<T>(Component parent, string path) where T : Component, new()
    {
        var t = parent.Transform;
        foreach (var part in path.Split('/'))
            t = t.Find(part) ?? new SceneObject(part, t).Transform;
        return t.SceneObject.GetComponent<T>() ?? t.SceneObject.AddComponent<T>();
    }

    /// <summary>
    /// A bare mission row with just the label, progress bar and icon that the test reads back.
    /// </summary>
    private static UIWidget Row(string name)
    {
        var row = new SceneObject(name).AddComponent<UIWidget>();
        At<UILabel>(row, "MissionDetails/Label");
        At<UIProgressBar>(row, "MissionDetails/Progress Bar");
        At<UISprite>(row, "IconHolder/Icon");
        return row;
    }

    [Fact]
    public void The_rows_and_level_ring_show_the_live_missions_and_the_players_level()
    {
        var p = _f.StartScene();
        p.data.playerLevel = 4;
        p.data.completedMissionsCount = 1;
        var rows = new[] { Row("Mission1"), Row("Mission2"), Row("Mission3") };
        var header = new SceneObject("LevelHeader").AddComponent<UIWidget>();
        At<UIProgressBar>(header, "LevelContainer/ProgressBar");
        At<UILabel>(header, "LevelContainer/ProgressBar/LevelNumber");
        At<UISprite>(header, "LevelContainer/ProgressBar/Background");

        MissionWidgetController.UpdateMissions(rows, header);

        int need = Profile.getRequirementsForNextLevel(4);
        Assert.Equal("4", At<UILabel>(header, "LevelContainer/ProgressBar/LevelNumber").text);
        Assert.Equal("mission_ring" + need, At<UISprite>(header, "LevelContainer/ProgressBar/Background").spriteName);
        // One completed mission out of the need for level 4, so the ring stands at 1 / need,
        // compared to three decimals.
        Assert.Equal(1f / need, At<UIProgressBar>(header, "LevelContainer/ProgressBar").value, 3);
        for (int i = 0; i < 3; i++)
        {
            var m = MissionContainer.currentMissions[i]!;
            Assert.Equal(m.missionText, At<UILabel>(rows[i], "MissionDetails/Label").text);
            // In1Race returns the colour the label is expected to have.
            Assert.Equal(m.In1Race(), At<UILabel>(rows[i], "MissionDetails/Label").color);
            Assert.Equal(m.Progress(), At<UIProgressBar>(rows[i], "MissionDetails/Progress Bar").value, 3);
            Assert.Equal(MissionIcons.SpriteFor(m.task), At<UISprite>(rows[i], "IconHolder/Icon").spriteName);
        }
    }

    [Theory]
    [InlineData(eMissonTask.overtake, "mission_icon_overtake")]
    [InlineData(eMissonTask.lane_switch, "mission_icon_savvaltas")]
    [InlineData(eMissonTask.coins, "")]
    [InlineData(eMissonTask.black_car_hit, "mission_icon_blackcar")]
    public void Each_task_has_its_icon_and_coin_missions_none(eMissonTask task, string sprite) =>
        Assert.Equal(sprite, MissionIcons.SpriteFor(task));

    [Fact]
    public void The_title_shows_its_first_text_for_two_seconds_then_the_second_with_its_tween_and_so_on()
    {
        _f.StartScene();
        // The header row names the language column, and each later row maps a key to its text.
        // Table and language are both set before the widget starts.
        UILocalization.table.LoadCsv("KEY,English\n" + MissionWidgetController.Text1Key + ",MISSIONS\n"
            + MissionWidgetController.Text2Key + ",COMPLETE THEM TO LEVEL UP\n");
        UILocalization.language = "English";
        var o = new SceneObject("MissionWidget");
        // Kept inactive until the title and its tween are assigned, so the widget never starts
        // without them.
        o.SetActive(false);
        o.AddComponent<UIWidget>();
        var widget = o.AddComponent<MissionWidgetController>();
        widget.missionTitle = new SceneObject("Title", o.Transform).AddComponent<UILabel>();
        widget.missionTitleAnimation1 = widget.missionTitle.SceneObject.AddComponent<TweenScale>();
        o.SetActive(true);
        _f.Host.Step();
        Assert.Equal("MISSIONS", widget.missionTitle.text);

        // The samples fall at about 2.05, 4.05 and 6.05 s and expect the first text, the second
        // and the first again. The extra 0.05 s keeps each one off a two-second boundary.
        _f.Host.StepSeconds(2.05f);
        Assert.Equal("MISSIONS", widget.missionTitle.text);
        Assert.False(widget.missionTitleAnimation1.Enabled);
        _f.Host.StepSeconds(2f);
        Assert.Equal("COMPLETE THEM TO LEVEL UP", widget.missionTitle.text);
        Assert.True(widget.missionTitleAnimation1.Enabled);
        _f.Host.StepSeconds(2f);
        Assert.Equal("MISSIONS", widget.missionTitle.text);
        Assert.False(widget.missionTitleAnimation1.Enabled);
        // Going back to the first text must also restore the scale, or a tween cut short would
        // leave the title at an odd size.
        Assert.Equal(System.Numerics.Vector3.One, widget.missionTitle.Transform.LocalScale);
    }

    /// <summary>
    /// Stands in for the shop and only counts how often an offer was opened.
    /// </summary>
    private sealed class RecordingBuyPanel : IBuyPanel
    {
        public int Shown;
        public void ShowPanel(bool deactiveBuyButton, BuyPanelType type, string price, string description, string title, bool hidePriceIcon) => Shown++;
    }

    [Fact]
    public void A_skip_is_offered_for_an_open_mission_and_never_for_one_already_done()
    {
        _f.StartScene();
        var panel = new RecordingBuyPanel();
        ArcadeServices.BuyPanel = panel;
        var o = new SceneObject("Skip");
        var skip = o.AddComponent<SkipMission>();
        var button = o.AddComponent<MissionSkipPopupButton>();
        button.skipMission = skip;

        button.missionNumber = 2;
        // False is the release of a press and must not open an offer.
        button.OnPress(false);
        Assert.Equal(0, panel.Shown);
        button.OnPress(true);
        Assert.Equal(1, panel.Shown);
        Assert.Equal(2, skip.selectedMission);

        // Index 0 is mission number 1. After this the press has to be dropped before anything is
        // selected, so the count stays at 1 and selectedMission keeps the earlier 2.
        MissionContainer.currentMissions[0]!.InstantComplete();
        button.missionNumber = 1;
        button.OnPress(true);
        Assert.Equal(1, panel.Shown);
        Assert.Equal(2, skip.selectedMission);
    }
}

using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>
/// A real day race ended by a crash: the banner over the closing shot, the results with a mission completing on a
/// level's last step (the level-up saved), then race again, which loads the day race anew.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RaceResultsWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture Banner, FrameCapture Box, FrameCapture Shown, Rect BannerBox, Rect Ring, Rect RaceAgain,
        string BannerTitle, string Level, bool LevelUpSaved, string Distance, float RaceDistance, bool NewRace, string? PictureFault,
        FrameCapture Shared, string? SharedPath, bool SharedIsPng, string ShownPath, Rect Message);

    [DisplayFact]
    public void A_crashed_race_ends_in_its_results_with_a_mission_and_a_level_up_and_races_again()
    {
        var r = InPortrait(window, Drive);
        r.Banner.SavePng(ShotPath("arcade-race-end-banner.png"));
        r.Box.SavePng(ShotPath("arcade-race-results-mission.png"));
        r.Shown.SavePng(ShotPath("arcade-race-results.png"));

        Assert.Equal("Totaled", r.BannerTitle);
        // The banner's yellow title on its plate over the road.
        Assert.True(Count(r.Banner, ArcadeStyle.TrackYellow, 30, (int)r.BannerBox.x, (int)r.BannerBox.y, (int)r.BannerBox.width, (int)r.BannerBox.height) > 400,
            "the end-of-race banner");
        Assert.Equal("2", r.Level);
        Assert.True(r.LevelUpSaved, "the level-up was saved");
        // The distance shown is the race's own, in yards.
        Assert.StartsWith(((int)MathF.Floor(r.RaceDistance * CommonStats.YARD_MULTIPLER)).ToString(System.Globalization.CultureInfo.InvariantCulture), r.Distance);
        Assert.True(r.RaceDistance > 10f, "the race drove before the crash");
        Assert.True(Count(r.Box, ArcadeStyle.TrackYellow, 30, (int)r.Ring.x, (int)r.Ring.y, (int)r.Ring.width, (int)r.Ring.height) > 200, "the level ring");
        Assert.True(Count(r.Shown, ArcadeStyle.TrackYellow, 14, (int)r.RaceAgain.x, (int)r.RaceAgain.y, (int)r.RaceAgain.width, (int)r.RaceAgain.height) > 3000, "race again");
        Assert.Null(r.PictureFault);
        Assert.True(r.NewRace, "race again started a new day race");
        // Share on the desktop: the race's picture written as a PNG and its path on the message panel.
        r.Shared.SavePng(ShotPath("arcade-race-share.png"));
        Assert.NotNull(r.SharedPath);
        Assert.Equal(r.SharedPath, r.ShownPath);
        Assert.True(r.SharedIsPng, "the picture is a PNG on disk");
        Assert.True(Count(r.Shared, ArcadeStyle.White, 40, (int)r.Message.x, (int)r.Message.y, (int)r.Message.width, (int)r.Message.height) > 150, "the path shown");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        ArcadeStatics.Reset();
        ArcadeServices.RaceSeed = 23;
        engine.Prefs.DeleteAll();
        ArcadeServices.SceneLoader = LevelLoaderService.Instance;
        engine.Scenes.LoadScene(RaceScene.DayBuildIndex);
        ArcadeLocalization.Language = "English";
        var data = Profile.Data;
        data.playerSetup.swipe_control = 1;
        data.playerLevel = 1;
        data.completedMissionsCount = Profile.getRequirementsForNextLevel(1) - 1;
        data.tutorialData.levelUp = false;
        UntilFrames(host, () => GameMode.Instance is { state: GameMode.eState.ingame }, 900, "the race");
        RunFor(host, 2.5);
        var gm = GameMode.Instance!;
        ScreenShotCreator.Instance!._random = new Random(5);
        var root = GUIRoot.Instance!.GetComponent<UIRoot>()!;
        MissionContainer.currentMissions[0]!.InstantComplete();
        // The player's car gives out: the scripted crash ends the race.
        gm.GameOver(GameMode.eGameOverReason.Piston);
        engine.Prefs.DeleteKey(Profile.XML_DATA);
        var finish = GameUIPanels.GetPanel(PanelName.Finish_Panel)!;
        var banner = finish.Transform.Find("FinishReason Widget")!.SceneObject.GetComponent<UIWidget>()!;
        UntilFrames(host, () => banner.alpha >= 0.999f, 300, "the end-of-race banner");
        var bannerShot = Capture(host);
        var bannerBox = ScreenBox(root, banner.Transform.Find("BG")!.SceneObject.GetComponent<UIWidget>()!);
        string title = banner.GetComponent<EndRaceGUI>()!.Title!.text;

        var gui = FinishedGUI.instance ?? finish.GetComponentInChildren<FinishedGUI>(includeInactive: true)!;
        UntilFrames(host, () => gui.mainWidget!.SceneObject.ActiveInHierarchy, 600, "the results");
        RunFor(host, 1.6);
        var box = Capture(host);
        var ring = MissionDoneContainerLevelUpAnimation.Instance!;
        var ringBox = ScreenBox(root, ring.foreground!);
        UntilFrames(host, () => !gui.IsAnimating && gui.mainWidget!.alpha >= 0.999f && gui.raceButton!.Transform.LocalScale.X >= 0.999f, 900, "the come-in");
        RunFor(host, 0.4);
        var shown = Capture(host);
        var againBox = ScreenBox(root, gui.raceButton!);
        // The picture is read back and faded in on its own clock: on a busy machine it may still be on its way.
        UntilFrames(host, () => gui.screenshot!.alpha > 0.99f && gui.screenshot.mainTexture is Texture2D, 300, "the race's picture");
        string? picture = gui.screenshot!.mainTexture is Texture2D tex ? PictureFault(tex) : "no picture on the results";
        var outcome = (Level: ring.levelNumber!.text, Saved: engine.Prefs.HasKey(Profile.XML_DATA) && data.tutorialData.levelUp,
            Distance: gui.distance!.text, RaceDistance: gm.raceStats.distance);

        // Share, pressed as a player would; the picture goes to a folder of the test's own.
        var pictures = Path.Combine(Path.GetTempPath(), "pitvane-race-share-" + Guid.NewGuid().ToString("N"));
        var picturesBefore = engine.Settings.Get(Gallery.PicturesVariable);
        engine.Settings.Set(Gallery.PicturesVariable, pictures);
        FrameCapture shared;
        string? sharedPath;
        bool sharedIsPng;
        string shownPath;
        Rect messageBox;
        try
        {
            var shareButton = (UIWidget)gui.ourGamesButton!;
            var share = shareButton.GetComponent<RaceScreenshotShare>()!;
            Click(host, root, shareButton);
            RunFor(host, 0.6);
            shared = Capture(host);
            sharedPath = share.LastPath;
            sharedIsPng = sharedPath is not null && File.Exists(sharedPath) && File.ReadAllBytes(sharedPath)[0] == 0x89;
            var message = MessagePanelController.Instance!;
            shownPath = message.description!.text;
            messageBox = ScreenBox(root, message.description);
            message.HideMessege();
            host.RunFrame();
        }
        finally
        {
            engine.Settings.Set(Gallery.PicturesVariable, picturesBefore);
            if (Directory.Exists(pictures)) Directory.Delete(pictures, true);
        }

        // Race again, pressed as a player would.
        Click(host, root, gui.raceButton!);
        UntilFrames(host, () => GameMode.Instance is { } next && !ReferenceEquals(next, gm), 1200, "the next race");
        return new Outcome(bannerShot, box, shown, bannerBox, ringBox, againBox, title, outcome.Level, outcome.Saved, outcome.Distance,
            outcome.RaceDistance, !ReferenceEquals(GameMode.Instance, gm), picture,
            shared, sharedPath, sharedIsPng, shownPath, messageBox);
    }

    private static void Click(DesktopHost host, UIRoot root, UIWidget button)
    {
        var at = root.WorldToScreen(button.worldCenter);
        host.Engine.Input.SimulateMouseDown(at);
        host.RunFrame();
        host.Engine.Input.SimulateMouseUp(at);
        host.RunFrame();
    }

    /// <summary>
    /// What is wrong with the race's picture on the results, or null: it must show a scene (not one flat colour) and
    /// stand upright, the sky's blue in its top half and hardly in its bottom half. The shot is random and may look
    /// down at the road with little or no sky; then only the scene is asked for.
    /// </summary>
    private static string? PictureFault(Texture2D tex)
    {
        int top = 0, bottom = 0, samples = 0;
        int darkest = 255, brightest = 0;
        for (int y = 0; y < tex.Height; y += 2)
            for (int x = 0; x < tex.Width; x += 2)
            {
                var c = tex.GetPixel32(x, y);
                samples++;
                int luma = (c.r * 3 + c.g * 6 + c.b) / 10;
                darkest = Math.Min(darkest, luma);
                brightest = Math.Max(brightest, luma);
                if (c.b <= c.r + 40 || c.b < c.g) continue;
                if (y >= tex.Height / 2) top++; else bottom++;
            }
        if (brightest - darkest < 40) return $"the race's picture is one flat colour ({darkest}..{brightest})";
        if (top + bottom >= samples / 100 && top <= 3 * bottom) return $"the race's picture is not upright: sky in its top half {top}, in its bottom half {bottom}";
        return null;
    }
}

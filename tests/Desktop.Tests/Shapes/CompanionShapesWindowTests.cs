/*
 * Boots the companion app once and takes its home screen through eight window sizes. At each size
 * Drive waits for the layout, captures a frame, runs CheckBar, CheckInside and CheckStage, then
 * clicks to the driver list and back, so the next size starts from the home again. The checks add
 * text to one shared list instead of throwing, and the test fails at the end if the list holds
 * anything. Layout rectangles are in pixels of the app area, while the capture covers the whole
 * window, so reading pixels needs the viewport offset added.
 */
using System.Numerics;
using Mireth.Project;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;
using static Pitvane.Desktop.Tests.Shapes.WindowShapes;

namespace Pitvane.Desktop.Tests.Shapes;

/// <summary>The companion's home in windows of every shape a user drags it to, in one app start.</summary>
[Collection(WindowCollection.Name)]
public sealed class CompanionShapesWindowTests(WindowFixture window)
{
    /// <summary>
    /// Ranges from 3:1 (1800x600) to 640x900, the one size here that is taller than wide.
    /// </summary>
    private static readonly (int W, int H)[] Sizes =
        { (800, 600), (1024, 768), (1280, 720), (1600, 900), (1920, 1080), (2560, 1080), (1800, 600), (640, 900) };

    [DisplayFact]
    public void Every_window_shape_shows_the_home_whole_between_bars_and_its_buttons_answer_where_they_show()
    {
        // The league server wraps the whole drive, so it is there for the app from boot to
        // teardown.
        var failures = WithLeague(league => window.Invoke(host => Drive(host, league)));
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static List<string> Drive(DesktopHost host, SampleLeagueServer league)
    {
        var failures = new List<string>();
        try
        {
            // The truck is the longest body: the others fit where it does (each is checked too).
            BootToHome(host, league, e => Companion.HomeWindowTests.SeedGarage(e, 2));
            var screen = host.Engine.Screen;
            foreach (var (w, h) in Sizes)
            {
                Resize(host, w, h);
                // Looked up again for each size, because the trip to the driver list and back may
                // leave another home screen on top. The cast relies on the last pass having ended
                // at the home.
                var home = (LandingScreen)TopScreen()!;
                var bar = home.MenuBar!;
                // The bar has taken the new width and its cells the new aspect.
                Until(host, () => Math.Abs(Rect(bar).width - screen.Width) < 1f && Camera.Main!.Aspect == screen.Width / (float)screen.Height, 300);
                string at = $"{w}x{h}";
                var expected = ScreenState.Fit(w, h, Mireth.Project.Scenes.CompanionScenes.CompanionAspects);
                if ((screen.ViewportX, screen.ViewportY, screen.Width, screen.Height) != expected)
                    failures.Add($"{at}: app area {screen.ViewportX},{screen.ViewportY} {screen.Width}x{screen.Height}, expected {expected}");

                var controller = SceneObject.FindObjectOfType<LandingScene3DController>()!;
                // Captured before CheckStage, which swaps the vehicle and runs more frames; the
                // bar's pixels and rectangles then belong to the same layout.
                var shot = Capture(host);
                shot.SavePng(ShotPath($"shape-home-{w}x{h}.png"));
                if (StrayBarPixels(shot, screen) is > 0 and var stray) failures.Add($"{at}: {stray} pixels beside the app area are not night navy");
                CheckBar(bar, shot, screen, at, failures);
                CheckInside(controller, bar, screen, at, failures);
                CheckStage(host, controller, at, failures);

                // A section and then home again, with the real pointer where the buttons show.
                using (var pointer = new WindowPointer(host))
                {
                    var drivers = Rect(bar._allDriversButton!).center;
                    Reach(host, drivers);
                    pointer.Click(drivers);
                    // Waits for input to be enabled as well as for the screen, so the next click
                    // is not made while the screen does not take it yet.
                    Until(host, () => TopScreen() is DriverSelectScreen { InputEnabled: true }, 600, () => at + ": " + TopScreen()?.SceneObject.Name);
                    // This is the button in the driver screen's own bar; the earlier bar variable
                    // belongs to the home.
                    var homeButton = Rect(TopScreen()!.SceneObject.GetComponentInChildren<TopMenuBar>()!._homeButton!).center;
                    Reach(host, homeButton);
                    pointer.Click(homeButton);
                    Until(host, () => TopScreen() is LandingScreen { InputEnabled: true }, 600, () => at + ": " + TopScreen()?.SceneObject.Name);
                }
            }
        }
        finally
        {
            // Runs even when a wait or a cast throws, so the window and the app are not left
            // changed for the next test that shares them.
            Restore(host);
            TearDownApp(host);
        }
        return failures;
    }

    /// <summary>
    /// Works for UI parts alone: the cast throws for an object whose transform is not a
    /// RectTransform.
    /// </summary>
    private static Rect Rect(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect;

    /// <summary>The bar's captions stand apart: no caption's ink crosses into the next cell, and every cell is in the area.</summary>
    private static void CheckBar(TopMenuBar bar, FrameCapture shot, ScreenState screen, string at, List<string> failures)
    {
        // Must be listed from left to right, because the overlap check compares each cell with the
        // one before it.
        var cells = new[] { bar._homeButton!, bar._customizeButton!, bar._raceScheduleButton!, bar._videosButton!, bar._allDriversButton!,
            bar._allTracksButton!, bar._playRaceDayButton!, bar._trophyRoomButton! };
        // Canvas units to pixels.
        float scale = Rect(bar).width / ((RectTransform)bar.SceneObject.Transform).Rect.width;
        for (int i = 0; i < cells.Length; i++)
        {
            var r = Rect(cells[i]);
            if (r.xMin < -0.5f || r.xMax > screen.Width + 0.5f) failures.Add($"{at}: {cells[i].SceneObject.Name} reaches out of the window ({r})");
            if (i > 0 && r.xMin < Rect(cells[i - 1]).xMax - 0.5f) failures.Add($"{at}: {cells[i].SceneObject.Name} overlaps {cells[i - 1].SceneObject.Name}");
            // The caption's own row: white ink only inside the cell, none on its borders.
            var caption = cells[i].SceneObject.GetComponentInChildren<Text>()!;
            var row = Rect(caption);
            foreach (var edge in new[] { r.xMin, r.xMax })
            {
                // A strip three pixels wide around the cell's edge, moved into window pixels. With
                // ViewportX 100 and an edge at 250 it covers x 349 to 352.
                var band = new Rect(screen.ViewportX + edge - 1f, screen.ViewportY + row.y, 3f, row.height);
                if (Count(shot, band, c => c.r > 200 && c.g > 200 && c.b > 200) > 0) failures.Add($"{at}: the caption {caption.Value} runs over the edge of its cell");
            }
            // PreferredWidth is in canvas units. At scale 0.5 a caption of 300 units takes 150
            // pixels, too wide for a cell of 140.
            if (caption.PreferredWidth * scale > r.width) failures.Add($"{at}: the caption {caption.Value} is wider than its cell");
        }
    }

    /// <summary>Every tile and button of the home lies inside the app area.</summary>
    private static void CheckInside(LandingScene3DController c, TopMenuBar bar, ScreenState screen, string at, List<string> failures)
    {
        var parts = new Component[] { c._favoriteDriverButton!, c._featuredTrackButton!, c._videosButton!, c._nextRaceInformation!, c._myGarageButton!,
            c._raceScheduleButton!, c._trophyRoomButton!, c._playRaceDayButton!, bar };
        foreach (var p in parts)
        {
            var r = Rect(p);
            if (r.xMin < -0.5f || r.yMin < -0.5f || r.xMax > screen.Width + 0.5f || r.yMax > screen.Height + 0.5f)
                failures.Add($"{at}: {p.SceneObject.Name} falls outside the window ({r})");
        }
        var left = Rect(c._favoriteDriverButton!);
        var right = Rect(c._videosButton!);
        var buttons = Rect(c._myGarageButton!);
        // Y grows upwards, so a tile's yMin is its lower edge and the buttons' yMax their upper
        // edge. A tile may dip half a pixel below that.
        if (Rect(c._featuredTrackButton!).yMin < buttons.yMax - 0.5f) failures.Add($"{at}: the bottom buttons cover the featured-track tile");
        if (right.yMin < buttons.yMax - 0.5f) failures.Add($"{at}: the bottom buttons cover the video tile");
        if (left.xMax >= right.xMin) failures.Add($"{at}: the tile columns meet");
        // The columns reach down to the button row: no empty band opens between them on a squarer window.
        float unit = Rect(bar).height / Mireth.Project.Resources.UI.TopMenuBarTemplate.Height;
        // The unit is the number of pixels per unit of the bar's template height, so the allowed
        // gap grows with the layout: at 0.5 pixels per unit the limit is 15 pixels.
        foreach (var tile in new[] { c._featuredTrackButton!, c._videosButton! })
            if (Rect(tile).yMin - buttons.yMax > 30f * unit) failures.Add($"{at}: an empty band lies between {tile.SceneObject.Name} and the buttons");
    }

    /// <summary>Each body on the stage stands whole between the tile columns, above the bottom buttons.</summary>
    private static void CheckStage(DesktopHost host, LandingScene3DController c, string at, List<string> failures)
    {
        var stage = c.LandingSceneVehicle!;
        // Kept for two uses: its colours and numbers dress the three test bodies, and it is put
        // back at the end.
        var saved = stage.SaveData!;
        var gapLeft = Rect(c._favoriteDriverButton!).xMax;
        var gapRight = Rect(c._videosButton!).xMin;
        var floor = Rect(c._myGarageButton!).yMax;
        for (int type = 0; type < 3; type++)
        {
            // A new object per body type leaves the saved one untouched, so the original car can
            // be set up again afterwards.
            stage.SetupVehicle(new CarSaveData
            {
                CarType = type, CustomVehicleID = saved.CustomVehicleID, NumberColor = saved.NumberColor, WheelColor = saved.WheelColor,
                CustomVehicleLeftNumPref = saved.CustomVehicleLeftNumPref, CustomVehicleRightNumPref = saved.CustomVehicleRightNumPref,
            });
            // A frame runs before measuring, so the new body has been through an update when its
            // bounds are taken.
            host.RunFrame();
            var car = StageFraming.ScreenBounds(Camera.Main!, stage.SceneObject);
            // Tested first, so a missing body is reported as missing and not as standing in the
            // wrong place.
            if (car.width <= 0f) failures.Add($"{at}: body {type} is not on the stage");
            else if (car.xMin < gapLeft || car.xMax > gapRight || car.yMin < floor)
                failures.Add($"{at}: body {type} ({car}) is not between the tiles ({gapLeft}..{gapRight}, above {floor})");
        }
        // Puts the user's car back before the click trip that follows, and gives it a frame to
        // appear.
        stage.SetupVehicle(saved);
        host.RunFrame();
    }
}

/*
 * Drives the vehicle customizer from a wiped data folder to its scheme and design tabs, once by
 * the first-run route and once by the home screen's route, and checks that the thumbnails are
 * drawn. Both routes meet at the model choice and share the steps after it, apart from a hint
 * overlay that is closed on the first run. ShowTab gathers the pictures and tile rectangles, and
 * the test measures how white each tile is once the app is gone.
 */
using System.Numerics;
using Mireth.Project;
using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>The first run on a fresh data folder reaches the model choice and the editor drawn as every later visit.</summary>
[Collection(WindowCollection.Name)]
public sealed class FirstRunCustomizerWindowTests(WindowFixture window)
{
    /// <summary>
    /// Rectangles are kept beside the capture they belong to, because the tiles no longer exist
    /// when the pixels are counted.
    /// </summary>
    private sealed record Outcome(FrameCapture Models, FrameCapture Schemes, FrameCapture Designs, Rect[] SchemeTiles, Rect[] DesignTiles, bool[] Alive);

    /// <summary>Share of a tile's pixels that are (near) plain white: a thumbnail that is not drawn.</summary>
    private static float White(FrameCapture shot, Rect tile) =>
        Count(shot, tile, c => c.r > 235 && c.g > 235 && c.b > 235) / Math.Max(1f, tile.width * tile.height);

    [DisplayTheory]
    [InlineData(true)]    // the first run on a fresh data folder
    [InlineData(false)]   // a later visit through the garage's New
    public void The_model_choice_and_the_editors_scheme_and_design_tiles_show_their_art(bool firstRun)
    {
        var r = WithLeague(league => window.Invoke(host => Drive(host, league, firstRun)));
        var tag = firstRun ? "first-run" : "later-run";
        r.Models.SavePng(ShotPath(tag + "-models.png"));
        r.Schemes.SavePng(ShotPath(tag + "-schemes.png"));
        r.Designs.SavePng(ShotPath(tag + "-designs.png"));

        // The liveness flags of both tabs arrive in one array, so a dead sprite in either fails
        // here.
        Assert.All(r.Alive, Assert.True);
        Assert.NotEmpty(r.SchemeTiles);
        Assert.NotEmpty(r.DesignTiles);
        foreach (var tile in r.SchemeTiles) Assert.True(White(r.Schemes, tile) < 0.5f, $"a scheme tile at {tile} is plain white ({White(r.Schemes, tile):P0})");
        foreach (var tile in r.DesignTiles) Assert.True(White(r.Designs, tile) < 0.5f, $"a design tile at {tile} is plain white ({White(r.Designs, tile):P0})");
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league, bool firstRun)
    {
        var engine = host.Engine;
        var input = engine.Input;
        input.DeviceInputEnabled = false;
        try
        {
            UseLeague(engine, league);
            // Preferences and folders are cleared for both cases, so the later visit differs by
            // its route and not by leftovers from an earlier test.
            engine.Prefs.DeleteAll();
            // A fresh data folder: no content copy, no pictures, no vehicles.
            foreach (var dir in new[] { "appDataJson", "assets", "customizer", "breakdown" })
            {
                var path = Path.Combine(engine.DataPath, dir);
                if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            }
            if (firstRun)
            {
                CompanionScenes.Install(engine);
                engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
                // With no favourite stored, the app stops at the driver pick instead of home, so
                // this branch boots the scenes itself and waits for that screen rather than
                // calling BootToHome.
                WaitFor(host, () => AppController.Instance.GetManager<ModeManager>()?.CurrentMode is MenuMode { IsReady: true }
                    && TopScreen() is DriverSelectScreen { InputEnabled: true }, 90, "the favourite-driver pick");
                var pick = (DriverSelectScreen)TopScreen()!;
                // The count check matters because All holds for an empty list, and the next step
                // reads index 0.
                WaitFor(host, () => pick.DriverBlocks.Count > 0 && pick.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 10, "the drivers' tiles");
                Click(host, Centre(pick.DriverBlocks[0]));
            }
            else
            {
                NewVehicleFromHome(host, (LandingScreen)BootToHome(host, league));
            }

            WaitFor(host, () => TopScreen() is CarCustomizerHome { InputEnabled: true, HasModels: true }, 30, "the model choice");
            var models = (CarCustomizerHome)TopScreen()!;
            var modelsShot = Capture(host);
            // The click point is computed from the button's current rectangle, so the button must
            // have stopped moving first or the click could land beside it.
            WaitStill(host, models._carGrid![0]!, "the model button");
            Click(host, Centre(models._carGrid![0]!));
            WaitStill(host, models._select!, "the select button");
            Click(host, Centre(models._select!));

            WaitFor(host, () => TopScreen() is CarCustomizerScreen { InputEnabled: true, Car: not null }, 30, "the editor");
            var editor = (CarCustomizerScreen)TopScreen()!;
            var overlays = GameController.Instance.ViewManager!["Overlays"]!;
            if (firstRun)
            {
                // The hint lies over the editor and has to be closed before the tabs are clicked.
                WaitFor(host, () => overlays.TopView is FTUXOverlay { InputEnabled: true }, 30, "the first-run hint");
                WaitStill(host, ((FTUXOverlay)overlays.TopView!)._closeButton!, "the hint's close button");
                Click(host, Centre(((FTUXOverlay)overlays.TopView!)._closeButton!));
                // Both conditions are needed: the overlay must be gone and the editor must accept
                // input again, or the first tab click could be lost.
                WaitFor(host, () => overlays.TopView is null && editor.InputEnabled, 30, "the hint to close");
            }
            var alive = new List<bool>();
            // Tabs 1 and 3 are opened in turn, and both calls append to the same list.
            var (schemes, schemeTiles) = ShowTab(host, editor, 1, alive);
            var (designs, designTiles) = ShowTab(host, editor, 3, alive);
            return new Outcome(modelsShot, schemes, designs, schemeTiles, designTiles, alive.ToArray());
        }
        finally
        {
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }

    /// <summary>Opens a paint tab, waits for its thumbnails and captures the frame with the tiles' rectangles.</summary>
    private static (FrameCapture, Rect[]) ShowTab(DesktopHost host, CarCustomizerScreen editor, int tab, List<bool> alive)
    {
        WaitStill(host, editor.Tabs!.GetTab(tab)!, "the tab");
        Click(host, Centre(editor.Tabs!.GetTab(tab)!));
        var grid = ((CarCustomizerAssetPanelControl)editor.Panels[tab])._itemGrid!;
        var images = new List<Image>();
        for (int i = 0; i < grid.ItemCount; i++) images.Add(((ButtonGridControlItem)grid[i]!)._backgroundImage!);
        // TrueForAll is true for an empty list, so a grid without items passes this wait; the
        // test's NotEmpty checks catch that case.
        WaitFor(host, () => images.TrueForAll(im => im.Sprite.IsAlive() && im.SceneObject.ActiveInHierarchy), 10, "the tab's thumbnails");
        var shot = Capture(host);
        // Asked again after the capture, so a sprite that died between the wait and the picture is
        // reported.
        foreach (var im in images) alive.Add(im.Sprite.IsAlive());
        return (shot, images.ConvertAll(im => ((RectTransform)im.Transform).WorldRect).ToArray());
    }
}

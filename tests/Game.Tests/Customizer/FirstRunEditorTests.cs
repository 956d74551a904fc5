/*
 * Walks a booted offline app through the first run, from choosing a driver and a car model to the
 * editor, then closes the hint shown on top and checks that the editor's images are still alive.
 * Each stage waits on a condition with a limit of frames, since screens, models and thumbnails
 * arrive over several frames. Thumbnails reads the sprites of one panel and serves both the wait
 * before the hint is closed and the check after it.
 */
using Mireth.Project;
using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;
using Pitvane.Game.Tests.Drivers;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>The first run's way into the editor: its thumbnails stay drawn once the first-run hint is closed.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class FirstRunEditorTests
{
    /// <summary>
    /// The index must belong to an asset panel, or the cast fails; the test uses 1 for schemes and
    /// 3 for designs. A tile whose picture has not arrived gives null, so callers have to test each
    /// sprite.
    /// </summary>
    private static IEnumerable<Sprite?> Thumbnails(CarCustomizerScreen editor, int panel)
    {
        var grid = ((CarCustomizerAssetPanelControl)editor.Panels[panel])._itemGrid!;
        for (int i = 0; i < grid.ItemCount; i++) yield return ((ButtonGridControlItem)grid[i]!)._backgroundImage!.Sprite;
    }

    [Fact]
    public void Closing_the_first_run_hint_keeps_the_editors_scheme_and_design_thumbnails()
    {
        // The preference has to be written before boot, so that the app already starts as one
        // whose first run is not completed.
        using var app = new OfflineApp(DriverLeague.Document(), beforeBoot: b => b.Prefs.SetInt(UserDefines.CompletedFTUX, 0));
        var host = app.App.Host;
        var pick = app.WaitFor<DriverSelectScreen>();
        Assert.True(host.StepUntil(() => pick.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 60));
        pick.OnDriverClicked(pick.DriversList[0]);
        var choice = app.WaitFor<CarCustomizerHome>();
        Assert.True(host.StepUntil(() => choice.HasModels, 60));
        ((ButtonGridControlItem)choice._carGrid![1]!).OnInteractiveButtonClicked();
        choice.OnSelectClicked();
        var editor = app.WaitFor<CarCustomizerScreen>();
        Assert.True(host.StepUntil(() => editor.Car is not null, 60));
        // Every scheme and design thumbnail has arrived.
        Assert.True(host.StepUntil(() => Thumbnails(editor, 1).Concat(Thumbnails(editor, 3)).All(s => s.IsAlive()), 60), "the thumbnails did not load");

        var overlays = GameController.Instance.ViewManager!["Overlays"]!;
        // The hint has to accept input before it is closed, so being on top is not enough.
        Assert.True(host.StepUntil(() => overlays.TopView is FTUXOverlay { InputEnabled: true }, 120), "no first-run hint");
        ((FTUXOverlay)overlays.TopView!).OnCloseClicked();
        Assert.True(host.StepUntil(() => overlays.TopView is null && editor.InputEnabled, 120), "the hint did not close");
        // A few more frames let any cleanup that follows the closing take effect before the images
        // are checked.
        host.Step(5);

        // Sprite and texture are checked separately, because a sprite can outlive the texture it
        // draws.
        foreach (var panel in new[] { 1, 3 })
            Assert.All(Thumbnails(editor, panel), s => Assert.True(s.IsAlive() && s!.Texture.IsAlive(), "a thumbnail was destroyed with the hint"));
        // The picture of the car the editor paints is untouched too.
        Assert.True(editor.Car!.BodyMat!.MainTexture.IsAlive());
    }
}

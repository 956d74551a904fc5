/*
 * Builds the paged settings widget by hand, with three pages, three dots and the navigation
 * buttons around them, and turns its pages on the TV kind. CarSettingsWidgetController moves the
 * pages and dots, while CarSettingsController points the surrounding buttons at the entry buttons
 * of the page shown. The constructor wires both while their object is inactive and then switches
 * it on. The platform kind and the running-animation flag are static, so Dispose sets them back
 * for the tests that follow.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu.CarPages;

/// <summary>The TV box's paged car settings with the platform kind set to TV: page turns, dots and the key-navigation retargeting.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class TvCarSettingsTests : IDisposable
{
    private readonly ArcadeFixture _f = new();
    private readonly CarSettingsWidgetController _widget;
    private readonly CarSettingsController _settings;
    /// <summary>
    /// Two buttons whose onUp must lead into the current page. _below is the counterpart whose
    /// onDown must do so.
    /// </summary>
    private readonly GameInputNavigation[] _above = new GameInputNavigation[2];
    private readonly GameInputNavigation _below;
    /// <summary>
    /// One pair of entry buttons per page, at the same index as the page in the widget's list.
    /// </summary>
    private readonly CarSettingsTargetButton[] _targets = new CarSettingsTargetButton[3];

    public TvCarSettingsTests()
    {
        PlatformKind.IsTv = true;
        var rootObj = new SceneObject("UI Root");
        rootObj.AddComponent<UIRoot>().manualHeight = 720;
        rootObj.AddComponent<UICamera>();
        var obj = new SceneObject("Car Settings Widget", rootObj.Transform);
        // Kept inactive until the pages, dots and targets are filled in, so the controllers do not
        // start on empty lists.
        obj.SetActive(false);
        obj.AddComponent<UIWidget>().SetDimensions(900, 300);
        _widget = obj.AddComponent<CarSettingsWidgetController>();
        // The markers give the two resting places: x = 0 for the page shown and x = -1200 for the
        // hidden ones. The pages start hidden.
        _widget.pageIn = Marker(obj, "PageIn", 0);
        _widget.pageOut = Marker(obj, "PageOut", -1200);
        for (int p = 0; p < 3; p++)
        {
            var page = Marker(obj, "Page" + p, -1200);
            _widget.pages.Add(page);
            _targets[p] = new CarSettingsTargetButton { upButtonTarget = Nav(page.SceneObject, "Up" + p), downButtonTarget = Nav(page.SceneObject, "Down" + p) };
            _widget.points.Add(new SceneObject("Dot" + p, obj.Transform).AddComponent<UISprite>());
        }
        _settings = obj.AddComponent<CarSettingsController>();
        _settings.widgetController = _widget;
        _above[0] = Nav(rootObj, "Race");
        _above[1] = Nav(rootObj, "Night");
        _below = Nav(rootObj, "Header");
        _settings.downButtons.Add(_below);
        _settings.upButtons.AddRange(_above);
        _settings.targets.AddRange(_targets);
        // Static, so a turn cut short by an earlier test could leave it set and make NextPage be
        // ignored here.
        CarSettingsWidgetController.runningAnimation = false;
        obj.SetActive(true);
        // The first frames start the controllers, and the half second lets page 0 reach its place
        // before a test begins.
        _f.Host.Step(2);
        Run(0.5);
    }

    /// <summary>
    /// Static values outlive the fixture, so both are put back here or later tests would run as on
    /// a TV.
    /// </summary>
    public void Dispose()
    {
        PlatformKind.IsTv = false;
        CarSettingsWidgetController.runningAnimation = false;
        _f.Dispose();
    }

    private static UIWidget Marker(SceneObject parent, string name, float x)
    {
        var w = new SceneObject(name, parent.Transform).AddComponent<UIWidget>();
        w.SetDimensions(800, 260);
        w.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
        return w;
    }

    private static GameInputNavigation Nav(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIWidget>();
        return o.AddComponent<GameInputNavigation>();
    }

    private void Run(double seconds)
    {
        // Uses the simulated clock and stops at the first frame that reaches the end, so it can
        // run over by less than one frame.
        var end = _f.Host.Engine.Time.UnscaledTime + seconds;
        while (_f.Host.Engine.Time.UnscaledTime < end) _f.Host.Step();
    }

    private void AssertNavigationLeadsTo(int page)
    {
        // Compares the scene objects themselves, so a button that still leads to another page's
        // entry fails even though it is of the same kind.
        foreach (var b in _above) Assert.Same(_targets[page].upButtonTarget!.SceneObject, b.onUp);
        Assert.Same(_targets[page].downButtonTarget!.SceneObject, _below.onDown);
    }

    [Fact]
    public void Each_page_turn_points_the_buttons_around_the_pages_at_the_new_pages_entry_buttons_and_moves_the_dot()
    {
        Assert.Equal(0, _widget.ActualPage);
        Assert.Equal(_widget.pageIn!.Transform.LocalPosition, _widget.pages[0].Transform.LocalPosition);
        AssertNavigationLeadsTo(0);

        _widget.NextPage();
        // The page number, the navigation and the dots change within the NextPage call. Only the
        // page positions need the time that runs below.
        Assert.Equal(1, _widget.ActualPage);
        AssertNavigationLeadsTo(1);
        Assert.Equal(new[] { CarSettingsWidgetController.DotOff, CarSettingsWidgetController.DotOn, CarSettingsWidgetController.DotOff },
            _widget.points.Select(p => p.spriteName));
        _widget.NextPage();                 // still turning: ignored
        Assert.Equal(1, _widget.ActualPage);
        Run(0.4);
        Assert.Equal(_widget.pageIn.Transform.LocalPosition, _widget.pages[1].Transform.LocalPosition);
        // Page 0 has gone back to the hidden place, ready to be brought in again when the turns
        // come round to it.
        Assert.Equal(_widget.pageOut!.Transform.LocalPosition, _widget.pages[0].Transform.LocalPosition);

        _widget.NextPage();
        Run(0.4);
        _widget.NextPage();                 // after the last page, the first
        Run(0.4);
        Assert.Equal(0, _widget.ActualPage);
        _widget.PrevPage();                 // before the first page, the last
        Run(0.4);
        Assert.Equal(2, _widget.ActualPage);
        // Going back from page 0 wraps to page 2, and the navigation must follow the wrap like any
        // other turn.
        AssertNavigationLeadsTo(2);
        Assert.Equal(_widget.pageIn.Transform.LocalPosition, _widget.pages[2].Transform.LocalPosition);
    }

    [Fact]
    public void Showing_the_widget_again_after_hiding_it_shows_the_page_shown_last()
    {
        _widget.NextPage();
        Run(0.4);
        // Hiding takes time: the object is checked as inactive only after half a second.
        _widget.HideWidget();
        Run(0.5);
        Assert.False(_widget.SceneObject.ActiveSelf);
        // Switched on directly, as the constructor does. The widget must bring back page 1 and not
        // start over at page 0.
        _widget.SceneObject.SetActive(true);
        Run(0.5);
        Assert.Equal(1, _widget.ActualPage);
        Assert.Equal(_widget.pageIn!.Transform.LocalPosition, _widget.pages[1].Transform.LocalPosition);
        // Checks that the widget is fully visible again, and not only active, after having been
        // hidden.
        Assert.Equal(1f, _widget.GetComponent<UIWidget>()!.alpha);
    }
}

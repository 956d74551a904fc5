/*
 * Tests the main loading screen without a boot: an UpdateManager is driven by hand and the screen
 * shows what it reports. The constructor places the updater on a disabled app root, and Push then
 * loads the screen and puts it on the fixture's stack. After that, SendProgressUpdate and
 * ShowErrorMsg play the part of a download, while the host is stepped to let the logo, bar and
 * status animations run. The updater must be in place before Push, because the screen attaches
 * itself to it.
 */
using Mireth.Project;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;
using Pitvane.Game.Tests.Controls;

namespace Pitvane.Game.Tests.Boot;

[Collection(ContentStoreCollection.Name)]
public sealed class LoadingScreenTests : IDisposable
{
    private readonly ControlFixture _f = new();
    private readonly UpdateManager _updater;

    public LoadingScreenTests()
    {
        _updater = new SceneObject("UpdateManager").AddComponent<UpdateManager>();
        // An app root that holds the updater but does not boot.
        var root = new SceneObject("GameController").AddComponent<GameController>();
        root.Enabled = false;
        // Set by hand because the disabled root does not run the start-up that would otherwise
        // find or add an updater.
        root._updateManager = _updater;
    }

    public void Dispose() => _f.Dispose();

    private LoadingScreenMain Push() => _f.Screens.Push(_f.Load<LoadingScreenMain>("UI/Screens/LoadingScreenMain"))!;

    /// <summary>
    /// Text and bar are derived separately: 49.5 reads 50% while the bar stands at 0.495. The 48.5
    /// case separates rounding to even, which gives 48, from rounding halves up, which would give
    /// 49.
    /// </summary>
    [Theory]
    [InlineData(48.5f, "48%", 0.485f)]
    [InlineData(49.5f, "50%", 0.495f)]
    [InlineData(100f, "100%", 1f)]
    public void Progress_rounds_halves_to_even_and_fills_the_bar(float progress, string shown, float fill)
    {
        var screen = Push();

        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", progress);
        Assert.True(_f.Host.StepUntil(() => screen.IsRevealed, 300));

        Assert.Equal("DOWNLOADING ASSETS...", screen._loadingStatusText!.Value);
        Assert.Equal(shown, screen._loadingProgressText!.Value);
        Assert.Equal(fill, screen._loadingBar!.FillAmount, 4);
    }

    [Fact]
    public void The_screen_becomes_the_updaters_only_listener_and_a_destroyed_screen_hears_nothing()
    {
        int earlier = 0;
        // Both listeners are added before the screen is pushed and must hear nothing afterwards:
        // the screen assigns its handlers and does not add them to those already there.
        _updater.OnLoadingProgress += (_, _) => earlier++;
        _updater.ShowErrorMsg += _ => earlier++;

        var screen = Push();
        _updater.SendProgressUpdate("x", 10f);
        _updater.ShowErrorMsg?.Invoke("y");
        Assert.Equal(0, earlier);

        _f.Screens.Clear();
        // The stack is cleared above, but the screen's destruction, which also empties both
        // handlers, is complete only after a step.
        _f.Host.Step();
        Assert.False(screen.IsAlive());
        Assert.Null(_updater.OnLoadingProgress);
        Assert.Null(_updater.ShowErrorMsg);
    }

    [Fact]
    public void An_early_error_waits_on_the_hidden_status_line_and_shows_with_the_bar()
    {
        var screen = Push();
        _f.Host.Step();
        var status = screen._loadingStatusText!;
        // _loadingBar is the image that fills; its parent holds the whole bar and is what gets
        // shown or hidden.
        var bar = screen._loadingBar!.SceneObject.Transform.Parent!.SceneObject;
        Assert.False(status.SceneObject.ActiveSelf);
        Assert.False(bar.ActiveSelf);

        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", 30f);
        _updater.ShowErrorMsg!("cannot find database. please ensure device is connected to network.");
        // The error replaces the figure even while the status line is hidden, so a failure in the
        // first moments is not lost.
        Assert.Equal("!!!", screen._loadingProgressText!.Value);
        Assert.Equal(TextAnchor.MiddleCenter, screen._loadingProgressText.Alignment);
        // The error leaves the bar where the last report put it, 30 of 100.
        Assert.Equal(0.3f, screen._loadingBar.FillAmount, 4);

        // Just past the 2.5 seconds after which the status line shows.
        _f.Host.StepSeconds(2.6f);
        Assert.True(status.SceneObject.ActiveSelf && bar.ActiveSelf);
        Assert.Equal("cannot find database. please ensure device is connected to network.", status.Value);
    }

    [Fact]
    public void The_logo_stays_until_there_is_a_status_then_gives_way_without_an_empty_frame()
    {
        var screen = Push();
        var normal = screen._normalLogo!.GetComponent<Image>()!;
        var loading = screen._loadingLogo!;
        var loadingImage = loading.GetComponent<Image>()!;
        var bar = screen._loadingBar!.SceneObject.Transform.Parent!.SceneObject;

        // Nothing to show yet: the logo stays whole, however long.
        _f.Host.StepSeconds(3f);
        // Exact equality is meant: the fade must not have begun at all, since no status has been
        // reported yet.
        Assert.Equal(1f, normal.Color.a);
        Assert.False(loading.ActiveSelf);
        Assert.False(screen.IsRevealed);

        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", 0f);
        // Records that the cross-fade was really seen; without it the checks in that branch could
        // be skipped and the test would still pass.
        bool began = false;
        // The assertions sit inside the condition, so they run at every step of the transition and
        // a single wrong frame fails the test.
        Assert.True(_f.Host.StepUntil(() =>
        {
            if (loading.ActiveSelf)
            {
                began = true;
                // The bar and the status come together, once the logo has half gone; one of the two logos always shows.
                Assert.Equal(bar.ActiveSelf, screen._loadingStatusText!.SceneObject.ActiveSelf);
                if (bar.ActiveSelf) Assert.True(normal.Color.a < 0.75f, $"the bar shows over a logo at {normal.Color.a}");
                // The opacities are added: logos at 0.3 and 0.3 pass with 0.6, while 0.2 and 0.2
                // would be the nearly empty frame this guards against.
                Assert.True(normal.Color.a + loadingImage.Color.a >= 0.5f, $"logos at {normal.Color.a} and {loadingImage.Color.a}");
            }
            else
            {
                Assert.Equal(1f, normal.Color.a);
                Assert.False(bar.ActiveSelf);
            }
            return screen.IsRevealed;
        }, TimeSpan.FromSeconds(10)));
        Assert.True(began);
        Assert.True(bar.ActiveSelf && screen._loadingStatusText!.SceneObject.ActiveSelf);
        Assert.Equal(0f, normal.Color.a);
        Assert.Equal(1f, loadingImage.Color.a);
    }

    [Fact]
    public void Reports_that_came_early_are_shown_in_order_each_figure_climbing_to_its_last()
    {
        var screen = Push();
        // A start whose content is at hand: everything is reported before the bar shows.
        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", 0f);
        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", 100f);
        _updater.SendProgressUpdate("GET READY TO PLAY", 0f);
        _updater.SendProgressUpdate("GET READY TO PLAY", 60f);
        _updater.SendProgressUpdate("GET READY TO PLAY", 100f);

        // Gets one entry for each step in which the status line is visible, so it holds what a
        // player would see and not what was reported.
        var seen = new List<(string Status, int Figure)>();
        Assert.True(_f.Host.StepUntil(() =>
        {
            if (screen._loadingStatusText!.SceneObject.ActiveSelf)
                seen.Add((screen._loadingStatusText.Value, int.Parse(screen._loadingProgressText!.Value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)));
            return screen.IsRevealed;
        }, 300));

        // Cuts the record at the first other status. Were the download text to come back later, it
        // would land in ready and fail the check there.
        var download = seen.TakeWhile(x => x.Status == "DOWNLOADING ASSETS...").Select(x => x.Figure).ToList();
        var ready = seen.Skip(download.Count).ToList();
        // Three different figures rule out a jump straight from 0 to 100, although both reports
        // came before the bar was visible.
        Assert.True(download.Distinct().Count() >= 3, "the download's figure is seen climbing: " + string.Join(",", download));
        Assert.Equal(100, download[^1]);
        // A sorted copy equal to the list itself means that the figure does not go down at any
        // step.
        Assert.Equal(download.OrderBy(f => f), download);
        Assert.All(ready, x => Assert.Equal("GET READY TO PLAY", x.Status));
        Assert.True(ready.Select(x => x.Figure).Distinct().Count() >= 3);
        Assert.Equal(100, ready[^1].Figure);
        Assert.Equal(1f, screen._loadingBar!.FillAmount, 4);
    }

    [Fact]
    public void A_status_that_is_there_at_once_still_shows_the_logo_first()
    {
        var screen = Push();
        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", 100f);
        // Stays a fifth short of the logo's time, so the length of a single step cannot carry the
        // test over the limit.
        _f.Host.StepSeconds(LoadingScreenMain.LogoSeconds * 0.8f);
        Assert.Equal(1f, screen._normalLogo!.GetComponent<Image>()!.Color.a);
        Assert.False(screen._loadingLogo!.ActiveSelf);

        Assert.True(_f.Host.StepUntil(() => screen.IsRevealed, 300));
        Assert.Equal("100%", screen._loadingProgressText!.Value);
    }
}

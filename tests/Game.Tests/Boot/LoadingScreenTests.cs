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
        root._updateManager = _updater;
    }

    public void Dispose() => _f.Dispose();

    private LoadingScreenMain Push() => _f.Screens.Push(_f.Load<LoadingScreenMain>("UI/Screens/LoadingScreenMain"))!;

    [Theory]
    [InlineData(48.5f, "48%", 0.485f)]
    [InlineData(49.5f, "50%", 0.495f)]
    [InlineData(100f, "100%", 1f)]
    public void Progress_rounds_halves_to_even_and_fills_the_bar(float progress, string shown, float fill)
    {
        var screen = Push();

        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", progress);

        Assert.Equal("DOWNLOADING ASSETS...", screen._loadingStatusText!.Value);
        Assert.Equal(shown, screen._loadingProgressText!.Value);
        Assert.Equal(fill, screen._loadingBar!.FillAmount, 4);
    }

    [Fact]
    public void The_screen_becomes_the_updaters_only_listener_and_a_destroyed_screen_hears_nothing()
    {
        int earlier = 0;
        _updater.OnLoadingProgress += (_, _) => earlier++;
        _updater.ShowErrorMsg += _ => earlier++;

        var screen = Push();
        _updater.SendProgressUpdate("x", 10f);
        _updater.ShowErrorMsg?.Invoke("y");
        Assert.Equal(0, earlier);

        _f.Screens.Clear();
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
        var bar = screen._loadingBar!.SceneObject.Transform.Parent!.SceneObject;
        Assert.False(status.SceneObject.ActiveSelf);
        Assert.False(bar.ActiveSelf);

        _updater.SendProgressUpdate("DOWNLOADING ASSETS...", 30f);
        _updater.ShowErrorMsg!("cannot find database. please ensure device is connected to network.");
        Assert.Equal("!!!", screen._loadingProgressText!.Value);
        Assert.Equal(TextAnchor.MiddleCenter, screen._loadingProgressText.Alignment);
        Assert.Equal(0.3f, screen._loadingBar.FillAmount, 4);

        _f.Host.StepSeconds(2.6f);
        Assert.True(status.SceneObject.ActiveSelf && bar.ActiveSelf);
        Assert.Equal("cannot find database. please ensure device is connected to network.", status.Value);
    }

    [Fact]
    public void The_logo_fades_out_then_the_loading_logo_fades_in()
    {
        var screen = Push();
        var normal = screen._normalLogo!.GetComponent<Image>()!;
        var loading = screen._loadingLogo!;
        _f.Host.Step();
        Assert.False(loading.ActiveSelf);

        _f.Host.StepSeconds(1f);
        Assert.InRange(normal.Color.a, 0.05f, 0.95f);
        _f.Host.StepSeconds(1.2f);
        Assert.Equal(0f, normal.Color.a);
        Assert.False(loading.ActiveSelf);

        _f.Host.StepSeconds(0.4f);
        Assert.True(loading.ActiveSelf);
        Assert.InRange(loading.GetComponent<Image>()!.Color.a, 0f, 0.5f);
        _f.Host.StepSeconds(2.2f);
        Assert.Equal(1f, loading.GetComponent<Image>()!.Color.a);
    }
}

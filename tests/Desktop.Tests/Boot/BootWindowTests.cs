using System.Diagnostics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.LeagueServer;

namespace Pitvane.Desktop.Tests.Boot;

[Collection(WindowCollection.Name)]
public sealed class BootWindowTests(WindowFixture window)
{
    private static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);
    private static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);
    private static readonly Color32 Teal = new(0x12, 0x42, 0x5B, 255);

    private sealed record Outcome(FrameCapture Loading, FrameCapture First, FrameCapture Home, string FirstScreen, (int W, int H) RaceDayWindow, string RaceDayScene);

    [DisplayFact]
    public void The_app_boots_in_the_window_to_its_first_screen()
    {
        var league = SampleLeagueServer.StartAsync(0).GetAwaiter().GetResult();
        Outcome r;
        try
        {
            r = window.Invoke(host => Drive(host, league));
        }
        finally
        {
            league.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        r.Loading.SavePng(Path.Combine(shots, "boot-loading.png"));
        r.First.SavePng(Path.Combine(shots, "boot-first-screen.png"));
        r.Home.SavePng(Path.Combine(shots, "boot-home.png"));

        Assert.Equal(nameof(DriverSelectScreen), r.FirstScreen);
        // The loading screen: navy with the logo's yellow rim in the middle.
        Near(Navy, r.Loading.GetPixel(4, 4), "loading background");
        // The bar now grows with the true figure, so early on only a short stretch of it is yellow.
        Assert.True(Count(r.Loading, Yellow, 10) > 200, "the logo or the bar shows track yellow");
        // The first screen: navy page, white title ink at the top, a teal back button at the top left.
        Near(Navy, r.First.GetPixel(r.First.Width / 2, 8), "first screen background");
        Assert.True(WhiteInk(r.First, r.First.Width / 4, r.First.Height * 4 / 5, r.First.Width / 2, r.First.Height / 6) > 200, "the title is drawn");
        Assert.True(Count(r.First, Teal, 6) > 1000, "the back button is drawn");
        // The home screen's race-day button is the one yellow block under the section buttons.
        Assert.True(Count(r.Home, Yellow, 10) > 5000, "the race-day button is drawn");
        // Race day goes through the arcade's first scene and the loading scene on to the arcade's menu.
        Assert.Equal(MainMenuScene.Name, r.RaceDayScene);
        Assert.True(r.RaceDayWindow.H > r.RaceDayWindow.W, $"the race-day window is {r.RaceDayWindow.W}x{r.RaceDayWindow.H}, not portrait");
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var engine = host.Engine;
        engine.Settings.Set(NetworkConstants.ContentUrlSetting, league.BaseAddress.AbsoluteUri);
        engine.Settings.Set(NetworkConstants.SiteUrlSetting, league.SiteBaseAddress.AbsoluteUri);
        engine.Settings.Set(NetworkConstants.PlayerUrlSetting, league.PlayerBaseAddress.AbsoluteUri);
        engine.Prefs.DeleteAll();
        var rate = engine.Application.TargetFrameRate;
        try
        {
            CompanionScenes.Install(engine);
            engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
            for (int i = 0; i < 3; i++) host.RunFrame();
            // Past the first logo's fade the bar and the loading logo show.
            RunFor(host, 2.8);
            var loading = Capture(host);

            var modes = AppController.Instance.GetManager<ModeManager>()!;
            Until(host, () => modes.CurrentMode is MenuMode { IsReady: true } && Top() is { InputEnabled: true }, 90);
            var first = Capture(host);
            var firstName = Top()!.GetType().Name;

            // The first run: a favourite driver, then the customizer, then home.
            var pick = (DriverSelectScreen)Top()!;
            pick.OnDriverClicked(pick.DriversList[0]);
            Until(host, () => Top() is PlaceholderScreen { InputEnabled: true } p && p.SceneObject.Name.StartsWith("CarCustomizerHome", StringComparison.Ordinal), 30);
            ((PlaceholderScreen)Top()!).OnBackClicked();
            Until(host, () => Top() is LandingScreen { InputEnabled: true }, 30);
            // Let the buttons' colour fade from their disabled tint finish before the picture.
            RunFor(host, 0.5);
            var home = Capture(host);

            // Race day turns the window to the portrait shape and opens the arcade's first scene.
            modes.ChangeMode<PVGameMode>();
            Until(host, () => modes.CurrentMode is PVGameMode { IsReady: true }, 10);
            Until(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name, 20);
            var raceDay = (host.Backend.RenderWidth, host.Backend.RenderHeight);
            return new Outcome(loading, first, home, firstName, raceDay, SceneManager.ActiveScene.Name);
        }
        finally
        {
            engine.Application.TargetFrameRate = rate;
            Companion.CompanionWindow.TearDownApp(host);
        }
    }

    private static View? Top() => GameController.Instance.ViewManager?["Screens"]?.TopView;

    private static void RunFor(DesktopHost host, double seconds)
    {
        var w = Stopwatch.StartNew();
        while (w.Elapsed.TotalSeconds < seconds) host.RunFrame();
    }

    private static void Until(DesktopHost host, Func<bool> done, double timeoutSeconds)
    {
        var w = Stopwatch.StartNew();
        while (!done())
        {
            if (w.Elapsed.TotalSeconds > timeoutSeconds) throw new TimeoutException("The app did not get there in time.");
            host.RunFrame();
        }
    }

    private static FrameCapture Capture(DesktopHost host) => EndOfFrameGrabber.Next(host);

    private static bool Close(Color32 a, Color32 b, int e) => Math.Abs(a.r - b.r) <= e && Math.Abs(a.g - b.g) <= e && Math.Abs(a.b - b.b) <= e;

    private static void Near(Color32 expected, Color32 actual, string what) =>
        Assert.True(Close(expected, actual, 6), $"{what}: expected {expected}, got {actual}");

    private static int Count(FrameCapture f, Color32 colour, int e)
    {
        int n = 0;
        for (int y = 0; y < f.Height; y += 2)
            for (int x = 0; x < f.Width; x += 2)
                if (Close(colour, f.GetPixel(x, y), e)) n++;
        return n;
    }

    private static int WhiteInk(FrameCapture f, int x0, int y0, int w, int h)
    {
        int n = 0;
        for (int y = y0; y < Math.Min(f.Height, y0 + h); y++)
            for (int x = x0; x < Math.Min(f.Width, x0 + w); x++)
            {
                var p = f.GetPixel(x, y);
                if (p.r > 200 && p.g > 200 && p.b > 200) n++;
            }
        return n;
    }
}

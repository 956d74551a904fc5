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

    private sealed record Outcome(FrameCapture Loading, FrameCapture First, FrameCapture Choice, FrameCapture Editor, FrameCapture Home, string FirstScreen,
        (int W, int H) RaceDayWindow, string RaceDayScene, string Picture, string Skin, float Turned);

    [DisplayFact]
    public void The_app_boots_in_the_window_to_its_first_screen()
    {
        Outcome r = Companion.CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));

        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        r.Loading.SavePng(Path.Combine(shots, "boot-loading.png"));
        r.First.SavePng(Path.Combine(shots, "boot-first-screen.png"));
        r.Home.SavePng(Path.Combine(shots, "boot-home.png"));
        r.Choice.SavePng(Path.Combine(shots, "boot-model-choice.png"));
        r.Editor.SavePng(Path.Combine(shots, "boot-editor.png"));
        File.Copy(r.Picture, Path.Combine(shots, "boot-saved-picture.png"), true);
        File.Copy(r.Skin, Path.Combine(shots, "boot-saved-skin.png"), true);

        Assert.Equal(nameof(DriverSelectScreen), r.FirstScreen);
        // The loading screen: navy with the logo's yellow rim in the middle.
        Near(Navy, r.Loading.GetPixel(4, 4), "loading background");
        // The bar now grows with the true figure, so early on only a short stretch of it is yellow.
        Assert.True(Count(r.Loading, Yellow, 10) > 200, "the logo or the bar shows track yellow");
        // The first screen: navy page, white title ink at the top, a teal back button at the top left.
        Near(Navy, r.First.GetPixel(r.First.Width / 2, 8), "first screen background");
        Assert.True(WhiteInk(r.First, r.First.Width / 4, r.First.Height * 4 / 5, r.First.Width / 2, r.First.Height / 6) > 200, "the title is drawn");
        Assert.True(Count(r.First, Teal, 6) > 1000, "the back button is drawn");
        // The model choice and the editor show the 3D stage with the cars under the page.
        Assert.NotEqual(r.Choice.GetPixel(r.Choice.Width / 2, r.Choice.Height / 2), r.Choice.GetPixel(4, r.Choice.Height * 3 / 4));
        Assert.True(Count(r.Editor, Yellow, 10) > 1200, "the save button is drawn");
        // Dragging right to left across the car turned the orbit by a fifth of the window times the sensitivity.
        Assert.True(Math.Abs(r.Turned) > 20f, $"the drag turned the camera by {r.Turned} degrees");
        // The saved picture: the window's size, the backdrop at the top corners, the car in the middle (roof up).
        using (var picture = SkiaSharp.SKBitmap.Decode(r.Picture))
        {
            Assert.Equal((r.Editor.Width, r.Editor.Height), (picture.Width, picture.Height));
            var corner = picture.GetPixel(4, 4);
            Near(Navy, new Color32(corner.Red, corner.Green, corner.Blue, 255), "picture backdrop");
            var middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
            Assert.NotEqual(corner, middle);
        }
        using (var skin = SkiaSharp.SKBitmap.Decode(r.Skin))
            Assert.True(skin.Width >= 256 && skin.Height >= 256, $"the body skin is {skin.Width}x{skin.Height}");
        // The home screen's race-day button is the one yellow block under the section buttons.
        Assert.True(Count(r.Home, Yellow, 10) > 5000, "the race-day button is drawn");
        // Race day goes through the arcade's first scene and the loading scene on to the arcade's menu.
        Assert.Equal(MainMenuScene.Name, r.RaceDayScene);
        Assert.True(r.RaceDayWindow.H > r.RaceDayWindow.W, $"the race-day window is {r.RaceDayWindow.W}x{r.RaceDayWindow.H}, not portrait");
    }

    /// <summary>A first start on the league: its addresses, no stored preferences, the boot scene loaded.</summary>
    private static void StartFresh(DesktopHost host, SampleLeagueServer league)
    {
        var engine = host.Engine;
        Companion.CompanionWindow.UseLeague(engine, league);
        engine.Prefs.DeleteAll();
        CompanionScenes.Install(engine);
        engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var engine = host.Engine;
        var rate = engine.Application.TargetFrameRate;
        try
        {
            StartFresh(host, league);
            // The loading logo in full with the bar: captured frame by frame until one shows it, as a player sees it.
            FrameCapture? loading = null;
            Until(host, () =>
            {
                if (Loading() is not { } l) return false;
                var shot = Capture(host);
                if (l.IsAlive() && l._loadingLogo!.ActiveSelf && l._loadingStatusText!.SceneObject.ActiveSelf
                    && l._loadingLogo.GetComponent<Pitvane.Engine.UI.Image>()!.Color.a >= 1f) loading = shot;
                return loading is not null;
            }, 60);

            var modes = AppController.Instance.GetManager<ModeManager>()!;
            Until(host, () => modes.CurrentMode is MenuMode { IsReady: true } && Top() is { InputEnabled: true }, 90);
            var first = Capture(host);
            var firstName = Top()!.GetType().Name;

            // The first run, clicked through with the real pointer: a favourite driver, the model, the editor, save, home.
            using var pointer = new WindowPointer(host);
            var pick = (DriverSelectScreen)Top()!;
            Until(host, () => pick.DriverBlocks.Count > 0 && pick.DriverBlocks[0]._driverAssets!.ActiveSelf, 30);
            pointer.Click(pick.DriverBlocks[0].Button!);
            Until(host, () => Top() is CarCustomizerHome { InputEnabled: true, HasModels: true }, 30);
            var choiceScreen = (CarCustomizerHome)Top()!;
            pointer.Click(choiceScreen._carGrid![0]!);
            Assert.Equal(0, choiceScreen.SelectedID);
            RunFor(host, 0.6);
            var choice = Capture(host);
            pointer.Click(choiceScreen._select!);
            Until(host, () => Top() is CarCustomizerScreen { InputEnabled: true, Car: not null }, 30);
            var editorScreen = (CarCustomizerScreen)Top()!;
            // The first-run hint over the editor: the player reads it and taps it away.
            var overlays = GameController.Instance.ViewManager!["Overlays"]!;
            Until(host, () => overlays.TopView is Mireth.Project.UI.Overlays.FTUXOverlay { InputEnabled: true }, 30);
            pointer.Click(((Mireth.Project.UI.Overlays.FTUXOverlay)overlays.TopView!)._closeButton!);
            Until(host, () => overlays.TopView is null && editorScreen.InputEnabled, 30);
            // A drag across the middle of the window orbits the camera.
            var control = editorScreen._camControl!;
            float yaw = control.HorizontalRotation;
            int w = host.Backend.RenderWidth, h = host.Backend.RenderHeight;
            pointer.Drag(new System.Numerics.Vector2(w * 0.65f, h * 0.55f), new System.Numerics.Vector2(w * 0.45f, h * 0.55f), 8);
            float turned = Mathf.DeltaAngle(yaw, control.HorizontalRotation);
            RunFor(host, 0.5);
            var editor = Capture(host);
            pointer.Click(editorScreen._done!);
            Until(host, () => overlays.TopView is Mireth.Project.UI.Overlays.ConfirmOverlay { InputEnabled: true }, 30);
            pointer.Click(((Mireth.Project.UI.Overlays.ConfirmOverlay)overlays.TopView!)._yes!);
            Until(host, () => Top() is LandingScreen { InputEnabled: true }, 30);
            var saved = Mireth.Project.Managers.CarCustomizerManager.GetPaths()!.Vehicles[0];
            // Let the buttons' colour fade from their disabled tint finish before the picture.
            RunFor(host, 0.5);
            var home = Capture(host);

            // Race day turns the window to the portrait shape and opens the arcade's first scene.
            modes.ChangeMode<PVGameMode>();
            Until(host, () => modes.CurrentMode is PVGameMode { IsReady: true }, 10);
            Until(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name, 20);
            var raceDay = (host.Backend.RenderWidth, host.Backend.RenderHeight);
            return new Outcome(loading!, first, choice, editor, home, firstName, raceDay, SceneManager.ActiveScene.Name, saved.FilePath, saved.BodyFilePath, turned);
        }
        finally
        {
            engine.Application.TargetFrameRate = rate;
            Companion.CompanionWindow.TearDownApp(host);
        }
    }

    private static View? Top() => GameController.Instance.ViewManager?["Screens"]?.TopView;

    private static LoadingScreenMain? Loading() =>
        GameController.Instance.ViewManager?["LoadingScreens"]?.TopView is LoadingScreenMain l && l.IsAlive() ? l : null;

    [DisplayFact]
    public void The_start_shows_the_logo_the_download_get_ready_and_the_first_screen_in_order_and_never_an_empty_frame()
    {
        var (order, blink, logoShot) = Companion.CompanionWindow.WithLeague(league => window.Invoke(host => WatchStart(host, league)));
        logoShot.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", "boot-cross-fade.png"));

        Assert.Equal(new[] { "logo", UpdateManagerTexts.Downloading, UpdateManagerTexts.GetReady, nameof(DriverSelectScreen) }, order);
        Assert.Null(blink);
        // The frame where the logo begins to give way still shows logo ink in the middle of the window.
        int ink = 0;
        for (int y = logoShot.Height / 3; y < logoShot.Height * 2 / 3; y += 2)
            for (int x = logoShot.Width / 4; x < logoShot.Width * 3 / 4; x += 2)
                if (!Close(Navy, logoShot.GetPixel(x, y), 12)) ink++;
        Assert.True(ink > 500, $"only {ink} pixels of logo in the middle of the cross-fade");
    }

    private static class UpdateManagerTexts
    {
        public const string Downloading = Mireth.Project.Managers.UpdateManager._downloadingString;
        public const string GetReady = Mireth.Project.Managers.UpdateManager._getReadyToPlayString;
    }

    /// <summary>Frame by frame from the boot to the first screen: the order of what is shown, the first frame with neither logo, a shot as the logo gives way.</summary>
    private static (List<string> Order, string? Blink, FrameCapture LogoShot) WatchStart(DesktopHost host, SampleLeagueServer league)
    {
        var engine = host.Engine;
        var rate = engine.Application.TargetFrameRate;
        try
        {
            StartFresh(host, league);
            var order = new List<string>();
            string? blink = null;
            FrameCapture? shot = null;
            var w = new WindowClock.Watch(host);
            while (w.Seconds < 90)
            {
                string phase;
                var loading = Loading();
                if (loading is null)
                {
                    if (Top() is { InputEnabled: true } first) phase = first.GetType().Name;
                    else
                    {
                        host.RunFrame();
                        continue;
                    }
                }
                else if (!loading._loadingStatusText!.SceneObject.ActiveSelf) phase = "logo";
                else
                {
                    phase = loading._loadingStatusText!.Value;
                    float both = loading._normalLogo!.GetComponent<Pitvane.Engine.UI.Image>()!.Color.a + loading._loadingLogo!.GetComponent<Pitvane.Engine.UI.Image>()!.Color.a;
                    if (both < 0.5f) blink ??= $"logos at {both} under '{phase}'";
                }
                if (order.Count == 0 || order[^1] != phase) order.Add(phase);
                if (phase == nameof(DriverSelectScreen)) break;
                if (loading is not null && loading._loadingLogo!.ActiveSelf && shot is null) shot = Capture(host);
                else host.RunFrame();
            }
            return (order, blink, shot ?? throw new TimeoutException("The logo never gave way: " + string.Join(" > ", order)));
        }
        finally
        {
            engine.Application.TargetFrameRate = rate;
            Companion.CompanionWindow.TearDownApp(host);
        }
    }

    private static void RunFor(DesktopHost host, double seconds)
    {
        WindowClock.RunFor(host, seconds);
    }

    private static void Until(DesktopHost host, Func<bool> done, double timeoutSeconds)
    {
        if (!WindowClock.RunUntil(host, done, timeoutSeconds)) throw new TimeoutException("The app did not get there in time.");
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

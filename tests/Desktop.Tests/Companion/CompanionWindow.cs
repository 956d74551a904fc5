using System.Numerics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Tolvane;
using Mireth.Tolvane.Localization;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Boot;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>
/// Window helpers for the companion's controls: a 1920x1080-reference canvas like the app's, mouse gestures fed
/// through the input state frame by frame, and frame captures.
/// </summary>
internal static class CompanionWindow
{
    public static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);

    /// <summary>Runs <paramref name="run"/> against a sample league served for it alone, stopped afterwards whatever happens.</summary>
    public static T WithLeague<T>(Func<Pitvane.LeagueServer.SampleLeagueServer, T> run)
    {
        var league = Pitvane.LeagueServer.SampleLeagueServer.StartAsync(0).GetAwaiter().GetResult();
        try
        {
            return run(league);
        }
        finally
        {
            league.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
    public static readonly Color32 Teal = new(0x12, 0x42, 0x5B, 255);
    public static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);
    public static readonly Color32 Orange = new(0xFF, 0xA1, 0x00, 255);

    /// <summary>Points the content, site and player addresses at the sample league.</summary>
    public static void UseLeague(GameEngine engine, LeagueServer.SampleLeagueServer league)
    {
        engine.Settings.Set(NetworkConstants.ContentUrlSetting, league.BaseAddress.AbsoluteUri);
        engine.Settings.Set(NetworkConstants.SiteUrlSetting, league.SiteBaseAddress.AbsoluteUri);
        engine.Settings.Set(NetworkConstants.PlayerUrlSetting, league.PlayerBaseAddress.AbsoluteUri);
    }

    /// <summary><paramref name="r"/> scaled by <paramref name="k"/> about its middle.</summary>
    public static Rect Shrink(Rect r, float k) =>
        new(r.center.X - r.width * k / 2f, r.center.Y - r.height * k / 2f, r.width * k, r.height * k);

    public static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>
    /// Boots the app in the window against the sample league, past the first run, and waits for the home screen.
    /// <paramref name="prepare"/> sets up stored state (preferences, files) before the boot. Pair with <see cref="TearDownApp"/>.
    /// </summary>
    public static View BootToHome(DesktopHost host, LeagueServer.SampleLeagueServer league, Action<GameEngine>? prepare = null)
    {
        var engine = host.Engine;
        UseLeague(engine, league);
        engine.Prefs.DeleteAll();
        engine.Prefs.SetInt(UserDefines.CompletedFTUX, 1);
        prepare?.Invoke(engine);
        CompanionScenes.Install(engine);
        engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);
        var log = new List<string>();
        void Keep(LogLevel level, string message) { lock (log) log.Add(level + " " + message); }
        engine.Log.Logged += Keep;
        var w = new WindowClock.Watch(host);
        while (TopScreen() is not { InputEnabled: true } || AppController.Instance.GetManager<ModeManager>()?.CurrentMode is not MenuMode { IsReady: true })
        {
            if (w.Seconds > 60)
                throw new TimeoutException("The app did not reach its home screen in time (mode "
                    + (AppController.Instance.GetManager<ModeManager>()?.CurrentMode?.GetType().Name ?? "none") + ", screen "
                    + (TopScreen()?.SceneObject.Name ?? "none") + ", scene " + SceneManager.ActiveScene.Name + "):\n"
                    + string.Join("\n", log.TakeLast(25)));
            host.RunFrame();
        }
        engine.Log.Logged -= Keep;
        return TopScreen()!;
    }

    /// <summary>The shown screen; never creates an app root of its own before the boot scene brings one.</summary>
    public static View? TopScreen() => SceneObject.FindObjectOfType<GameController>()?.ViewManager?["Screens"]?.TopView;

    /// <summary>
    /// Leaves the shared window as the next test expects it: no objects, landscape, and the process-wide state of
    /// a new process (app root, loaded locale, arcade profile and race), so the next test can boot the app again.
    /// </summary>
    public static void TearDownApp(DesktopHost host)
    {
        var scenes = host.Engine.Scenes;
        for (int i = 0; i < scenes.LoadedSceneCount; i++)
            foreach (var root in scenes.GetLoadedScene(i).GetRootObjects()) EngineObject.DestroyImmediate(root);
        foreach (var root in scenes.SurvivorScene.GetRootObjects()) EngineObject.DestroyImmediate(root);
        CompanionStatics.Reset();
        ArcadeStatics.Reset();
        host.Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        for (int i = 0; i < 5; i++) host.RunFrame();
    }

    public static RectTransform Canvas(string name = "UICanvas")
    {
        var canvasObject = new SceneObject(name);
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.MatchWidthOrHeight = 0.5f;
        canvasObject.AddComponent<GraphicRaycaster>();
        // The event system lives under the canvas so that destroying the canvas takes it too.
        var events = new SceneObject("EventSystem", canvasObject.Transform);
        events.AddComponent<EventSystem>();
        events.AddComponent<StandaloneInputModule>();
        return (RectTransform)canvasObject.Transform;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> and lets go.</summary>
    public static void Drag(DesktopHost host, Vector2 from, Vector2 to, int steps)
    {
        var input = host.Engine.Input;
        input.SimulateMouseDown(from);
        host.RunFrame();
        for (int i = 1; i <= steps; i++)
        {
            input.SimulateMouseMove(Vector2.Lerp(from, to, i / (float)steps));
            host.RunFrame();
        }
        input.SimulateMouseUp(to);
        host.RunFrame();
    }

    public static void Click(DesktopHost host, Vector2 at)
    {
        var input = host.Engine.Input;
        input.SimulateMouseMove(at);
        host.RunFrame();
        input.SimulateMouseDown(at);
        host.RunFrame();
        input.SimulateMouseUp(at);
        host.RunFrame();
    }

    public static void Frames(DesktopHost host, int count)
    {
        for (int i = 0; i < count; i++) host.RunFrame();
    }

    public static void Until(DesktopHost host, Func<bool> condition, int maxFrames = 600, Func<string>? state = null)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) host.RunFrame();
        // The state is described only on a failure: on success its objects may be gone already.
        if (!condition()) Assert.Fail("the window did not reach the expected state in time" + (state is null ? "" : ": " + state()));
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; a deadline of game seconds only bounds a stuck wait.</summary>
    public static void WaitFor(DesktopHost host, Func<bool> done, double seconds, string what)
    {
        if (!WindowClock.RunUntil(host, done, seconds))
            throw new TimeoutException($"The window did not reach {what} in {seconds} s (screen {TopScreen()?.SceneObject.Name ?? "none"}).");
    }

    /// <summary>Runs frames until <paramref name="c"/> is shown and its rectangle stays put from one drawn frame to the next (laid out, done moving).</summary>
    public static void WaitStill(DesktopHost host, Component c, string what, double seconds = 10)
    {
        Rect last = default;
        bool first = true;
        WaitFor(host, () =>
        {
            var now = ((RectTransform)c.SceneObject.Transform).WorldRect;
            bool still = !first && c.SceneObject.ActiveInHierarchy && now == last;
            first = false;
            last = now;
            return still;
        }, seconds, what);
    }

    /// <summary>From the home screen through the garage panel's New to the model choice, with its models found.</summary>
    public static Mireth.Project.UI.Screens.CarCustomizerHome NewVehicleFromHome(DesktopHost host, Mireth.Project.UI.Screens.LandingScreen home)
    {
        home.EnableVehicleManagementButtons();
        WaitStill(host, home._newVehicleButton!, "the garage panel's new button");
        Click(host, Centre(home._newVehicleButton!));
        WaitFor(host, () => TopScreen() is Mireth.Project.UI.Screens.CarCustomizerHome { InputEnabled: true, HasModels: true }, 30, "the model choice");
        return (Mireth.Project.UI.Screens.CarCustomizerHome)TopScreen()!;
    }

    /// <summary>The window point at the middle of a control's rectangle.</summary>
    public static Vector2 Centre(Component c) => ((RectTransform)c.SceneObject.Transform).WorldRect.center;

    public static FrameCapture Capture(DesktopHost host)
    {
        var obj = new SceneObject("Grabber");
        var grabber = obj.AddComponent<EndOfFrameGrabber>();
        for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
        EngineObject.DestroyImmediate(obj);
        return grabber.Capture ?? throw new InvalidOperationException("No frame was captured.");
    }

    /// <summary>The window pixel under a canvas point (the capture's row 0 is the bottom row, as screen points are).</summary>
    public static Color32 At(FrameCapture shot, Vector2 screenPoint) =>
        shot.GetPixel(Math.Clamp((int)screenPoint.X, 0, shot.Width - 1), Math.Clamp((int)screenPoint.Y, 0, shot.Height - 1));

    public static bool Close(Color32 want, Color32 got, int tolerance) =>
        Math.Abs(want.r - got.r) <= tolerance && Math.Abs(want.g - got.g) <= tolerance && Math.Abs(want.b - got.b) <= tolerance;

    public static int Count(FrameCapture f, Rect area, Func<Color32, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, (int)area.y); y < Math.Min(f.Height, (int)area.yMax); y++)
            for (int x = Math.Max(0, (int)area.x); x < Math.Min(f.Width, (int)area.xMax); x++)
                if (match(f.GetPixel(x, y))) n++;
        return n;
    }
}

using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>Shared steps of the arcade window tests: a portrait window, frames, captures, pixel counts, and a clean hand-back.</summary>
internal static class ArcadeWindowKit
{
    public static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>Turns the window to the arcade's portrait shape with the game's resources registered.</summary>
    public static void Portrait(DesktopHost host)
    {
        CompanionScenes.Install(host.Engine);
        host.Engine.Screen.Orientation = ScreenOrientation.Portrait;
        for (int i = 0; i < 5; i++) host.RunFrame();
    }

    /// <summary>Runs <paramref name="drive"/> on the window thread in the portrait shape, and leaves the window clean after.</summary>
    public static T InPortrait<T>(WindowFixture window, Func<DesktopHost, T> drive) => window.Invoke(host =>
    {
        Portrait(host);
        try { return drive(host); }
        finally { TearDown(host); }
    });

    /// <summary>Destroys every object and turns the window back to landscape for the next test.</summary>
    public static void TearDown(DesktopHost host)
    {
        var scenes = host.Engine.Scenes;
        for (int i = 0; i < scenes.LoadedSceneCount; i++)
            foreach (var root in scenes.GetLoadedScene(i).GetRootObjects()) EngineObject.DestroyImmediate(root);
        foreach (var root in scenes.SurvivorScene.GetRootObjects()) EngineObject.DestroyImmediate(root);
        host.Engine.Time.TimeScale = 1f;
        host.Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        for (int i = 0; i < 5; i++) host.RunFrame();
    }

    public static SceneObject Spawn(GameEngine engine, string path) =>
        EngineObject.Instantiate(engine.Resources.Load<SceneObject>(path)!);

    /// <summary>The catalogue, missions and profile the arcade's scenes start with, and the English texts.</summary>
    public static Profile StartArcade(GameEngine engine)
    {
        Spawn(engine, "PV_Game/CarClasses");
        Spawn(engine, "PV_Game/Missions");
        var profile = Spawn(engine, "PV_Game/PlayerProfile").GetComponent<Profile>()!;
        Spawn(engine, "PV_Game/DailyEventController");
        Pitvane.Engine.UI2D.UI2DSystem.For(engine).Localization.Clear();
        ArcadeLocalization.Language = "English";
        return profile;
    }

    /// <summary>An arcade UI root with its camera.</summary>
    public static Pitvane.Engine.UI2D.UIRoot ArcadeRoot()
    {
        var rootObj = new SceneObject("UI Root");
        var root = rootObj.AddComponent<Pitvane.Engine.UI2D.UIRoot>();
        root.manualHeight = ArcadeStyle.RootHeight;
        rootObj.AddComponent<Pitvane.Engine.UI2D.UICamera>();
        return root;
    }

    /// <summary>A panel template made under the root and anchored to it, as the interface root's loader does.</summary>
    public static SceneObject AddPanel(GameEngine engine, Pitvane.Engine.UI2D.UIRoot root, string path)
    {
        var panel = EngineObject.Instantiate(engine.Resources.Load<SceneObject>(path)!, root.Transform);
        panel.GetComponent<Pitvane.Engine.UI2D.UIPanel>()!.SetAnchor(root.Transform, 1, 1, 1, 1);
        return panel;
    }

    /// <summary>A widget's rectangle on the screen (all four corners, so a turned widget still fits).</summary>
    public static Rect ScreenBox(Pitvane.Engine.UI2D.UIRoot root, Pitvane.Engine.UI2D.UIWidget w)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in w.worldCorners)
        {
            var p = root.WorldToScreen(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    public static FrameCapture Capture(DesktopHost host)
    {
        var obj = new SceneObject("Grabber");
        var grabber = obj.AddComponent<EndOfFrameGrabber>();
        for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
        EngineObject.DestroyImmediate(obj);
        return grabber.Capture ?? throw new InvalidOperationException("No frame was captured.");
    }

    public static void RunFor(DesktopHost host, double seconds) => WindowClock.RunFor(host, seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, failing when it still does not after <paramref name="maxFrames"/>.</summary>
    public static void UntilFrames(DesktopHost host, Func<bool> done, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames && !done(); i++) host.RunFrame();
        Assert.True(done(), what + " did not come in time");
    }

    /// <summary>The menu scene loaded fresh and settled, the garage in view; its interface root.</summary>
    public static Pitvane.Engine.UI2D.UIRoot LoadGarage(DesktopHost host)
    {
        host.Engine.Prefs.DeleteAll();
        ArcadeLocalization.Language = "English";
        host.Engine.Scenes.LoadScene(MainMenuScene.BuildIndex);
        RunFor(host, 2.6);
        for (int i = 0; i < 60 && CarSelection.Instance!.actualAlpha > 0f; i++) host.RunFrame();
        return GUIRoot.Instance?.GetComponent<Pitvane.Engine.UI2D.UIRoot>() ?? SceneObject.FindObjectOfType<Pitvane.Engine.UI2D.UIRoot>()!;
    }

    /// <summary>The garage's options button, in the header (or on the main widget).</summary>
    public static Pitvane.Engine.UI2D.UIWidget GarageOptionsButton()
    {
        var menu = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;
        var options = menu.Transform.Find("Main Widget/HeaderContainer/Options") ?? menu.Transform.Find("Main Widget/OptionsButton")!;
        return options.SceneObject.GetComponent<Pitvane.Engine.UI2D.UIWidget>()!;
    }

    /// <summary>A mouse click (down, a frame, up, a frame) on the middle of a widget.</summary>
    public static void Click(DesktopHost host, Pitvane.Engine.UI2D.UIRoot root, Pitvane.Engine.UI2D.UIWidget widget)
    {
        var at = root.WorldToScreen(widget.worldCenter);
        host.Engine.Input.SimulateMouseDown(at);
        host.RunFrame();
        host.Engine.Input.SimulateMouseUp(at);
        host.RunFrame();
    }

        public static bool Close(Color32 want, Color32 got, int tolerance) =>
        Math.Abs(want.r - got.r) <= tolerance && Math.Abs(want.g - got.g) <= tolerance && Math.Abs(want.b - got.b) <= tolerance;

    /// <summary>Pixels of a colour in a rectangle (pixels, origin bottom-left).</summary>
    public static int Count(FrameCapture shot, Color32 want, int tolerance, int x0 = 0, int y0 = 0, int w = int.MaxValue, int h = int.MaxValue)
    {
        int n = 0;
        int x1 = (int)Math.Min(shot.Width, (long)x0 + w), y1 = (int)Math.Min(shot.Height, (long)y0 + h);
        for (int y = Math.Max(0, y0); y < y1; y++)
        for (int x = Math.Max(0, x0); x < x1; x++)
            if (Close(want, shot.GetPixel(x, y), tolerance)) n++;
        return n;
    }
}

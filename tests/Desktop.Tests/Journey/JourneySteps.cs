using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Tolvane;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.Engine.UI2D;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Journey;

/// <summary>The steps the player journeys share: a run that keeps the log and tears the app down, waits, keys and clicks.</summary>
internal static class JourneySteps
{
    /// <summary>What a journey took on its way: its stops' screenshots and every log line.</summary>
    public class Trip
    {
        public readonly List<(string Name, FrameCapture Shot)> Shots = new();
        public readonly List<string> Log = new();

        public IReadOnlyDictionary<string, FrameCapture> ShotsByName() => Shots.ToDictionary(p => p.Name, p => p.Shot);

        public void SaveShots(string prefix)
        {
            foreach (var (name, shot) in Shots) shot.SavePng(ShotPath(prefix + name + ".png"));
        }

        public IEnumerable<string> Errors() => Log.Where(l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs a journey on the sample league with the mouse and keys only (no device input), keeping the log; where it
    /// stops early, the window's picture and the last log lines go with the exception. The app is torn down after.
    /// </summary>
    public static T Run<T>(WindowFixture window, string name, Func<DesktopHost, SampleLeagueServer, T> drive) where T : Trip =>
        WithLeague(league => window.Invoke(host =>
        {
            var engine = host.Engine;
            var input = engine.Input;
            var log = new List<string>();
            void Keep(LogLevel level, string message) { lock (log) log.Add(level + " " + message); }
            engine.Log.Logged += Keep;
            input.DeviceInputEnabled = false;
            try
            {
                UseLeague(engine, league);
                var trip = drive(host, league);
                lock (log) trip.Log.AddRange(log);
                return trip;
            }
            catch (Exception e)
            {
                try { Capture(host).SavePng(ShotPath(name + "-stopped.png")); } catch (InvalidOperationException) { }
                string last;
                lock (log) last = string.Join("\n", log.TakeLast(30));
                throw new InvalidOperationException(e.Message + "\nLast log lines:\n" + last, e);
            }
            finally
            {
                engine.Log.Logged -= Keep;
                input.DeviceInputEnabled = true;
                engine.Time.TimeScale = 1f;
                TearDownApp(host);
            }
        }));

    public static ModeManager? Modes() => AppController.Instance.GetManager<ModeManager>();

    public static void Wait(DesktopHost host, Func<bool> done, double seconds, string what)
    {
        if (!WindowClock.RunUntil(host, done, seconds))
            throw new TimeoutException($"The journey did not reach {what} in {seconds} s (scene {SceneManager.ActiveScene.Name}, screen {TopScreen()?.SceneObject.Name ?? "none"}).");
    }

    public static void Settle(DesktopHost host, double seconds) => WindowClock.RunFor(host, seconds);

    public static void Snap(DesktopHost host, Trip trip, string name) => trip.Shots.Add((name, Capture(host)));

    public static void Key(DesktopHost host, KeyCode key)
    {
        host.Engine.Input.SimulateKeyDown(key);
        host.RunFrame();
        host.Engine.Input.SimulateKeyUp(key);
        host.RunFrame();
    }

    public static UIRoot UiRoot() => SceneObject.FindObjectOfType<UIRoot>() ?? throw new InvalidOperationException("No arcade interface root.");

    public static void ClickWidget(DesktopHost host, UIWidget widget) => Click(host, UiRoot().WorldToScreen(widget.worldCenter));

    /// <summary>The race day button's middle on the home screen, where its yellow is.</summary>
    public static Rect RaceDayButton(Mireth.Project.UI.Screens.LandingScreen home) =>
        Shrink(((RectTransform)home.SceneController!._playRaceDayButton!.Transform).WorldRect, 0.8f);

    /// <summary>
    /// From home, race day's button to the arcade's garage, then <paramref name="settle"/> seconds of it: its race
    /// button takes presses after a second; the header, tuning bars and signs have all come in after 3.5.
    /// </summary>
    public static void RaceDayToGarage(DesktopHost host, Mireth.Project.UI.Screens.LandingScreen home, double settle)
    {
        Click(host, Centre(home.SceneController!._playRaceDayButton!));
        Wait(host, () => SceneManager.ActiveScene.Name == Mireth.Project.Scenes.MainMenuScene.Name && CarSelection.Instance is { } c && c.actualAlpha <= 0f
            && GameUIPanels.GetPanel(PanelName.Main_Menu_Panel) is not null, 40, "the garage");
        Settle(host, settle);
    }

    public static bool Yellowish(Color32 c) => Close(Yellow, c, 12);
}

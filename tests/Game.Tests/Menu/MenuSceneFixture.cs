using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The real menu scene on the headless host (30 frames a second), with taps at a widget's place on screen.</summary>
public sealed class MenuSceneFixture : IDisposable
{
    public ArcadeFixture F { get; } = new();

    public MenuSceneFixture(Action<ArcadeFixture>? beforeScene = null)
    {
        CarSelection.ClearInstance();
        MainMenuComponents.ClearInstance();
        CompanionScenes.Install(F.Host.Engine);
        beforeScene?.Invoke(F);
        SceneManager.LoadScene(MainMenuScene.BuildIndex);
        F.Host.Step(5);
    }

    public HeadlessHost Host => F.Host;

    public SceneObject Panel => GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;

    public MainMenuGUI Gui => Panel.GetComponent<MainMenuGUI>()!;

    public T At<T>(string path) where T : Component => Panel.Transform.Find(path)!.SceneObject.GetComponent<T>()!;

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds)
    {
        double end = Host.Engine.Time.UnscaledTime + seconds - 1e-6;
        while (Host.Engine.Time.UnscaledTime < end) Host.Step();
    }

    /// <summary>A press and release of the mouse in the middle of <paramref name="widget"/> as the screen shows it.</summary>
    public void Tap(UIWidget widget)
    {
        var p = ScreenCentre(widget);
        Host.Engine.Input.SimulateMouseDown(p);
        Host.Step();
        Host.Engine.Input.SimulateMouseUp(p);
        Host.Step();
    }

    public static Vector2 ScreenCentre(UIWidget widget)
    {
        var root = SceneObject.FindObjectOfType<UIRoot>()!;
        var sum = Vector2.Zero;
        foreach (var c in widget.worldCorners) sum += root.WorldToScreen(c);
        return sum / 4f;
    }

    public void Dispose()
    {
        PlatformKind.IsTv = false;
        MainMenuComponents.ClearInstance();
        CarSelection.ClearInstance();
        F.Dispose();
    }
}

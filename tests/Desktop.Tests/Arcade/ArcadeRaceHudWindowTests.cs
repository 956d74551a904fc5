using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>A day race in the portrait window with its HUD, then paused (the pause menu over it) and resumed.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArcadeRaceHudWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture Racing, FrameCapture Paused, FrameCapture Resumed, Rect Fuel, Rect Pause, Rect Income,
        float PausedZ0, float PausedZ1, GameMode.eState After, float DistanceShown, FrameCapture PitShown, Rect PitPlate, Rect Multiplier,
        Rect PitRested);

    [DisplayFact]
    public void A_race_shows_its_hud_pauses_into_the_pause_menu_and_resumes()
    {
        var r = InPortrait(window, Drive);
        r.Racing.SavePng(ShotPath("arcade-race-hud.png"));
        r.Paused.SavePng(ShotPath("arcade-race-paused.png"));
        r.Resumed.SavePng(ShotPath("arcade-race-resumed.png"));
        r.PitShown.SavePng(ShotPath("arcade-race-next-pit.png"));

        // The fuel gauge's green holder and bar, the teal pause button and the coin counter's yellow coin are drawn.
        Assert.True(Count(r.Racing, new Color32(0x1E, 0xA8, 0x4A, 0xFF), 30, (int)r.Fuel.x, (int)r.Fuel.y, (int)r.Fuel.width, (int)r.Fuel.height) > 600, "fuel gauge");
        // The pause button rests at half alpha: its plate is the sky and teal half and half.
        var sky = r.Racing.GetPixel((int)r.Pause.x - 6, (int)r.Pause.center.Y);
        var half = new Color32((byte)((sky.r + ArcadeStyle.DeepTeal.r) / 2), (byte)((sky.g + ArcadeStyle.DeepTeal.g) / 2), (byte)((sky.b + ArcadeStyle.DeepTeal.b) / 2), 255);
        Assert.True(Count(r.Racing, half, 24, (int)r.Pause.x, (int)r.Pause.y, (int)r.Pause.width, (int)r.Pause.height) > 800, "pause button at half alpha");
        Assert.True(Count(r.Racing, ArcadeStyle.TrackYellow, 40, (int)r.Income.x, (int)r.Income.y, (int)r.Income.width, (int)r.Income.height) > 300, "coin counter");
        Assert.True(r.DistanceShown > 0f, "the distance counter counts");
        // Paused: the race stands still under the menu's yellow title and resume button.
        Assert.Equal(r.PausedZ0, r.PausedZ1);
        Assert.True(Count(r.Paused, ArcadeStyle.TrackYellow, 14) > 8000, "the pause menu");
        Assert.Equal(GameMode.eState.ingame, r.After);
        // The next-pit plate rests hidden behind the fuel gauge, and slides out below it clear of the multiplier,
        // its yellow yards readable.
        Assert.True(r.PitRested.yMin >= r.Fuel.yMin - 1 && r.PitRested.xMin >= r.Fuel.xMin - 1, $"resting plate {r.PitRested} inside {r.Fuel}");
        Assert.False(r.PitPlate.Overlaps(r.Multiplier), $"pit plate {r.PitPlate} and multiplier {r.Multiplier}");
        Assert.True(Count(r.PitShown, ArcadeStyle.TrackYellow, 40, (int)r.PitPlate.x, (int)r.PitPlate.y, (int)r.PitPlate.width,
            (int)(r.PitPlate.height * 0.6f)) > 150, "the pit distance's yards");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        ArcadeStatics.Reset();
        ArcadeServices.RaceSeed = 23;
        engine.Prefs.DeleteAll();
        engine.Scenes.LoadScene(RaceScene.DayBuildIndex);
        Profile.Data.playerSetup.swipe_control = 1;
        ArcadeLocalization.Language = "English";
        Until(host, () => GameMode.Instance is { state: GameMode.eState.ingame });
        RunFor(host, 3.0);
        var gm = GameMode.Instance!;
        var hud = IngameGUI.Instance!;
        var root = GUIRoot.Instance!.GetComponent<UIRoot>()!;
        var racing = Capture(host);
        var fuel = ScreenBox(root, hud.fuelAnim!.GetComponent<UIWidget>()!);
        var pause = ScreenBox(root, hud.pauseAnim!.GetComponent<UIWidget>()!);
        var income = ScreenBox(root, hud.bottomAnim!.Income!);
        float shown = float.Parse(hud.statsDisplay.distanceLabel!.text);

        // Press the pause button as a player would.
        var at = root.WorldToScreen(hud.pauseAnim.GetComponent<UIWidget>()!.worldCenter);
        engine.Input.SimulateMouseDown(at);
        host.RunFrame();
        engine.Input.SimulateMouseUp(at);
        host.RunFrame();
        RunFor(host, 1.2);
        float z0 = gm.CarPos.Z;
        RunFor(host, 0.5);
        var paused = Capture(host);
        float z1 = gm.CarPos.Z;

        var resume = GameUIPanels.GetMainWitget(PanelName.Pause_Panel)!.Transform.Find("Resume Button")!.SceneObject.GetComponent<UIWidget>()!;
        var rat = root.WorldToScreen(resume.worldCenter);
        engine.Input.SimulateMouseDown(rat);
        host.RunFrame();
        engine.Input.SimulateMouseUp(rat);
        host.RunFrame();
        Until(host, () => gm.state == GameMode.eState.ingame, 300);
        RunFor(host, 0.8);
        var resumed = Capture(host);

        // The next pit lane's distance, as the race shows it on the way to a fuel stop.
        var plate = hud.fuelAnim.MainBackgoundBlack!.GetComponent<UIWidget>()!;
        var rested = ScreenBox(root, plate);
        hud.fuelAnim.SetNextPitDistnace("1250");
        hud.fuelAnim.ShowNextPitDistance();
        RunFor(host, 0.8);
        hud.fuelAnim.SetNextPitDistnace("1250");
        var pitShown = Capture(host);
        var pitPlate = ScreenBox(root, plate);
        var multiplier = ScreenBox(root, hud.statsDisplay.multiplierLabel!.Transform.Parent!.SceneObject.GetComponent<UIWidget>()!);
        return new Outcome(racing, paused, resumed, fuel, pause, income, z0, z1, gm.state, shown, pitShown, pitPlate, multiplier, rested);
    }

    private static void Until(DesktopHost host, Func<bool> done, int maxFrames = 900)
    {
        for (int i = 0; i < maxFrames && !done(); i++) host.RunFrame();
        Assert.True(done(), "the race did not get there in time");
    }
}

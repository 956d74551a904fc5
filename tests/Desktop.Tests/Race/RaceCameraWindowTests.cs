using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Race;

[Collection(WindowCollection.Name)]
public sealed class RaceCameraWindowTests(WindowFixture window)
{
    private sealed record Look(string Name, FrameCapture Frame, Vector2 Car, Vector3 CameraFromCar, string Shot, bool ChaseOn);

    [DisplayFact]
    public void A_day_race_is_filmed_from_the_intro_shot_through_the_chase_camera_to_the_outro_shot()
    {
        var looks = window.Invoke(Drive);
        foreach (var l in looks) l.Frame.SavePng(ShotPath("race-camera-" + l.Name + ".png"));

        Assert.Equal(new[] { "intro", "ingame", "outro" }, looks.Select(l => l.Name));
        foreach (var l in looks) Assert.Equal((576, 1024), (l.Frame.Width, l.Frame.Height));
        // The intro and the outro are filmed by the cinematic camera's shots, the race by the chase camera.
        Assert.StartsWith("Intro_", looks[0].Shot);
        Assert.False(looks[0].ChaseOn);
        Assert.True(looks[1].ChaseOn);
        // (With long window frames the outro shot may already have handed over to a results shot.)
        Assert.True(looks[2].Shot.StartsWith("Outro_", StringComparison.Ordinal) || looks[2].Shot.StartsWith("Results_", StringComparison.Ordinal), looks[2].Shot);
        Assert.False(looks[2].ChaseOn);
        // From the chase camera the car sits whole in the picture, drawn, with the camera behind and above it.
        var car = looks[1].Car;
        Assert.True(car.X is > 20 and < 556 && car.Y is > 20 and < 1004, $"the car is off the picture at {car}");
        var drawn = At(looks[1].Frame, car);
        Assert.False(Math.Abs(drawn.r - drawn.g) < 8 && Math.Abs(drawn.g - drawn.b) < 8 && drawn.r is > 25 and < 90, $"asphalt where the car should be ({drawn})");
        Assert.True(looks[1].CameraFromCar.Z < -6f && looks[1].CameraFromCar.Y > 2.5f, $"the chase camera sits behind and above ({looks[1].CameraFromCar})");
    }

    private static Look[] Drive(DesktopHost host)
    {
        var engine = host.Engine;
        var looks = new List<Look>();
        try
        {
            ArcadeStatics.Reset();
            // An earlier test may have left the game's time stopped; the shots run on game time.
            Time.TimeScale = 1f;
            ArcadeServices.RaceSeed = 29;
            TVCamera.Random = new Random(5);
            engine.Prefs.DeleteAll();
            engine.Screen.Orientation = ScreenOrientation.Portrait;
            CompanionScenes.Install(engine);
            engine.Scenes.LoadScene(RaceScene.DayBuildIndex);
            Until(host, () => GameMode.Instance is { state: GameMode.eState.intro }, 300);
            // A player who chose the steering before: no tap-or-swipe question holds the start.
            Profile.Data.playerSetup.swipe_control = 1;
            // Early in the shot, well before it comes round behind the car.
            Frames(host, 25);
            looks.Add(LookNow(host, "intro"));

            Until(host, () => GameMode.Instance is { state: GameMode.eState.ingame }, 600);
            // The look from the chase camera once it has settled (the headless race runs drive with a scripted player).
            var gm = GameMode.Instance!;
            Frames(host, 30);
            Assert.Equal(GameMode.eState.ingame, gm.state);
            looks.Add(LookNow(host, "ingame"));

            gm.GameOver(GameMode.eGameOverReason.Finished);
            Until(host, () => gm.state == GameMode.eState.outro, 120);
            Frames(host, 55);
            looks.Add(LookNow(host, "outro"));
            return looks.ToArray();
        }
        finally
        {
            Time.TimeScale = 1f;
            TearDownApp(host);
        }
    }

    private static Look LookNow(DesktopHost host, string name)
    {
        var gm = GameMode.Instance!;
        var cam = Camera.Main!;
        var frame = Capture(host);
        var road = RoadGenerator.Instance!;
        var car = gm.CarPos + new Vector3(0f, 0.9f, 0f);
        var s = cam.WorldToScreenPoint(road.curvedWorldPosition(car));
        var tv = TVCamera.Instance!;
        var shot = tv.Enabled && tv.animator!.Enabled ? tv.animator.GetCurrentAnimatorStateInfo(0).Name : "";
        return new Look(name, frame, new Vector2(s.X, s.Y), cam.Transform.Position - gm.CarPos, shot, tv.GetComponent<CarCamera>()!.Enabled);
    }
}

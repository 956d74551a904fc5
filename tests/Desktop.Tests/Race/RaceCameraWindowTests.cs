using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Race;

[Collection(WindowCollection.Name)]
public sealed class RaceCameraWindowTests(WindowFixture window)
{
    private sealed record Look(string Name, FrameCapture Frame, Vector2 Car, Vector3 CameraFromCar);

    [DisplayFact]
    public void A_day_race_is_filmed_from_the_intro_shot_through_the_chase_camera_to_the_outro_shot()
    {
        var looks = window.Invoke(Drive);
        foreach (var l in looks) l.Frame.SavePng(ShotPath("race-camera-" + l.Name + ".png"));

        Assert.Equal(new[] { "intro", "ingame", "outro" }, looks.Select(l => l.Name));
        foreach (var l in looks)
        {
            Assert.Equal((576, 1024), (l.Frame.Width, l.Frame.Height));
            // The car is in the picture in every shot and drawn there (not the asphalt or the sky behind it).
            Assert.True(l.Car.X is > 20 and < 556 && l.Car.Y is > 20 and < 1004, $"{l.Name}: the car is off the picture at {l.Car}");
            var c = At(l.Frame, l.Car);
            Assert.False(Math.Abs(c.r - c.g) < 8 && Math.Abs(c.g - c.b) < 8 && c.r is > 25 and < 90, $"{l.Name}: asphalt where the car should be ({c})");
        }
        // Three different shots: the intro looks at the car from its side or front, the race from behind, the outro elsewhere.
        Assert.True(looks[1].CameraFromCar.Z < -6f, $"the chase camera is behind the car ({looks[1].CameraFromCar})");
        Assert.True(Vector3.Distance(looks[0].CameraFromCar, looks[1].CameraFromCar) > 4f, "the intro is a shot of its own");
        Assert.True(Vector3.Distance(looks[2].CameraFromCar, looks[1].CameraFromCar) > 3f, "the outro is a shot of its own");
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
            Frames(host, 40);
            looks.Add(LookNow(host, "intro"));

            Until(host, () => GameMode.Instance is { state: GameMode.eState.ingame }, 600);
            // A scripted player: a lane to the left and back again, then the look from the chase camera.
            var gm = GameMode.Instance!;
            Frames(host, 20);
            (gm.carcontrol as CarControl_Player)?.EvtOnSwipeLeft();
            Frames(host, 25);
            (gm.carcontrol as CarControl_Player)?.EvtOnSwipeRight();
            Frames(host, 25);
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
        return new Look(name, frame, new Vector2(s.X, s.Y), cam.Transform.Position - gm.CarPos);
    }
}

using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>The race's picture taken in a real day race on the headless host.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class RaceScreenshotTests
{
    [Fact]
    public void Pictures_asked_for_in_consecutive_frames_each_aim_from_the_cameras_rest_and_leave_them_there()
    {
        using var run = new RaceRun(seed: 11);
        run.Drive(6f, laneChangeEvery: 0f);
        var creator = ScreenShotCreator.Instance!;
        var road = RoadGenerator.Instance!;
        // One camera, so both pictures use it.
        var cam = creator.screenshotCameras[2]!;
        creator.screenshotCameras = new[] { cam };
        creator.rules.haltScreenshotTaking = false;
        creator.rules.existsScreenshot = false;

        var aims = new List<Quaternion>();
        var rests = new List<Quaternion>();
        for (int i = 0; i < 2; i++)
        {
            // Higher priorities each time, so both are accepted; the halt draw is taken out of the way.
            creator.rules.haltScreenshotTaking = false;
            var restBefore = cam.Transform.Rotation;
            creator.CreateScreenshot(i == 0 ? ScreenShotEvent.Collision : ScreenShotEvent.BlackCar);
            run.Host.Step();
            Assert.NotNull(creator.lastTaken);
            aims.Add(creator.lastTaken!.Value.Rotation);
            rests.Add(restBefore);
            // Back at rest right after its picture, and the race's view bends the road fully again.
            Assert.Equal(restBefore, cam.Transform.Rotation);
            Assert.Null(cam.TargetTexture);
            Assert.Equal(road.curvyVector4.X, Shader.GetGlobalVector(BendMath.BendVectorName).X);
        }
        // The second aim started from the camera's rest, not from the first picture's aim: it differs from its
        // rest by the bend's small turn only.
        float Turn(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Mathf.Rad2Deg;
        for (int i = 0; i < 2; i++) Assert.True(Turn(aims[i], rests[i]) < 10f, $"picture {i} is aimed {Turn(aims[i], rests[i]):F1} degrees off the camera's framing");
    }

    [Fact]
    public void The_races_first_picture_finds_the_renderers_room_made_and_makes_next_to_nothing()
    {
        using var run = new RaceRun(seed: 11);
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.ingame, 2000), run.Summary());
        run.Host.Step(2);
        var creator = ScreenShotCreator.Instance!;
        Assert.Null(creator.lastTaken);
        creator.rules.haltScreenshotTaking = false;
        creator.rules.existsScreenshot = false;

        long before = GC.GetAllocatedBytesForCurrentThread();
        creator.CreateScreenshot(ScreenShotEvent.Collision);
        run.Host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(creator.lastTaken);
        // The road's draws found room gathered when the race began (they were 300 KB) and a picture makes no routine;
        // what is left is the first picture's own bookkeeping (144 B). Later pictures make nothing (RaceFrameGarbageTests).
        Assert.InRange(bytes, 0, 256);
    }
}

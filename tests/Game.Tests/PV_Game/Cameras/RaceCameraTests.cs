/*
 * Checks the two cameras that share one object in a race: the TV camera, which plays the animated
 * intro, outro and results shots, and the chase camera that follows the car while driving. The
 * first two tests run a simulated race through RaceRun and watch the race state and the enabled
 * flags pass control between the two. The third steps a chase camera by hand, with no race, to pin
 * down its resting position. The tests touch process-wide statics, so the class belongs to the
 * non-parallel arcade collection.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game.Race;

namespace Pitvane.Game.Tests.PV_Game.Cameras;

[Collection(ArcadeCollection.Name)]
public sealed class RaceCameraTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_race_starts_when_the_intro_shot_ends_and_the_chase_camera_takes_over_without_a_jump(int pick)
    {
        // Seeded before the run is built, because an intro shot is already playing when the
        // constructor returns; the two seeds vary the random pick.
        TVCamera.Random = new Random(pick);
        using var run = new RaceRun(seed: 7);
        var tv = TVCamera.Instance!;
        var chase = tv.GetComponent<CarCamera>()!;
        Assert.Same(tv, ArcadeServices.Cinematics);
        Assert.Equal(GameMode.eState.intro, run.Race.state);
        Assert.True(tv.animator!.Enabled);
        Assert.False(chase.Enabled);
        var shot = tv.animator.GetCurrentAnimatorStateInfo(0);
        Assert.Contains(tv.intro_animations, c => shot.IsName(c.Name));

        // The intro clips run 2.9 s; the race stays in its intro until the clip's end event.
        run.Host.Step((int)(2.7f / run.Host.FrameTime));
        Assert.Equal(GameMode.eState.intro, run.Race.state);
        // Overwritten on each check while the intro lasts, so it ends up holding the last intro
        // pose. It is taken relative to the car, which cancels out the car's own movement.
        Vector3 before = default;
        Assert.True(run.Host.StepUntil(() =>
        {
            if (run.Race.state == GameMode.eState.intro) before = tv.Transform.Position - run.Race.CarPos;
            return run.Race.state == GameMode.eState.ingame;
        }, 30));
        Assert.False(tv.Enabled);
        Assert.True(chase.Enabled);
        Assert.Equal(CarCamera.eState.drive, chase.state);
        // The last intro pose is the chase pose: seen from the car, the camera does not jump at the hand-over.
        var after = tv.Transform.Position - run.Race.CarPos;
        Assert.True(Vector3.Distance(before, after) < 1.5f, $"jumped from {before} to {after} behind the car");

        // Driving: high behind the car, a little towards it from the road middle.
        run.Drive(4f);
        var car = run.Race.CarPos;
        var p = tv.Transform.Position;
        Assert.InRange(p.Y, 3.5f, 5f);
        // The car drives towards +Z, so a camera behind it has the smaller Z.
        Assert.InRange(car.Z - p.Z, 8f, 12f);
    }

    [Fact]
    public void The_end_of_the_race_plays_an_outro_shot_and_its_end_brings_the_results_with_a_results_shot()
    {
        TVCamera.Random = new Random(3);
        using var run = new RaceRun(seed: 11);
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.ingame, 200));
        var tv = TVCamera.Instance!;
        run.Race.GameOver(GameMode.eGameOverReason.Finished);
        Assert.True(run.Host.StepUntil(() => run.Race.state == GameMode.eState.outro, 30));
        Assert.True(tv.Enabled && tv.animator!.Enabled);
        Assert.False(tv.GetComponent<CarCamera>()!.Enabled);
        Assert.Contains(tv.outro_animations, c => tv.animator.GetCurrentAnimatorStateInfo(0).IsName(c.Name));
        // The results shot follows from the outro running out; the test makes no further call to
        // the race.
        Assert.True(run.Host.StepUntil(() => tv.results_animations.Exists(c => tv.animator.GetCurrentAnimatorStateInfo(0).IsName(c.Name)), 200));
        Assert.True(tv.animator.Enabled);
    }

    [Fact]
    public void On_a_straight_road_the_chase_camera_sits_above_and_behind_the_cars_road_point_and_drops_back_when_off_the_middle()
    {
        using var fixture = new ArcadeFixture();
        var carObject = new SceneObject("Car");
        var cameraObject = new SceneObject("Camera");
        var chase = cameraObject.AddComponent<CarCamera>();
        chase.SetCar(carObject);
        chase.ChangeState(CarCamera.eState.drive);
        // Settle: the camera closes in on its ideal position step by step.
        for (int i = 0; i < 400; i++) chase.Step(0.02f);
        var s = chase.settings;
        Assert.Equal(new Vector3(0f, s.elevation, -s.dropBehind), chase.camPos);

        // Two units off the middle, the camera follows a tenth of the offset sideways (0.2) and
        // drops back by half of it (1).
        carObject.Transform.Position = new Vector3(2f, 0f, 0f);
        for (int i = 0; i < 400; i++) chase.Step(0.02f);
        Assert.Equal(0.2f, chase.camPos.X, 3);
        Assert.Equal(-s.dropBehind - 1f, chase.camPos.Z, 3);
        Assert.Equal(0.2f, cameraObject.Transform.Position.X, 2);

        // Transport subtracts the vector from both the stored position and the object's transform
        // at once, with no further Step, so the camera does not have to glide across the 800
        // units.
        chase.Transport(new Vector3(0f, 0f, 800f));
        Assert.Equal(-s.dropBehind - 1f - 800f, chase.camPos.Z, 3);
        Assert.Equal(-s.dropBehind - 1f - 800f, cameraObject.Transform.Position.Z, 2);
    }
}

/*
 * Plays the customizer cars' selection clips in a headless engine and measures what they do to the
 * shell, the child transform that carries the body. Each test loads a customizer scene, finds its
 * cars, calls SelectCar or DeselectCar, then steps frames and samples the shell, the wheels and
 * the car's root. Shell and AssertAtRest give the tests one shared meaning of "the body" and "at
 * rest". Time advances only through the host, so clip lengths are checked by counting steps.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.Scenes;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Customizer;

/// <summary>The customizer bodies' selection clips: what plays when, what they move and what they leave alone.</summary>
public sealed class CustomizerCarClipsTests : IDisposable
{
    /// <summary>
    /// The step length matters to the tests: the idle loop below turns seconds into steps with a
    /// literal 60, and a limit of 60 steps means one second. xUnit builds a new instance for each
    /// test case, so no scene carries over from one to the next.
    /// </summary>
    private readonly HeadlessHost _host = new(1f / 60f);

    public CustomizerCarClipsTests() => CompanionScenes.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Inactive cars are searched too, and Single throws when no car or more than one has the id,
    /// so a wrong scene fails here and not in a later assertion.
    /// </summary>
    private CarModel LoadCar(string scene, int id)
    {
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        _host.Step();
        return SceneObject.FindObjectsOfType<CarModel>(true).Single(c => c.CarModelID == id);
    }

    private static Transform Shell(CarModel car) => car.Transform.Find(CustomizerCarClips.ShellPath)!;

    /// <summary>
    /// Euler angles can come back as 0 to 360, where a small turn to the other side reads as nearly
    /// a full circle. 357 becomes -3, so its absolute value is 3 degrees; 180 and below pass
    /// through unchanged.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private static void AssertAtRest(Transform shell)
    {
        Assert.Equal(0f, shell.LocalPosition.Length(), 0.0001f);
        // The dot product with the identity is the cosine of half the turn, so this limit lets
        // through about 0.16 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, shell.LocalRotation) > 0.999999f, $"The shell still turns: {shell.LocalEulerAngles}");
    }

    [Theory]
    [InlineData(CustomizerScenes.EditorName)]
    [InlineData(CustomizerScenes.ModelChoiceName)]
    public void Every_body_carries_the_three_clips_on_its_shell_without_its_wheels_and_stands_still_until_asked(string scene)
    {
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
        // Half a second of frames gives a clip that starts by itself time to show before the
        // checks for stillness.
        _host.Step(30);
        var cars = SceneObject.FindObjectsOfType<CarModel>(true);
        Assert.Equal(3, cars.Length);
        foreach (var car in cars)
        {
            var animation = car.SceneObject.GetComponentInChildren<Animation>();
            Assert.NotNull(animation);
            Assert.Same(Shell(car).SceneObject, animation!.SceneObject);
            Assert.Equal(3, animation.ClipCount);
            // The wrap modes carry the sequence: select has to end for idle to take over, idle has
            // to repeat for as long as the car is selected, and unselect has to end for the
            // animation to stop.
            Assert.Equal(WrapMode.Once, animation.GetClip(CarModel.SelectClip)!.WrapMode);
            Assert.Equal(WrapMode.Loop, animation.GetClip(CarModel.IdleClip)!.WrapMode);
            Assert.Equal(WrapMode.Once, animation.GetClip(CarModel.UnselectClip)!.WrapMode);
            Assert.False(animation.IsPlaying);
            AssertAtRest(Shell(car));

            // The paint and the glow ride with the body; the wheels do not.
            var body = car.GetComponent<VehicleBody>()!;
            foreach (var r in new[] { body.BodyRenderer, body.HoodRenderer, body.LeftNumberRenderer, body.RightNumberRenderer, body.GlowRenderer })
                Assert.True(r!.Transform.IsChildOf(Shell(car)), r.SceneObject.Name);
            foreach (var w in body.FrontWheels.Concat(body.RearWheels)) Assert.False(w.IsChildOf(Shell(car)), w.Name);
        }
    }

    [Fact]
    public void Selecting_lifts_the_body_with_the_wheels_on_the_ground_then_idles_and_deselecting_settles_it_to_rest()
    {
        var car = LoadCar(CustomizerScenes.ModelChoiceName, 1);
        var animation = car.SceneObject.GetComponentInChildren<Animation>()!;
        var shell = Shell(car);
        var body = car.GetComponent<VehicleBody>()!;
        var wheels = body.FrontWheels.Concat(body.RearWheels).ToArray();
        // The root's pose and the wheels' world heights are taken before SelectCar, because
        // selecting also slides the root.
        var start = car.Transform.LocalPosition;
        var rotation = car.Transform.LocalRotation;
        var wheelHeights = wheels.Select(w => w.Position.Y).ToArray();

        car.SelectCar();
        Assert.True(animation.IsPlayingClip(CarModel.SelectClip));
        Assert.False(animation.IsPlayingClip(CarModel.IdleClip));
        float highest = 0f, turned = 0f;
        int frames = 0;
        // The frame limit keeps a clip that never ends from hanging the test: 120 frames are 2
        // seconds, which then fails the length check after the loop.
        while (animation.IsPlayingClip(CarModel.SelectClip) && frames < 120)
        {
            _host.Step();
            frames++;
            highest = MathF.Max(highest, shell.LocalPosition.Y);
            turned = MathF.Max(turned, MathF.Abs(Signed(shell.LocalEulerAngles.Y)));
            // The tyres stay on the stage while the body rises off them, in world terms too.
            for (int i = 0; i < wheels.Length; i++) Assert.Equal(wheelHeights[i], wheels[i].Position.Y, 0.0001f);
        }
        // At 1/60 s a step, this accepts a show-off of about 48 to 60 frames.
        Assert.InRange(frames * _host.FrameTime, 0.8f, 1.0f);
        Assert.InRange(highest, 0.05f, 0.15f);
        Assert.InRange(turned, 1f, 5f);
        // The show-off ends at rest and the breathing takes over.
        AssertAtRest(shell);
        // Idle is checked one step after select has ended, so the handover may take a frame but no
        // longer.
        _host.Step();
        Assert.True(animation.IsPlayingClip(CarModel.IdleClip));

        // The clips never touch the root: only the screen's slide moved it.
        Assert.True(car.IsSelected);
        // The slide is half a unit towards negative X and must be complete by the time the
        // show-off ends; height and depth stay as they were.
        Assert.Equal(new Vector3(start.X - 0.5f, start.Y, start.Z), car.Transform.LocalPosition, new Vector3Tolerance(0.0001f));
        Assert.Equal(rotation, car.Transform.LocalRotation);

        // The idle loops: a breath later it is still playing and has moved the body a little.
        float breath = 0f;
        // One and a half idle lengths go past the end of a single run, so a clip that played only
        // once would have stopped before the next check.
        for (int i = 0; i < (int)(CustomizerCarClips.IdleLength * 1.5f * 60f); i++)
        {
            _host.Step();
            breath = MathF.Max(breath, shell.LocalPosition.Y);
        }
        Assert.True(animation.IsPlayingClip(CarModel.IdleClip));
        // The upper limit lies below the smallest lift accepted for the show-off, so the two
        // movements cannot be taken for each other.
        Assert.InRange(breath, 0.005f, 0.03f);

        car.DeselectCar();
        // The switch to the unselect clip is checked without a step in between: DeselectCar has to
        // stop idle and start the settle within the call.
        Assert.True(animation.IsPlayingClip(CarModel.UnselectClip));
        Assert.False(animation.IsPlayingClip(CarModel.IdleClip));
        _host.StepSeconds(CustomizerCarClips.UnselectLength + 0.1f);
        Assert.False(animation.IsPlaying);
        AssertAtRest(shell);
        Assert.False(car.IsSelected);
        // Only height and depth are compared with the start here, since X is the axis the slide
        // uses.
        Assert.Equal(start.Y, car.Transform.LocalPosition.Y);
        Assert.Equal(start.Z, car.Transform.LocalPosition.Z);
        Assert.Equal(rotation, car.Transform.LocalRotation);
    }

    [Fact]
    public void A_deselection_cut_into_the_show_off_still_leaves_the_body_at_rest()
    {
        var car = LoadCar(CustomizerScenes.ModelChoiceName, 2);
        var animation = car.SceneObject.GetComponentInChildren<Animation>()!;
        car.SelectCar();
        // Selection is waited for and not assumed to be set as soon as SelectCar returns; the
        // limit is one second.
        Assert.True(_host.StepUntil(() => car.IsSelected, 60));
        // Mid-lift and mid-turn: the settle takes over from wherever the body is.
        _host.Step(3);
        Assert.True(animation.IsPlayingClip(CarModel.SelectClip));
        // Proves that the shell has really turned before the cut. Without this, a body that had
        // not moved yet would pass the rest check at the end for nothing.
        Assert.True(MathF.Abs(Signed(Shell(car).LocalEulerAngles.Y)) > 0.1f);

        car.DeselectCar();
        _host.StepSeconds(CustomizerCarClips.UnselectLength + 0.1f);
        Assert.False(animation.IsPlaying);
        AssertAtRest(Shell(car));
    }

    /// <summary>
    /// Compares by the distance between the two points, so the tolerance covers all three axes
    /// together and not each by itself.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within the tolerance count as equal and equal values must share a hash, so
        /// one constant serves for every vector.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

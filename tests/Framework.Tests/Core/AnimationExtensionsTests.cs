/*
 * Checks that SampleClipAtTime and SampleEndOfClip pose an object from a clip without leaving it
 * playing. Each test creates a HeadlessHost first, then takes from Slider an object whose local x
 * runs from 0 to 10 over two seconds.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

public class AnimationExtensionsTests
{
    private static Animation Slider(out SceneObject obj)
    {
        obj = new SceneObject("slider");
        var clip = new AnimationClip("Slide");
        clip.SetCurve("", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0, 0, 2, 10));
        var animation = obj.AddComponent<Animation>();
        animation.AddClip(clip, "Slide");
        return animation;
    }

    /// <summary>
    /// The curve climbs 5 units a second, so 0.5 s gives 2.5 and 1.5 s gives 7.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1.5f, 7.5f)]
    public void Sampling_at_a_time_poses_the_object_there_and_leaves_the_clip_stopped(float time, float x)
    {
        using var host = new HeadlessHost();
        var animation = Slider(out var obj);
        animation.SampleClipAtTime("Slide", time);
        Assert.Equal(x, obj.Transform.LocalPosition.X, 3);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1f, animation["Slide"]!.Speed);
        // Ten more frames would move the object if the clip were still running.
        host.Step(10);
        Assert.Equal(x, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Sampling_the_end_poses_the_last_instant_and_a_missing_clip_does_nothing()
    {
        using var host = new HeadlessHost();
        var animation = Slider(out var obj);
        animation.SampleEndOfClip("Slide");
        Assert.Equal(10f, obj.Transform.LocalPosition.X, 2);
        // Moved off the end pose, so any pose applied for a missing clip would show.
        obj.Transform.LocalPosition = new System.Numerics.Vector3(3, 0, 0);
        animation.SampleClipAtTime("Missing", 1f);
        animation.SampleEndOfClip("Missing");
        Assert.Equal(3f, obj.Transform.LocalPosition.X);
    }
}

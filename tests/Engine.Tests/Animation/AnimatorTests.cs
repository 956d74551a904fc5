/*
 * Checks the animation system by stepping a headless host with a fixed frame time and comparing
 * poses, states and event calls with values worked out by hand. Most tests build short linear
 * clips with Move, play them through an Animator or the legacy player, and read the object's
 * position to see how far the clip has run. Clip events arrive at small receiver behaviours that
 * record each call in order. Expected values depend on the frame time given to the host, so
 * changing one means reworking the other.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Events find these methods by name, so each must keep the name and parameters that the clips
    /// refer to.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public void Opened() => Calls.Add("Opened");
        public void Hit(object? arg) => Calls.Add("Hit:" + arg);
    }

    /// <summary>
    /// Builds a clip that moves x in a straight line, so that x gives away the clip's time: Move(0,
    /// 10, 0.5f) stands at 2 after 0.1 s. The optional event sits on the clip's last instant.
    /// </summary>
    private static AnimationClip Move(float from, float to, float seconds, string? endEvent = null)
    {
        var clip = new AnimationClip("Move");
        // The empty path means the animated object itself; a child is reached by its name.
        clip.SetCurve("", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0, from, seconds, to));
        if (endEvent is not null) clip.AddEvent(seconds, endEvent);
        return clip;
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionAndTheEndEventFiresOnce()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var o = new SceneObject("Thing");
        var receiver = o.AddComponent<Receiver>();
        var controller = new AnimatorController();
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        // The first state added is the one the animator starts in. It has no clip, so x does not
        // move until the transition.
        var idle = controller.BaseLayer.AddState("Idle");
        var move = controller.BaseLayer.AddState("Move", Move(0, 10, 0.5f, nameof(Receiver.Opened)));
        idle.AddTransition(move).When("Go");
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("Go");
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Move"));
        Assert.False(animator.IsTriggerSet("Go"));
        // The step that takes the transition also advances the new state: 0.1 s of 0.5 s is a
        // fifth of the way from 0 to 10.
        Assert.Equal(2f, o.Transform.LocalPosition.X, 3);
        // Reaches 0.4 s, one frame short of the event at 0.5 s.
        host.Step(3);
        Assert.Empty(receiver.Calls);
        host.Step();
        Assert.Equal(new[] { "Opened" }, receiver.Calls);
        Assert.Equal(10f, o.Transform.LocalPosition.X, 3);
        // Another 0.5 s, a whole clip length, would show an event that fires again after the end.
        host.Step(5);
        Assert.Single(receiver.Calls);
    }

    [Fact]
    public void BoolsFloatsExitTimeAndPlay()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var o = new SceneObject("Thing");
        var controller = new AnimatorController();
        controller.AddParameter("Fast", AnimatorControllerParameterType.Bool);
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        var layer = controller.BaseLayer;
        var a = layer.AddState("A", Move(0, 1, 0.3f));
        var b = layer.AddState("B", Move(5, 6, 1f));
        var c = layer.AddState("C");
        // Exit time is a share of the clip, so 1 means its end, at 0.3 s. Three steps only reach
        // that point with A still current; the fourth moves on to B.
        a.AddTransition(b).AtExitTime(1f);
        // Chained conditions must all hold: with Fast set and Speed still at its default, the
        // animator stays in B.
        b.AddTransition(c).When("Fast").When(AnimatorConditionMode.Greater, "Speed", 2f);
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        host.Step(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        animator.SetBool("Fast", true);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        animator.SetFloat("Speed", 3f);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("C"));
        Assert.True(animator.GetBool("Fast"), "bools are not consumed");

        // Speed is still 3, so Fast has to be cleared or B would leave for C again.
        animator.SetBool("Fast", false);
        animator.Play("B", 0, 0.5f);
        host.Step();
        // Play starts at half of the one-second clip, and the step adds 0.1 s, a tenth of its
        // length.
        Assert.Equal(0.6f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);

        animator.Enabled = false;
        host.Step();
        // Switching the animator off and on returns it to its first state at once, with no step
        // before the check.
        animator.Enabled = true;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Assert.False(animator.GetBool("Fast"));
    }

    [Fact]
    public void ClipsDriveColourActiveAndAnyFloatField()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        var root = new SceneObject("Root");
        root.AddComponent<RectTransform>();
        var child = new SceneObject("Child", root.Transform);
        var image = child.AddComponent<RawImage>();
        var glow = child.AddComponent<Glow>();
        var clip = new AnimationClip("All") { WrapMode = WrapMode.Loop };
        // The curve names the base type Graphic, yet drives the RawImage on the child.
        clip.SetCurve("Child", typeof(Graphic), "Color.a", AnimationCurve.Linear(0, 0, 1, 1));
        clip.SetCurve("Child", typeof(Glow), "_power", AnimationCurve.Linear(0, 0, 1, 4));
        // A step curve holds each value until the next key: active up to 0.6 s, off from then on.
        // The two samples, at 0.5 and 0.75 s, fall on either side.
        clip.SetCurve("Child", typeof(SceneObject), "Active", AnimationCurve.Step((0f, 1f), (0.6f, 0f)));
        clip.SetCurve("", typeof(RectTransform), "LocalScale.y", AnimationCurve.Constant(0, 1, 2));
        // Sampling poses the objects directly, without an animator or a step of the host.
        clip.SampleAnimation(root, 0.5f);
        Assert.Equal(0.5f, image.Color.a, 3);
        Assert.Equal(2f, glow.Power, 3);
        Assert.True(child.ActiveSelf);
        Assert.Equal(2f, root.Transform.LocalScale.Y, 3);
        clip.SampleAnimation(root, 0.75f);
        Assert.False(child.ActiveSelf);
    }

    private sealed class Glow : Behaviour
    {
        /// <summary>
        /// Written only by the clip, which finds this private field by its name in a string, so
        /// renaming it breaks the curve. The start value lies outside the curve's range of 0 to 4,
        /// so a curve that never reached it would show.
        /// </summary>
        private float _power = -1f;
        public float Power => _power;
    }

    [Fact]
    public void LegacyPlayerPlaysQueuesAndSamples()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var o = new SceneObject("Thing");
        var receiver = o.AddComponent<Receiver>();
        // The full name is needed because plain Animation would mean this test's own namespace.
        var player = o.AddComponent<Pitvane.Engine.Animation>();
        var first = Move(0, 1, 0.2f);
        first.AddEvent(0.1f, nameof(Receiver.Hit), "one");
        player.AddClip(first, "First");
        player.AddClip(Move(10, 20, 1f), "Second");
        Assert.True(player.Play("First"));
        Assert.True(player.PlayQueued("Second"));
        host.Step();
        Assert.Equal(new[] { "Hit:one" }, receiver.Calls);
        // At 0.2 s the first clip ends, and the queued one takes over within the same step.
        host.Step();
        Assert.False(player.IsPlayingClip("First"));
        Assert.True(player.IsPlayingClip("Second"));
        host.Step(2);
        // The queued clip started from its beginning: two steps are 0.2 s of a one-second run from
        // 10 to 20.
        Assert.Equal(12f, o.Transform.LocalPosition.X, 3);

        var state = player["Second"]!;
        Assert.Equal(1f, state.Length, 3);
        state.Time = 0.5f;
        state.Speed = 0.0001f;
        // Sample poses from the state's Time without a step of the host: halfway from 10 to 20 is
        // 15.
        player.Sample();
        Assert.Equal(15f, o.Transform.LocalPosition.X, 3);
        Assert.False(player.Play("Missing"));
    }

    [Fact]
    public void ViewTransitionSlidesFadesAndReportsTheEnds()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var view = new SceneObject("View");
        var receiver = view.AddComponent<ViewReceiver>();
        var animator = ViewTransition.AddTo(view);
        // The group and the rect transform are fetched after AddTo, because nothing else in this
        // test gives them to the view.
        var group = view.GetComponent<CanvasGroup>()!;
        var rt = (RectTransform)view.Transform;
        host.Step();
        Assert.Equal(0f, group.Alpha, 3);
        animator.SetTrigger(ViewTransition.AnimateInTrigger);
        host.Step();
        // One frame in, the view is partly faded and still below its resting place. Ranges leave
        // the exact easing free.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        Assert.InRange(rt.AnchoredPosition.Y, -40f, -10f);
        host.StepSeconds(0.25f);
        Assert.Equal(new[] { "opened" }, receiver.Calls);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(0f, rt.AnchoredPosition.Y, 3);

        animator.SetTrigger(ViewTransition.AnimateOutTrigger);
        host.StepSeconds(0.2f);
        // The full list is compared, so a repeated "opened" or a wrong order would fail too.
        Assert.Equal(new[] { "opened", "closed" }, receiver.Calls);
        Assert.Equal(0f, group.Alpha, 3);
    }

    private sealed class ViewReceiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public void MarkAsOpened() => Calls.Add("opened");
        public void MarkAsClosed() => Calls.Add("closed");
    }

    [Fact]
    public void AnAnimatorPosesItsDefaultStateAsSoonAsItIsEnabled()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var o = new SceneObject("Thing");
        // Switched off before the animator is added, so that nothing poses the object until it is
        // shown.
        o.SetActive(false);
        var controller = new AnimatorController();
        // Speed 0 holds the clip at its start, where x is 7.
        controller.BaseLayer.AddState("Rest", Move(7, 9, 1f)).Speed = 0f;
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        host.Step();
        Assert.Equal(0f, o.Transform.LocalPosition.X);

        // Shown after the frame's animation pass (by an event or a late update): posed before it is drawn.
        o.SetActive(true);
        Assert.Equal(7f, o.Transform.LocalPosition.X, 3);

        // Templates keep their own pose.
        var t = SceneObject.CreateTemplate("Template");
        t.AddComponent<Animator>().Controller = controller;
        Assert.Equal(0f, t.Transform.LocalPosition.X);
    }
}

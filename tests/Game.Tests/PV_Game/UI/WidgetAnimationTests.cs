/*
 * Checks the show and hide animations by stepping a 30 Hz clock and reading alpha, position and
 * active state at chosen frames. Build makes an inactive main widget with its controller, and
 * activating that widget is what starts a show; HideWidget plays the way out and ends by
 * deactivating it. The older controller is driven by explicit ShowWidget and HideWidget calls, and
 * the tween manager by StartTweens, which alternates direction. Frame counts are picked on either
 * side of the moment a phase ends, so a change of duration breaks them.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.UI;

/// <summary>The slide-and-fade bases on a fixed 30 Hz clock: show, hide, quick hide, sizing, the TV blocker, the older base and the small tween kit.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class WidgetAnimationTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Handles to the tree made by Build, so that a test can reach the controller, the item and
    /// both markers without searching.
    /// </summary>
    private sealed class Panel
    {
        public required SceneObject Root;
        public required UIWidget Main;
        public required MainWidgetAnimationController Controller;
        public required UIWidget Item;
        public required UIWidget In;
        public required UIWidget Out;
    }

    /// <summary>A main widget with one item whose In marker is at (0, 100) and Out marker at (0, 900), built inactive.</summary>
    private static Panel Build(bool withItem = true)
    {
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        var mainObj = new SceneObject("Main Widget", root.Transform);
        // Must be inactive before the controller is added: activation starts the show, and the
        // items have to be registered by then.
        mainObj.SetActive(false);
        var main = mainObj.AddComponent<UIWidget>();
        var controller = mainObj.AddComponent<MainWidgetAnimationController>();
        var item = ArcadeUI.Widget(mainObj, "Button", 10, 10);
        var inMarker = ArcadeUI.Marker(mainObj, "ButtonIn", 101, 60, 0, 100);
        var outMarker = ArcadeUI.Marker(mainObj, "ButtonOut", 101, 60, 0, 900);
        // Without this call the button and its markers still exist, but the controller does not
        // know them and has nothing to slide.
        if (withItem) controller.AddItem(item, inMarker, outMarker);
        return new Panel { Root = root, Main = main, Controller = controller, Item = item, In = inMarker, Out = outMarker };
    }

    [Fact]
    public void Showing_fades_in_for_half_a_second_then_slides_the_items_from_out_to_in_in_a_quarter()
    {
        using var f = new ArcadeFixture();
        var p = Build();
        p.Main.SceneObject.SetActive(true);
        // Activation has already set the starting state, transparent and at the Out marker, before
        // a frame passes.
        Assert.True(p.Controller.runningAnimation);
        Assert.Equal(0f, p.Main.alpha);
        Assert.Equal(900f, p.Item.Transform.LocalPosition.Y);
        // Fifteen frames are the half second of the fade. The item has not moved, which shows that
        // the slide waits for the fade to end.
        f.Host.Step(15);
        Assert.Equal(1f, p.Main.alpha);
        Assert.Equal(900f, p.Item.Transform.LocalPosition.Y);
        // The slide lasts 7.5 frames, so four frames in, the item is somewhere between the
        // markers. The wide range avoids fixing the easing curve.
        f.Host.Step(4);
        Assert.InRange(p.Item.Transform.LocalPosition.Y, 150f, 880f);
        f.Host.Step(5);
        Assert.Equal(100f, p.Item.Transform.LocalPosition.Y, 3);
        Assert.False(p.Controller.runningAnimation);
    }

    [Fact]
    public void Without_items_the_show_only_fades_and_the_hide_deactivates_at_once()
    {
        using var f = new ArcadeFixture();
        var p = Build(withItem: false);
        p.Main.SceneObject.SetActive(true);
        // One frame short of the 15-frame fade, so the show is still running; two more take it
        // past the end.
        f.Host.Step(14);
        Assert.True(p.Controller.runningAnimation);
        f.Host.Step(2);
        Assert.False(p.Controller.runningAnimation);
        // With nothing to slide, even a hide that is not quick skips the wait and deactivates the
        // widget within the call.
        p.Controller.HideWidget(false);
        Assert.False(p.Main.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The normal hide takes 0.25 seconds of slide and 0.5 of fade, together 22.5 frames: still
    /// active at 22 and gone by 24. The quick one ends between frames 5 and 8.
    /// </summary>
    [Theory]
    [InlineData(false, 22, 24)]
    [InlineData(true, 5, 8)]
    public void Hiding_after_a_show_snaps_back_to_the_starts_then_deactivates_after_the_slide_and_the_fade(bool quick, int stillActive, int gone)
    {
        using var f = new ArcadeFixture();
        var p = Build();
        p.Main.SceneObject.SetActive(true);
        f.Host.Step(30);
        Assert.Equal(100f, p.Item.Transform.LocalPosition.Y, 3);

        p.Controller.HideWidget(quick);
        // The show's fade-in goes back to transparent and the slide back to the Out marker at once.
        Assert.Equal(0f, p.Main.alpha);
        Assert.Equal(900f, p.Item.Transform.LocalPosition.Y, 3);
        Assert.True(p.Controller.runningAnimation);
        f.Host.Step(stillActive);
        Assert.True(p.Main.SceneObject.ActiveSelf);
        f.Host.Step(gone - stillActive);
        Assert.False(p.Main.SceneObject.ActiveSelf);
        Assert.False(p.Controller.runningAnimation);
    }

    [Fact]
    public void Hiding_during_a_show_drops_the_rest_of_the_show_and_showing_again_starts_from_the_top()
    {
        using var f = new ArcadeFixture();
        var p = Build();
        p.Main.SceneObject.SetActive(true);
        // Five frames in, the show is still fading and its slide is yet to come, so the hide has
        // to cancel a step that has not started.
        f.Host.Step(5);
        p.Controller.HideWidget(true);
        // Ten frames are enough for the quick hide, which is over by frame 8.
        f.Host.Step(10);
        Assert.False(p.Main.SceneObject.ActiveSelf);
        // No slide-in from the dropped show happened on the way.
        Assert.Equal(900f, p.Item.Transform.LocalPosition.Y, 3);

        p.Main.SceneObject.SetActive(true);
        Assert.Equal(0f, p.Main.alpha);
        f.Host.Step(30);
        Assert.Equal(100f, p.Item.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Without scale the value is ignored and the item gets the marker's 101 x 60. With scale the
    /// size is divided by the value, 101 / 5 = 20.2 giving 20, and with zoom it is multiplied, 101
    /// x 2 = 202.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 101, 60)]
    [InlineData(true, false, 5, 20, 12)]
    [InlineData(true, true, 2, 202, 120)]
    public void Items_take_their_in_markers_size_scaled_as_asked(bool scale, bool zoom, int value, int w, int h)
    {
        using var f = new ArcadeFixture();
        var p = Build();
        p.Controller.SetDimensions(scale, zoom, value);
        Assert.Equal((w, h), (p.Item.width, p.Item.height));
    }

    [Fact]
    public void On_a_tv_box_a_blocking_panel_holds_the_remote_from_the_start_of_its_show_to_its_end()
    {
        using var f = new ArcadeFixture();
        // The platform kind and the remote's blocker reach the interface through the scene's input controller.
        PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        new SceneObject("GameInputController").AddComponent<GameInputController>();
        var p = Build();
        // Opts this panel in to blocking. It is set before activation because the show takes the
        // blocker as it starts.
        p.Controller.deactiveSpecialButtons = true;
        p.Main.SceneObject.SetActive(true);
        Assert.True(SpecialInputController.inputBlocker);
        f.Host.Step(30);
        // The show needs 22.5 frames, so after 30 the remote is free again, though the panel is
        // still up.
        Assert.False(SpecialInputController.inputBlocker);
        p.Controller.HideWidget(true);
        // Hiding takes the blocker a second time and gives it back once the widget is gone.
        Assert.True(SpecialInputController.inputBlocker);
        f.Host.Step(10);
        Assert.False(SpecialInputController.inputBlocker);
    }

    [Fact]
    public void The_come_in_and_go_out_sounds_play_when_asked()
    {
        using var f = new ArcadeFixture();
        var sound = new SoundLog();
        // Installed before the show starts, so that both sounds end up in the log.
        ArcadeServices.Sound = sound;
        var p = Build();
        p.Controller.isComeSounds = true;
        p.Main.SceneObject.SetActive(true);
        f.Host.Step(30);
        p.Controller.HideWidget(false);
        f.Host.Step(30);
        Assert.Equal(new[] { "come in 1", "go out 1" }, sound.Played);
    }

    [Fact]
    public void The_older_base_pins_its_items_to_the_markers_once_they_arrive()
    {
        using var f = new ArcadeFixture();
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        var host = new SceneObject("Finish Widget", root.Transform);
        var c = host.AddComponent<OldMainWidgetAnimationController>();
        var item = ArcadeUI.Widget(host, "Box", 10, 10);
        var inMarker = ArcadeUI.Marker(host, "BoxIn", 300, 80, -50, 200);
        var outMarker = ArcadeUI.Marker(host, "BoxOut", 300, 80, 800, 200);
        c.positons.Add(new AnimationPositions { item = item, inPosition = inMarker, outPosition = outMarker });
        var fade = ArcadeUI.Widget(host, "Fade", 10, 10);
        c.otherItems = fade;
        f.Host.Step();
        Assert.Equal((300, 80), (item.width, item.height));

        c.ShowWidget();
        // Read through the type: the flag is static here and shared by all controllers of this
        // older base, unlike the instance flag on the newer one.
        Assert.True(OldMainWidgetAnimationController.runningAnimation);
        Assert.Equal(0f, fade.alpha);
        f.Host.Step(10);
        Assert.False(OldMainWidgetAnimationController.runningAnimation);
        // On arrival the item is anchored to its marker. From then on moving the marker moves the
        // item at the next frame, which the following lines prove.
        Assert.Same(inMarker.Transform, item.leftAnchor.target);
        inMarker.Transform.LocalPosition = new Vector3(0, 0, 0);
        f.Host.Step();
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);

        c.HideWidget();
        Assert.False(fade.SceneObject.ActiveSelf);
        // The anchor has to be let go before the slide out, or it would hold the item at the In
        // marker. A new one to the Out marker is set on arrival.
        Assert.Null(item.leftAnchor.target);
        f.Host.Step(10);
        Assert.Same(outMarker.Transform, item.leftAnchor.target);
        Assert.Equal(800f, item.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_tween_kit_plays_forward_then_backward_with_mirrored_delays()
    {
        using var f = new ArcadeFixture();
        var root = new SceneObject("UI Root");
        root.AddComponent<UIRoot>();
        var group = new SceneObject("Group", root.Transform);
        var a = ArcadeUI.Widget(group, "A", 10, 10);
        var move = a.SceneObject.AddComponent<MyTweenMove>();
        move.from = new Vector3(0, 0, 0);
        move.to = new Vector3(100, 0, 0);
        move.delay = 0.25f;
        move.duration = 1f;
        var fade = a.SceneObject.AddComponent<MyTweenAplha>();
        fade.from = 0f;
        fade.to = 1f;
        fade.duration = 1f;
        var manager = group.AddComponent<MyTweenManager>();
        Assert.Equal(2, manager.Tweens.Count);
        // A later base time rescales the delays at the next start, 0.25 x 0.6 = 0.15, but not the
        // stored MaxDelay. That stays 0.2, the mirrored delay of the undelayed fade: 0.2 - 0.
        manager.baseTime = 0.6f;
        f.Host.Step();
        Assert.Equal(0f, a.alpha);

        manager.StartTweens();
        Assert.Equal(0.15f, move.currentDelay, 4);
        // Computed when the manager was made, at its default base time 0.2: the largest of 0.05 and 0.2 − 0.05.
        Assert.Equal(0.2f, manager.MaxDelay(), 4);
        Assert.Equal(new Vector3(100, 0, 0), move.currentTo);
        f.Host.Step(30);
        Assert.Equal(100f, a.Transform.LocalPosition.X, 2);
        Assert.Equal(1f, a.alpha, 3);
        // The direction has flipped by now, so the next start plays from the end values back.
        Assert.False(manager.forward);

        manager.StartTweens();
        // Backward delays are the base time less the forward ones: 0.6 - 0.15 = 0.45 for the move
        // and 0.6 - 0 = 0.6 for the fade. What started first now starts last.
        Assert.Equal(0.45f, move.currentDelay, 4);
        Assert.Equal(0.6f, fade.currentDelay, 4);
        Assert.Equal(Vector3.Zero, move.currentTo);
        // Twelve frames are 0.4 seconds, just short of the move's 0.45 delay, so the widget has
        // not left yet.
        f.Host.Step(12);
        Assert.Equal(100f, a.Transform.LocalPosition.X, 2);
        f.Host.Step(20);
        Assert.Equal(0f, a.Transform.LocalPosition.X, 2);
        f.Host.Step(6);
        Assert.Equal(0f, a.alpha, 3);
        manager.StopTweens();
        Assert.True(manager.forward);
    }

    /// <summary>
    /// Writes calls as text in the order they come, so one comparison covers which sounds played,
    /// how often and in what order.
    /// </summary>
    private sealed class SoundLog : IArcadeSound
    {
        public readonly List<string> Played = new();
        public void PlayPopupSound() => Played.Add("popup");
        public void PlayButtonTapSound() => Played.Add("tap");
        public void PlayGuiComeInSound(int number) => Played.Add("come in " + number);
        public void PlayGuiGoOutSound(int number) => Played.Add("go out " + number);
    }
}

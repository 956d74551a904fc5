/*
 * Drives two pieces of UI animation on a simulated host: a credits view that scrolls by itself,
 * and a label animation that shakes and blinks. Credits builds the scroll scene with Widget, wires
 * the controller's fields and steps the host once, so start-up code has run before a test toggles
 * anything. The tests then advance time in measured slices and read the state after each one. The
 * slices are cumulative, so changing one shifts every later check in the same test.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

[Collection(ArcadeCollection.Name)]
public sealed class CreditsAndLabelTests : IDisposable
{
    private readonly ArcadeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static T Widget<T>(Component parent, string name, int w, int h, float y = 0) where T : UIWidget, new()
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        var widget = o.AddComponent<T>();
        widget.SetDimensions(w, h);
        return widget;
    }

    private CreditsContoller Credits(out UIScrollView view, out UIScrollBar bar, out UIWidget options)
    {
        _f.Host.Engine.Screen.SetSize(576, 1024);
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        root.SceneObject.AddComponent<UICamera>();
        var screen = Widget<UIWidget>(root, "CreditsScreen", 400, 400);
        var panelObject = new SceneObject("Scroll", screen.Transform);
        var panel = panelObject.AddComponent<UIPanel>();
        panel.clipping = true;
        panel.baseClipRegion = new Vector4(0, 0, 400, 200);
        // The text is 600 high behind a clip 200 high, which leaves 400 units to scroll. That is
        // the 400 the scroll test multiplies dragAmount by to get units.
        Widget<UILabel>(panel, "Text", 400, 600, -200);
        view = panelObject.AddComponent<UIScrollView>();
        view.scrollWheelFactor = 1f;
        var barBg = Widget<UIWidget>(screen, "Bar", 20, 200);
        Widget<UIWidget>(barBg, "Foreground", 5, 5);
        bar = barBg.SceneObject.AddComponent<UIScrollBar>();
        bar.fillDirection = UIFillDirection.TopToBottom;
        view.verticalScrollBar = bar;
        options = Widget<UIWidget>(root, "OptionsScreen", 400, 400);
        var credits = root.SceneObject.AddComponent<CreditsContoller>();
        credits.creditsScreen = screen;
        credits.scrollView = view;
        credits.creditsScrollBar = bar;
        credits.optionScreen = options;
        _f.Host.Step();
        return credits;
    }

    [Fact]
    public void The_credits_scroll_eight_units_each_fifty_times_a_second_and_start_again_from_the_top_at_the_end()
    {
        var credits = Credits(out var view, out var bar, out var options);
        Assert.False(credits.activeSelf);
        Assert.True(options.SceneObject.ActiveSelf);

        credits.SetActive(true);
        Assert.True(credits.activeSelf);
        Assert.False(options.SceneObject.ActiveSelf);
        // A move of 8 units whenever the last one is more than 0.02 s old: in 0.02 s physics steps, every other step.
        _f.Host.StepSeconds(0.5f);
        // 0.5 s is 25 physics steps, so about 12 moves or 96 units. The range of 88 to 112 allows
        // for a move more or less at the edges.
        Assert.InRange(view.dragAmount * 400f, 8f * 11, 8f * 14);
        float highest = 0f;
        bool wrapped = false;
        // Some 300 units are left, about 38 moves, so the cap ends the loop only when the wrap
        // fails to come. A wrap shows as dragAmount falling from one step to the next.
        for (int i = 0; i < 120 && !wrapped; i++)
        {
            float before = view.dragAmount;
            _f.Host.Step();
            highest = MathF.Max(highest, view.dragAmount);
            if (view.dragAmount < before) wrapped = true;
        }
        Assert.True(wrapped, "the credits went back to the top");
        // Without this check a jump back from the middle of the text would also pass as a wrap.
        Assert.True(highest > 0.9f);

        credits.SetActive(false);
        Assert.False(credits.enableMoving);
        Assert.True(options.SceneObject.ActiveSelf);
        float stopped = view.dragAmount;
        _f.Host.StepSeconds(0.2f);
        // Exact equality, because not even a remainder of movement may follow once the credits are
        // closed.
        Assert.Equal(stopped, view.dragAmount);
    }

    [Fact]
    public void Labels_shake_for_a_moment_in_their_blink_colour_then_return_and_blinking_alternates_until_its_end()
    {
        var o = new SceneObject("Done");
        var label = new SceneObject("Label", o.Transform).AddComponent<UILabel>();
        label.Transform.LocalPosition = new Vector3(10, 20, 0);
        label.color = new Color(1, 1, 1, 1);
        // The object stays inactive until the list is filled, so whatever the animation does on
        // activation finds its label there.
        o.SetActive(false);
        var anim = o.AddComponent<MissionComplitedLabelAnimation>();
        var gold = new Color(1f, 0.8f, 0f, 1f);
        anim.labelList.Add(new MissionComplitedLabelAnimation.AnimLabel { label = label, animColor = gold });
        o.SetActive(true);

        anim.PlayShakeAnimation(changeLabelColor: true);
        Assert.Equal(gold, label.color);
        _f.Host.Step(3);
        Assert.NotEqual(new Vector3(10, 20, 0), label.Transform.LocalPosition);
        // The shake may displace the label by at most 5 units from its resting place, and the
        // check above demands that it moves at all.
        Assert.InRange(Vector3.Distance(new Vector3(10, 20, 0), label.Transform.LocalPosition), 0f, 5f);
        _f.Host.StepSeconds(0.8f);
        Assert.False(anim.IsShaking);
        Assert.Equal(new Vector3(10, 20, 0), label.Transform.LocalPosition);
        Assert.Equal(new Color(1, 1, 1, 1), label.color);

        anim.PlayBlinkLabelColorAnimation(true, 1.2f);
        _f.Host.Step();
        Assert.Equal(gold, label.color);
        // About 0.55 s into the blink the label is back to its own colour, which shows that it
        // alternates and does not hold the gold.
        _f.Host.StepSeconds(0.55f);
        Assert.Equal(new Color(1, 1, 1, 1), label.color);
        // This brings the clock to about 1.55 s, past the 1.2 s the blink was given.
        _f.Host.StepSeconds(1f);
        Assert.False(anim.IsBlinking);
    }
}

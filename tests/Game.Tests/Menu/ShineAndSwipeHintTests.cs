/*
 * Steps a loaded menu scene frame by frame and checks two garage effects: the ShineAnim light
 * sweep and the swipe hint that points at a newly reached car class. Each test gets its own
 * MenuSceneFixture, changes public fields or profile data, lets frames pass and reads the
 * component's state back. Sweeps draw their kind and waiting time from a replaceable Random. Hints
 * read Profile.Data when they start, so the profile has to be set before a hint is made. After
 * that they react to TutorialSwipeEvents.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The garage's light sweeps and the new-car swipe hint in the real menu scene at 30 frames a second.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class ShineAndSwipeHintTests : IDisposable
{
    private const string Page = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarTuningContainer/";
    private readonly MenuSceneFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private ShineAnim BarShine => _menu.At<ShineAnim>(Page + "Engine");

    private static SceneObject PlusPanel => GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)!;

    private TutorialSwipeAnimationController Hint => PlusPanel.Transform.Find("CarSwipeHint")!.SceneObject.GetComponent<TutorialSwipeAnimationController>()!;

    /// <summary>
    /// The two accepted ranges differ by exactly the speed ratio: 24 to 100 frames at speed 5
    /// become 120 to 500 at speed 1, which is what a requested 0 turns into.
    /// </summary>
    [Theory]
    [InlineData(5, 24, 100)]
    [InlineData(0, 120, 500)]
    public void The_next_sweep_waits_its_draw_counted_down_by_the_waiting_speed(int speed, int minFrames, int maxFrames)
    {
        var shine = BarShine;
        shine.random = new Random(7);
        shine.SetEnabled(true);
        shine.SetWaitingSpeed(speed);
        for (int run = 0; run < 3; run++)
        {
            // A sweep already in progress has to end first. FinishShinning is then called by hand,
            // so that the frames counted below run from a known finish to the next start.
            Assert.True(_menu.Host.StepUntil(() => !shine.isAnimating, 200));
            shine.FinishShinning();
            int before = shine.sweepCount, frames = 0;
            // A rise in sweepCount marks the next start. The cap of 600 frames lies above both
            // maxima, so a sweep that never comes fails the range check instead of looping
            // forever.
            while (shine.sweepCount == before && frames < 600)
            {
                _menu.Host.Step();
                frames++;
            }
            Assert.InRange(frames, minFrames, maxFrames);
        }
        Assert.Equal(speed == 0 ? 1 : speed, shine.waitingSpeed);
    }

    [Fact]
    public void A_sweep_glides_its_streaks_flashes_the_star_and_waits_again_with_everything_hidden()
    {
        var shine = BarShine;
        shine.random = new Random(3);
        shine.SetEnabled(true);
        Assert.True(_menu.Host.StepUntil(() => !shine.isAnimating, 200));
        shine.StartShinning();
        Assert.True(shine.isAnimating);
        // After 2.2 s the streaks have arrived while the sweep is still running, so both end
        // positions and the star's rising alpha can be read in one place.
        _menu.Run(2.2);
        // The streaks ended where their kind sends them; the star is coming in.
        var topEnd = shine.topAnimType == ShineAnim.eAnimTypes.Forward ? shine.shineTopTarget! : shine.shineTopStart!;
        Assert.Equal(topEnd.Transform.LocalPosition, shine.shineTop!.Transform.LocalPosition);
        Assert.True(shine.shineStar!.alpha > 0.3f);
        Assert.True(_menu.Host.StepUntil(() => !shine.isAnimating, 90));
        Assert.All(new[] { shine.shineTop, shine.shineBottom, shine.shineStar }, s => Assert.Equal(0f, s!.alpha));
        // InRange includes both ends, so the minus one keeps waitRangeMax itself out of the draw,
        // like the exclusive upper bound of Random.Next.
        Assert.InRange(shine.waitForStartAnim, shine.waitRangeMin, shine.waitRangeMax - 1);

        // Switched off: no new sweep starts and the streaks' container fades out.
        shine.SetEnabled(false);
        // With the countdown set to 1, an enabled shine would start within the 30 frames below; an
        // unchanged count therefore shows that the switch holds it back.
        shine.waitForStartAnim = 1;
        int count = shine.sweepCount;
        _menu.Host.Step(30);
        Assert.Equal(count, shine.sweepCount);
        Assert.Equal(0f, shine.shines!.GetComponent<Pitvane.Engine.UI2D.UIWidget>()!.alpha);
    }

    [Fact]
    public void The_kinds_drawn_keep_to_the_switches()
    {
        var shine = BarShine;
        shine.random = new Random(11);
        shine.canSeparateAnims = true;
        shine.onlySeparateAnims = true;
        for (int i = 0; i < 200; i++)
        {
            shine.InitPositions();
            // Comparing the two "is hidden" answers with != is an exclusive or: it fails when both
            // streaks are hidden and also when both show.
            Assert.True((shine.topAnimType == ShineAnim.eAnimTypes.Hidden) != (shine.bottomAnimType == ShineAnim.eAnimTypes.Hidden), "exactly one streak shows");
            Assert.NotEqual(ShineAnim.eAnimTypes.Reverse, shine.topAnimType);
            Assert.NotEqual(ShineAnim.eAnimTypes.Reverse, shine.bottomAnimType);
        }
        // onlySeparateAnims is still true here, yet both streaks must now draw the same kind:
        // canSeparateAnims switched off outweighs it.
        shine.canSeparateAnims = false;
        var seen = new HashSet<ShineAnim.eAnimTypes>();
        for (int i = 0; i < 200; i++)
        {
            shine.InitPositions();
            Assert.Equal(shine.topAnimType, shine.bottomAnimType);
            seen.Add(shine.topAnimType);
            // A forward streak starts at its start marker.
            if (shine.topAnimType == ShineAnim.eAnimTypes.Forward)
                Assert.Equal(shine.shineTopStart!.Transform.LocalPosition, shine.shineTop!.Transform.LocalPosition);
        }
        // Set equality asks for two things: both kinds turn up somewhere in the 200 draws, and
        // Reverse never does.
        Assert.Equal(new HashSet<ShineAnim.eAnimTypes> { ShineAnim.eAnimTypes.Forward, ShineAnim.eAnimTypes.Hidden }, seen);
    }

    /// <summary>A new hint made now, as a menu entry makes it, reading the profile as it stands.</summary>
    private TutorialSwipeAnimationController NewHint()
    {
        // The clone goes under the same parent as the scene's hint, and the step after it lets its
        // start code run. Whatever the hint should see in the profile must be in place before this
        // call.
        var copy = EngineObject.Instantiate(Hint.SceneObject, Hint.Transform.Parent).GetComponent<TutorialSwipeAnimationController>()!;
        _menu.Host.Step();
        return copy;
    }

    [Fact]
    public void Reaching_a_class_level_sets_the_hint_on_it_a_car_of_that_class_completes_it_and_another_restarts_the_sweep()
    {
        var data = Profile.Data;
        data.playerLevel = 5;
        data.tutorialData.levelUp = true;
        data.tutorialData.newCar = false;
        // The scene's own hint took the level-1 class at the start; it stands aside here.
        Hint.newCar = false;
        Assert.False(data.playerCars.HasCar(31));
        var hint = NewHint();
        // Starting up turns one flag into the other: levelUp is used up, newCar is set, and
        // newCarID keeps the goal, class 3 for player level 5.
        Assert.False(data.tutorialData.levelUp);
        Assert.True(data.tutorialData.newCar);
        Assert.Equal(3, data.tutorialData.newCarID);
        Assert.True(hint.startAnimation);
        Assert.True(hint.arrow!.SceneObject.ActiveSelf);

        // A class 2 car (index 1): the sweep starts over towards class 3.
        _menu.Run(1.0);
        // The second run just before this read makes a restart visible, because a new start time
        // must then be later than the old one.
        float before = hint.startTime;
        TutorialSwipeEvents.RaiseCarSelected(1);
        Assert.True(hint.startTime > before);
        Assert.True(data.tutorialData.newCar);
        // A class 4 car (index 3) also restarts it; a class 3 car (index 2) completes it.
        TutorialSwipeEvents.RaiseCarSelected(3);
        Assert.True(hint.startAnimation);
        TutorialSwipeEvents.RaiseCarSelected(2);
        Assert.False(data.tutorialData.newCar);
        Assert.False(hint.startAnimation);
        Assert.False(hint.arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_reached_class_the_level_up_flag_stays_and_no_hint_runs()
    {
        var data = Profile.Data;
        // Level 7 reaches no class, unlike level 5 in the test above, so the hint must not use up
        // levelUp.
        data.playerLevel = 7;
        data.tutorialData.levelUp = true;
        data.tutorialData.newCar = false;
        var hint = NewHint();
        Assert.True(data.tutorialData.levelUp);
        Assert.False(hint.newCar);
        Assert.False(hint.startAnimation);
        Assert.False(hint.arrow!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row gives the shown class, then the goal. From 1 to 3 the way up is Left and from 2 to
    /// 1 the way down is Right. From 5 to 1 is Left as well, since going up past the last class and
    /// round is shorter than four steps down.
    /// </summary>
    [Theory]
    [InlineData(4, 2, TutorialSwipeAnimationController.ArrowType.Right)]
    [InlineData(5, 1, TutorialSwipeAnimationController.ArrowType.Left)]
    [InlineData(2, 1, TutorialSwipeAnimationController.ArrowType.Right)]
    [InlineData(1, 3, TutorialSwipeAnimationController.ArrowType.Left)]
    public void The_sweep_direction_follows_the_shorter_way_to_the_new_class(int actual, int goal, TutorialSwipeAnimationController.ArrowType want)
    {
        var hint = Hint;
        // NewCar takes the goal first and the shown class second, the reverse of the order in the
        // data rows.
        hint.NewCar(goal, actual);
        Assert.Equal(want, hint.type);
        // The bar starts at the end the sweep leaves from: 1 for Right and 0 for Left.
        Assert.Equal(want == TutorialSwipeAnimationController.ArrowType.Right ? 1f : 0f, hint.scrollBar!.value);
    }

    [Fact]
    public void A_two_second_sweep_fades_the_arrow_to_0_8_at_its_middle_and_out_at_its_ends_then_pauses_and_repeats()
    {
        var hint = Hint;
        hint.type = TutorialSwipeAnimationController.ArrowType.Left;
        hint.StartAnimation();
        _menu.Host.Step();
        // One frame is 1/60 of a two-second sweep, so the arrow is still all but invisible.
        Assert.InRange(hint.arrow!.alpha, 0f, 0.05f);
        _menu.Run(1.0);
        // About 31 of the 60 frames have passed, a progress near 0.52, just beyond the peak of
        // 0.8; the ranges leave room for a frame either way.
        Assert.InRange(hint.arrow.alpha, 0.74f, 0.8f);
        Assert.InRange(hint.scrollBar!.value, 0.47f, 0.53f);
        _menu.Run(1.05);
        Assert.Equal(1f, hint.scrollBar.value);
        Assert.Equal(0f, hint.arrow.alpha);
        Assert.True(hint.newPeriod);
        float pauseStart = hint.startTime;
        _menu.Run(2.1);
        Assert.False(hint.newPeriod);
        // A sweep of 2 s and a pause of about 2 s lie between one start and the next, hence a rise
        // of nearly 4 s although only 2.1 s ran since the pause was seen.
        Assert.True(hint.startTime > pauseStart + 3.9f);
        Assert.Equal(0.8f, TutorialSwipeAnimationController.ArrowAlpha(0.5f), 5);
        // At 5 percent of the way the alpha is still exactly 0, so the fade-in begins later than
        // the sweep itself.
        Assert.Equal(0f, TutorialSwipeAnimationController.ArrowAlpha(0.05f));
    }

    [Fact]
    public void The_upgrade_panel_hides_the_hints_with_the_garage_view_and_shows_them_on_the_way_back()
    {
        var panel = PlusPanel.GetComponent<MainMenuPlusController>()!;
        Assert.Contains(Hint, panel.tutorialSwipeList);
        // The panel switches its hints through tutorialSwipeList, so a hint missing from that list
        // would stay visible over the upgrade view.
        _menu.Gui.switchOtherPanel(false);
        Assert.False(Hint.SceneObject.ActiveSelf);
        _menu.Gui.switchOtherPanelToMainMenu();
        Assert.True(Hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_affordable_car_for_sale_turns_its_purchase_buttons_shine_on_at_five_times_the_waiting_speed()
    {
        Profile.Data.total.coins = 1_000_000f;
        _menu.Gui.carSelectionNextCar();
        Assert.True(_menu.Host.StepUntil(() => _menu.Gui.car_purchase_mode, 120));
        var shine = _menu.At<ShineAnim>("Main Widget/CarContainer/CarViewContainer/PurchaseCar");
        Assert.True(shine.isEnabled);
        Assert.Equal(5, shine.waitingSpeed);
        // The shine is judged again as the carousel moves on, so the test takes the coins away and
        // then selects another car before it waits for the switch-off.
        Profile.Data.total.coins = 0f;
        _menu.Gui.carSelectionNextCar();
        Assert.True(_menu.Host.StepUntil(() => !shine.isEnabled, 120));
    }

    [Fact]
    public void On_a_tv_box_a_hint_does_nothing_and_takes_no_events()
    {
        var data = Profile.Data;
        data.playerLevel = 5;
        data.tutorialData.levelUp = true;
        data.tutorialData.newCar = false;
        // The flag has to be set before the clone is made, because the hint decides at its start
        // whether it stays enabled.
        PlatformKind.IsTv = true;
        var hint = NewHint();
        Assert.False(hint.Enabled);
        Assert.True(data.tutorialData.levelUp);
        // With newCar set by hand, a listening hint would have a reason to sweep on this event;
        // startAnimation staying false shows that it does not listen.
        data.tutorialData.newCar = true;
        TutorialSwipeEvents.RaiseCarSelected(1);
        Assert.False(hint.startAnimation);
    }
}

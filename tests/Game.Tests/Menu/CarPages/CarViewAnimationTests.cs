/*
 * Checks the order, length and queueing of the car view's, the colour page's and the page
 * descriptions' movements. The tests ask for movements through ComeIn and GoOut, let simulated
 * time pass and then read step logs, callbacks and alpha values. A request of the kind already
 * running is dropped together with its callback, while one of the other kind runs afterwards. The
 * last tests cover the swatch lookup and the TV kind, on which the phone pages do not move.
 */
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu.CarPages;

/// <summary>The car view's and the colour page's staged movements in the real menu scene, read from their step logs and clocks.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class CarViewAnimationTests
{
    private static readonly string[] ComeInSteps = { "Step1", "Step2", "Step3", "Step4", "Step5" };

    [Fact]
    public void The_view_comes_in_in_order_and_a_repeated_request_runs_nothing_while_one_of_the_other_kind_waits_its_turn()
    {
        using var s = new MenuSceneFixture();
        var view = s.At<CarViewContainerAnim>("Main Widget/CarContainer/CarViewContainer");
        // Long enough for the come-in that the scene starts by itself, so the log holds that one
        // movement.
        s.Run(3.5);
        Assert.Equal(ComeInSteps, view.stepLog);
        Assert.Equal(1f, view.mainWidget!.alpha);
        Assert.Equal(view.carNameContainerIn!.Transform.LocalPosition, view.carNameContainer!.Transform.LocalPosition);

        view.stepLog.Clear();
        int ran = 0, dropped = 0, cameBack = 0;
        // Each callback is added just before the request it belongs to. The expected counts (1, 0,
        // 1) therefore show which of the three requests ran.
        view.AddOnFinished(() => ran++);
        view.GoOut();
        view.AddOnFinished(() => dropped++);
        view.GoOut();                       // the go-out runs already
        view.AddOnFinished(() => cameBack++);
        view.ComeIn();                      // waits for the go-out
        s.Run(6);
        // The drop is logged right after ReverseStep1 because the first go-out starts within its
        // call, and the second request comes before any frame has run.
        Assert.Equal(new[] { "ReverseStep1", "dropped GoOut", "ReverseStep2", "ReverseStep3", "ReverseStep4" }.Concat(ComeInSteps), view.stepLog);
        Assert.Equal((1, 0, 1), (ran, dropped, cameBack));
        Assert.Equal(1f, view.mainWidget.alpha);
        Assert.Equal(1f, view.carName!.alpha);
    }

    [Fact]
    public void The_level_notice_shows_the_level_in_the_ring_of_the_level_before()
    {
        using var s = new MenuSceneFixture();
        var view = s.At<CarViewContainerAnim>("Main Widget/CarContainer/CarViewContainer");
        view.ShowLevelUnlock(5);
        s.Run(1.1);
        Assert.Equal("5", s.At<UILabel>("Main Widget/CarContainer/CarViewContainer/LevelUnlock/LevelNumber").text);
        // Level 5 is written inside the ring of level 4, whose sprite name ends in the requirement
        // for getting beyond level 4.
        Assert.Equal(MissionDoneContainerLevelUpAnimation.RingSpritePrefix + Profile.getRequirementsForNextLevel(4),
            s.At<UISprite>("Main Widget/CarContainer/CarViewContainer/LevelUnlock/Background").spriteName);
        Assert.Equal(1f, view.levelUnlock!.alpha);
        view.HideLevelUnlock();
        s.Run(1.1);
        Assert.Equal(0f, view.levelUnlock.alpha);
    }

    /// <summary>
    /// A fixed seed makes the random come-in repeatable, so a failing run can be played again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_colour_pages_random_come_in_ends_within_0_2_to_1_2_s_and_reports_once(int seed)
    {
        using var s = new MenuSceneFixture();
        var page = s.At<CarColorContainerAnim>("Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarColorContainer");
        s.Run(0.5);
        Assert.False(page.isAnimating);
        // The page must be fully out first, otherwise there would be no come-in to time. Swatch 5
        // stands for the rest.
        page.GoOut(false);
        s.Run(1.5);
        Assert.Equal(0f, page.color5!.alpha);
        page.random = new Random(seed);
        int reports = 0;
        page.onFinishedAnimation.Add(() => reports++);
        page.ComeIn(false);
        // Adds 100 and not 1, so if the dropped request's callback ran, the sum would show it at
        // once: 101 where 1 is expected.
        page.onFinishedAnimation.Add(() => reports += 100);
        page.ComeIn(false);                 // dropped: what was added for it never runs
        var start = s.Host.Engine.Time.UnscaledTime;
        while (reports == 0 && s.Host.Engine.Time.UnscaledTime - start < 2) s.Host.Step();
        var took = s.Host.Engine.Time.UnscaledTime - start;
        // Time advances a whole frame at a time, so the upper limit allows two frames on top of
        // the 1.2 s.
        Assert.InRange(took, 0.2, 1.2 + 2 * s.Host.FrameTime);
        // Runs on after the first report, so a late second one would still be counted.
        s.Run(1);
        Assert.Equal(1, reports);
        Assert.Equal(1f, page.color1!.alpha);
        Assert.Equal(1f, page.color9!.alpha);

        // A go-out asked for during the come-in follows it.
        page.ComeIn(false);
        page.GoOut(false);
        s.Run(3);
        Assert.False(page.isAnimating);
        Assert.Equal(0f, page.color1.alpha);
        Assert.Equal(0f, page.color9.alpha);
    }

    [Fact]
    public void A_return_to_the_garage_while_the_page_descriptions_fade_out_fades_them_back_in()
    {
        using var s = new MenuSceneFixture();
        var pager = s.At<Paginator>("Main Widget/CarContainer/ScrollViewContainer/Scroll View");
        var tabs = pager.pageDescriptionButtonContainer!;
        s.Run(6.5);                         // they come in 5 s after the garage, over 1.25 s
        Assert.Equal(1f, tabs.alpha);
        pager.GoOut();
        s.Run(0.3);
        pager.ComeIn();                     // back before the go-out has ended: it follows it
        pager.ComeIn();                     // and a second ask changes nothing
        // By now the fade-out has ended, but the queued come-in is still in its 5 s wait, so the
        // descriptions are invisible.
        s.Run(1.5);
        Assert.Equal(0f, tabs.alpha);
        // Covers the 5 s wait and the 1.25 s fade, after which the descriptions are fully visible
        // again.
        s.Run(6.5);
        Assert.Equal(1f, tabs.alpha);
        Assert.False(pager.isAnimating);
    }

    [Fact]
    public void The_colour_page_names_its_nine_swatches_only()
    {
        using var s = new MenuSceneFixture();
        var page = s.At<CarColorContainerAnim>("Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarColorContainer");
        // Swatches are numbered 1 to 9. The numbers just outside, 0 and 10, give null and not an
        // exception.
        Assert.Null(page.GetColorObject(0));
        Assert.Null(page.GetColorObject(10));
        Assert.Equal("Color1", page.GetColorObject(1)!.Name);
        Assert.Equal("Color9", page.GetColorObject(9)!.Name);
    }

    [Fact]
    public void On_the_tv_kind_the_phone_pages_stay_dormant()
    {
        // The kind is set through the fixture's own setup callback, not after the scene has been
        // handed to the test.
        using var s = new MenuSceneFixture(_ => PlatformKind.IsTv = true);
        var pages = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/";
        var colours = s.At<CarColorContainerAnim>(pages + "CarColorContainer");
        var paint = s.At<CarPaintContainerAnim>(pages + "CarPaintContainer");
        s.Run(1);
        // Even an explicit request must start nothing here, and the garage holds no reference to
        // the pager or the colour page.
        colours.ComeIn(true);
        paint.ComeIn(true);
        s.Run(1);
        Assert.False(colours.isAnimating || paint.isAnimating);
        Assert.Null(s.Gui.widgets.pager);
        Assert.Null(s.Gui.widgets.colorPage);
    }
}

using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu.CarPages;

/// <summary>The pager's snap on a bare strip: which page a release lands on, where the strip goes and how it settles.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class PagerSnapTests : IDisposable
{
    private readonly ArcadeFixture _f = new();
    private readonly Paginator _pager;
    private readonly UIWidget _strip;
    private readonly List<int> _announced = new();

    public PagerSnapTests()
    {
        var owner = new SceneObject("Hints").AddComponent<UIWidget>();
        TutorialSwipeEvents.SubscribeTuningSwipe(owner, _announced.Add);
        _strip = new SceneObject("Scroll View").AddComponent<UIWidget>();
        _strip.SetDimensions(1200, 100);
        _pager = _strip.SceneObject.AddComponent<Paginator>();
        _f.Host.Step();
        Assert.Equal(400f, _pager.pageSize);
        _pager.pagePositions = new[] { new Vector3(0, 0, 0), new Vector3(-400, 0, 0), new Vector3(-800, 0, 0) };
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // page, strip x at the release → page, target, overshoot, settle left
    [InlineData(0, -76f, 0, 50f, true, true)]       // 19 % of a page: back to the same page, bouncing
    [InlineData(0, -84f, 1, -450f, true, false)]    // 21 %: one page on, past it by the overshoot
    [InlineData(0, -1000f, 1, -450f, true, false)]  // 250 %: still only one page
    [InlineData(0, -100f, 1, -450f, true, false)]   // the worked case: 350 units to go
    [InlineData(0, -370f, 1, -400f, false, false)]  // let go near the next page: no overshoot
    [InlineData(0, 100f, 0, -50f, true, false)]     // page 0 dragged right: clamped, bouncing back
    [InlineData(0, 30f, 0, 0f, false, false)]       // a small nudge: straight back
    [InlineData(1, -300f, 0, 50f, true, true)]      // page 1 dragged right by a quarter: back to page 0
    [InlineData(2, -1100f, 2, -750f, true, true)]   // last page dragged left: clamped
    [InlineData(2, -500f, 1, -350f, true, true)]    // last page dragged right: one page back
    public void A_release_lands_on_one_page_at_most_and_overshoots_when_far(int page, float x, int expectedPage, float target, bool overshoot, bool settleLeft)
    {
        Paginator.actualPage = page;
        _pager.objectStartXPosition = _pager.pagePositions[page].X;
        var r = _pager.SnapTarget(x);
        Assert.Equal((expectedPage, target, overshoot), (r.Page, r.Target, r.Overshoot));
        if (overshoot) Assert.Equal(settleLeft, r.SettleLeft);
    }

    [Fact]
    public void The_worked_snap_moves_350_units_in_0_14_s_then_settles_on_the_page_in_0_1_s_and_announces_it()
    {
        Paginator.actualPage = 0;
        _announced.Clear();
        _pager.StartDrag();
        _strip.Transform.LocalPosition = new Vector3(-100, 0, 0);
        _pager.EndDrag();
        _pager.isTapOnly = false;
        var frame = _f.Host.FrameTime;
        _f.Host.Step();                     // the snap starts
        Assert.Equal(1, Paginator.GetActualPage());
        Assert.Equal(new[] { 1 }, _announced);
        Assert.True(_pager.moving);
        var start = _f.Host.Engine.Time.UnscaledTime;
        while (_pager.moving && _f.Host.Engine.Time.UnscaledTime - start < 1) _f.Host.Step();
        Assert.InRange(_f.Host.Engine.Time.UnscaledTime - start, 0.14 - frame, 0.14 + 2 * frame);
        Assert.Equal(-450f, _strip.Transform.LocalPosition.X, 1f);
        _f.Host.Step((int)Math.Ceiling(0.1 / frame) + 1);
        Assert.Equal(-400f, _strip.Transform.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void The_description_buttons_move_to_their_page_once_and_not_while_a_move_runs()
    {
        Paginator.actualPage = 0;
        _announced.Clear();
        _pager.selectPage2();
        Assert.Equal(2, Paginator.GetActualPage());
        _pager.selectPage1();               // a move runs: ignored
        Assert.Equal(2, Paginator.GetActualPage());
        _f.Host.Step(30);
        Assert.Equal(-800f, _strip.Transform.LocalPosition.X, 0.5f);
        _pager.selectPage2();               // already there
        Assert.Equal(new[] { 2 }, _announced);
        _pager.selectPage0();
        _f.Host.Step(30);
        Assert.Equal(0f, _strip.Transform.LocalPosition.X, 0.5f);
        Assert.Equal(new[] { 2, 0 }, _announced);
    }
}

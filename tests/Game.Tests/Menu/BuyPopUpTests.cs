/*
 * Drives the buy popup frame by frame in the menu scene and reads its state from the step log, the
 * wall, ButtonsLive and the coins. ComeIn raises the wall and plays seven steps, and GoOut drops
 * the wall and plays six. A request made while a movement runs waits for it, whereas requests made
 * before the popup's layout replace one another. Tests that need a purchase reach the popup
 * through OfferSecondCar, the others call it directly.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The garage's buy popup in the real menu scene: its staged movements, its wall and when its buttons take taps.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class BuyPopUpTests : IDisposable
{
    /// <summary>
    /// These names are compared with stepLog in order, and the lengths of both lists (7 and 6) also
    /// tell the tests when a movement has logged all its steps.
    /// </summary>
    private static readonly string[] ComeInSteps = { "Step1", "Step2", "Step2_1", "Step2_2", "Step3", "Step4", "Step5" };
    private static readonly string[] GoOutSteps = { "ReverseStep1", "ReverseStep2", "ReverseStep3", "ReverseStep4", "ReverseStep5", "ReverseStep6" };

    private readonly MenuSceneFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    private BuyPopUpAnim Popup => _menu.At<BuyPopUpAnim>("BuyPopUp");

    /// <summary>Shows the second car of the ring (not owned) with coins for it and taps its purchase button.</summary>
    private CarTuning OfferSecondCar()
    {
        var gui = _menu.Gui;
        Profile.Data.total.coins = 1_000_000f;
        gui.carSelectionNextCar();
        // The carousel needs frames to turn, so the car is read only once the garage is in
        // purchase mode, with 120 frames as the limit.
        Assert.True(_menu.Host.StepUntil(() => gui.car_purchase_mode, 120));
        var car = gui.selectedCarTuning!;
        _menu.Tap(_menu.At<UISprite>("Main Widget/CarContainer/CarViewContainer/PurchaseCar"));
        return car;
    }

    private static bool Owned(CarTuning car) => Profile.Data.playerCars.HasCar(car.ID);

    [Fact]
    public void The_come_in_takes_1_7_s_in_order_and_the_go_out_1_2_s_with_the_wall_up_only_while_open()
    {
        var p = Popup;
        int finished = 0;
        // Registered before ComeIn, so the callback belongs to that movement. The later count of 1
        // shows that the go-out does not call it again.
        p.AddOnFinished(() => finished++);
        double start = _menu.Host.Engine.Time.UnscaledTime;
        p.ComeIn();
        Assert.True(p.wall!.SceneObject.ActiveSelf);
        _menu.Run(1.6);
        Assert.False(p.ButtonsLive);
        // At 1.6 s the buttons are still dead, and six more frames must be enough to end the
        // movement, which pins its length from both sides.
        Assert.True(_menu.Host.StepUntil(() => !p.isAnimating, 6));
        Assert.InRange(_menu.Host.Engine.Time.UnscaledTime - start, 1.65, 1.85);
        Assert.Equal(ComeInSteps, p.stepLog);
        Assert.Equal(1, finished);
        Assert.True(p.ButtonsLive);
        Assert.Equal(1f, p.title!.alpha);

        // Emptied so that the next comparison sees the go-out's steps alone.
        p.stepLog.Clear();
        start = _menu.Host.Engine.Time.UnscaledTime;
        p.GoOut();
        // The wall and the buttons go off in the GoOut call itself, before a frame has run, and
        // not at the end of the movement.
        Assert.False(p.wall.SceneObject.ActiveSelf);
        Assert.False(p.ButtonsLive);
        Assert.True(_menu.Host.StepUntil(() => !p.isAnimating, 60));
        Assert.InRange(_menu.Host.Engine.Time.UnscaledTime - start, 1.15, 1.35);
        Assert.Equal(GoOutSteps, p.stepLog);
        // The callback ran once with the come-in and is gone.
        Assert.Equal(1, finished);
        _menu.Run(0.5);
        Assert.Equal(0f, p.mainWidget!.alpha);
    }

    [Fact]
    public void A_tap_on_buy_or_cancel_during_the_come_in_does_nothing_and_buy_after_it_buys_once_and_closes()
    {
        var car = OfferSecondCar();
        var p = Popup;
        Assert.True(p.isAnimating);
        // 0.8 s is about the middle of the 1.7 s come-in, so both taps fall while the buttons are
        // dead.
        _menu.Run(0.8);
        _menu.Tap(p.buyButton!);
        _menu.Tap(p.cancelButton!);
        Assert.False(Owned(car));
        Assert.True(p.wall!.SceneObject.ActiveSelf);

        Assert.True(_menu.Host.StepUntil(() => !p.isAnimating, 60));
        // Read after the ignored taps and just before the live one, so the difference is exactly
        // what this purchase takes.
        float coins = Profile.Data.total.coins;
        _menu.Tap(p.buyButton!);
        Assert.True(Owned(car));
        Assert.Equal(coins - car.CarPrice, Profile.Data.total.coins);
        Assert.False(p.wall.SceneObject.ActiveSelf);
        Assert.True(_menu.Host.StepUntil(() => !p.isAnimating, 60));
        // The log was not cleared after the come-in, so its first seven entries are skipped to
        // leave the go-out's six.
        Assert.Equal(GoOutSteps, p.stepLog.Skip(ComeInSteps.Length));
        // A second tap on the gone popup charges nothing.
        _menu.Tap(p.buyButton!);
        Assert.Equal(coins - car.CarPrice, Profile.Data.total.coins);
    }

    [Fact]
    public void A_go_out_asked_for_during_the_come_in_runs_after_it_and_leaves_the_popup_closed()
    {
        var p = Popup;
        p.ComeIn();
        _menu.Run(0.7);
        p.GoOut();
        // Waits for 7 + 6 = 13 logged steps as well as for rest, so a moment of rest between the
        // two movements cannot end the wait too early.
        Assert.True(_menu.Host.StepUntil(() => p.stepLog.Count == ComeInSteps.Length + GoOutSteps.Length && !p.isAnimating, 120));
        Assert.Equal(ComeInSteps.Concat(GoOutSteps), p.stepLog);
        Assert.False(p.ButtonsLive);
        Assert.False(p.wall!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Before_its_layout_the_latest_request_wins()
    {
        // A fresh copy has not run a frame yet, so both requests below arrive before its layout
        // and are only held.
        var copy = EngineObject.Instantiate(Popup.SceneObject, Popup.Transform.Parent).GetComponent<BuyPopUpAnim>()!;
        copy.ComeIn();
        copy.GoOut();
        // Nothing has started in either call. Once frames run, only the go-out's steps appear, so
        // the earlier ComeIn was replaced and not queued.
        Assert.Empty(copy.stepLog);
        Assert.True(_menu.Host.StepUntil(() => copy.stepLog.Count == GoOutSteps.Length && !copy.isAnimating, 90));
        Assert.Equal(GoOutSteps, copy.stepLog);
        Assert.False(copy.wall!.SceneObject.ActiveSelf);
    }
}

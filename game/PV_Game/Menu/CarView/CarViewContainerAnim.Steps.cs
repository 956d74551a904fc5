/*
 * Plays the view's movements and the purchase button's slide as chains in which a tween's end
 * starts the next step. TryStart picks the entry step once the layout is known and no movement of
 * that kind runs. EndView and PurchaseButtonLastStep close the chains: they free the flag, run the
 * callbacks and call TryStart for a waiting request. The two chains have separate flags and
 * callback lists, so they can overlap.
 */
using Pitvane.Engine.UI2D;
using static StagedTweens;

public sealed partial class CarViewContainerAnim
{
    public void Step1()
    {
        if (isAnimating) return;
        Begin(eActions.ComeIn, nameof(Step1));
        // This clears the purchase button too; PurchaseStep1 sets its alpha back to 1.
        SetDefault();
        Then(Fade(mainWidget, D(1f), 1f), Step2);
    }

    public void Step2()
    {
        Log(nameof(Step2));
        Place(carNameContainer, carNameContainerOut);
        Alpha(carNameContainer, 1f);
        Alpha(carName, 0f);
        Alpha(carTier, 0f);
        Then(Move(carNameContainer, carNameContainerIn, D(0.4f)), Step3);
    }

    public void Step3()
    {
        Log(nameof(Step3));
        Fade(carName, D(0.4f), 1f);
        // Both labels fade for the same time, so the tier's tween alone can carry the chain on.
        var tier = Fade(carTier, D(0.4f), 1f);
        // The dots are cleared before their container turns opaque, or they would all show before
        // FadeDots.
        foreach (var dot in Dots()) dot.alpha = 0f;
        Alpha(carPaginatorConatiner, 1f);
        Then(tier, Step4);
    }

    public void Step4()
    {
        Log(nameof(Step4));
        Then(FadeDots(1f), Step5);
    }

    public void Step5()
    {
        Log(nameof(Step5));
        EndView();
    }

    public void ReverseStep1()
    {
        if (isAnimating) return;
        Begin(eActions.GoOut, nameof(ReverseStep1));
        Then(FadeDots(0f), ReverseStep2);
    }

    public void ReverseStep2()
    {
        Log(nameof(ReverseStep2));
        // The name and tier labels are children of the box, so they leave with it.
        Then(Move(carNameContainer, carNameContainerOut, D(0.2f)), ReverseStep3);
    }

    public void ReverseStep3()
    {
        Log(nameof(ReverseStep3));
        Then(Fade(mainWidget, D(0.2f), 0f), ReverseStep4);
    }

    public void ReverseStep4()
    {
        Log(nameof(ReverseStep4));
        ArcadeLog.Log("CarView");
        EndView();
    }

    /// <summary>Slides the button in from its Out place.</summary>
    public void PurchaseStep1()
    {
        isPurchaseButtonVisible = true;
        if (isAnimatingPB) return;
        StartPurchaseMove(true);
        Log(nameof(PurchaseStep1));
        Place(purchaseButton, purchaseButtonOut);
        Alpha(purchaseButton, 1f);
        Then(Move(purchaseButton, purchaseButtonIn, DPB(0.6f)), PurchaseButtonLastStep);
    }

    public void ReversePurchaseStep1()
    {
        isPurchaseButtonVisible = false;
        if (isAnimatingPB) return;
        StartPurchaseMove(false);
        Log(nameof(ReversePurchaseStep1));
        Place(purchaseButton, purchaseButtonIn);
        Then(Move(purchaseButton, purchaseButtonOut, DPB(0.6f)), PurchaseButtonLastStep);
    }

    /// <summary>The end of either move; a request made meanwhile moves the button again.</summary>
    public void PurchaseButtonLastStep()
    {
        Log(nameof(PurchaseButtonLastStep));
        // Freed before the callbacks run, so a request made in one can start at once.
        isAnimatingPB = false;
        RunOnce(ref _runningCallbacksPB);
        TryStart();
    }

    /// <summary>Every sprite under the dots container, in hierarchy order.</summary>
    private UISprite[] Dots() => carPaginatorConatiner?.GetComponentsInChildren<UISprite>(true) ?? Array.Empty<UISprite>();

    /// <summary>Fades the dots one after another (0.07 s apart); the tween of the last one, none without dots.</summary>
    private UITweener? FadeDots(float alpha)
    {
        // At speed 1, five dots start at 0 to 0.28 s and the last ends at 0.58 s; waiting for it
        // covers them all.
        UITweener? last = null;
        var dots = Dots();
        for (int i = 0; i < dots.Length; i++)
            last = Fade(dots[i], D(0.3f), alpha, D(i * 0.07f));
        return last;
    }

    private void Begin(eActions kind, string step)
    {
        isAnimating = true;
        _running = kind;
        // The fresh list collects callbacks for the next movement, so a dropped request discards
        // only those.
        _runningCallbacks = onFinishedAnimation;
        onFinishedAnimation = new List<Action>();
        Log(step);
    }

    private void EndView()
    {
        isAnimating = false;
        RunOnce(ref _runningCallbacks);
        TryStart();
    }

    private void StartPurchaseMove(bool toIn)
    {
        isAnimatingPB = true;
        // DimensionsChanged reads this to put the button at the right end after a layout change.
        _purchaseButtonIn = toIn;
        _runningCallbacksPB = onFinishedAnimationPB;
        onFinishedAnimationPB = new List<Action>();
    }

    private void Log(string step) => stepLog.Add(step);
}

using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static StagedTweens;

/// <summary>
/// The garage's car view: the name box with the shown car's name and tier slides in, the carousel's dots fade in
/// one after another, the purchase button of a car not owned slides in and out, and the level-unlock notice fades.
/// Requests wait for the first layout. The view's movements and the purchase button's keep their own waiting
/// request, so one never swallows the other. A request for the movement that is already running is dropped and
/// runs nothing (not even the callbacks added for it); one for the other movement waits for the running one to end.
/// The button is pressable only while it was last asked in, and a request made while it moves is carried out when
/// the move ends.
/// </summary>
public sealed partial class CarViewContainerAnim : Behaviour, ICarViewContainer
{
    public enum eActions
    {
        ComeIn = 0,
        GoOut = 1,
        ComeInPurchaseCarBTN = 2,
        GoOutPurchaseCarBTN = 3,
    }

    public float speed = 1f;
    public float purchaseButtonAnimSpeed = 1f;

    [NotCopied] public UISprite? carNameContainer;
    [NotCopied] public UILabel? carName, carTier;
    [NotCopied] public UIWidget? carPaginatorConatiner;
    [NotCopied] public UISprite? purchaseButton;
    [NotCopied] public UIWidget? levelUnlock;
    [NotCopied] public UISprite? carNameContainerIn, carNameContainerOut, purchaseButtonIn, purchaseButtonOut;
    [NotCopied] public UIWidget? mainWidget;

    [NotCopied] public bool isDimensionsChanged;
    [NotCopied] public bool startWhenPossible;
    [NotCopied] public eActions action;
    [NotCopied] public bool isAnimating;
    [NotCopied] public bool isPurchaseButtonVisible;
    [NotCopied] public bool isAnimatingPB;
    [NotCopied] public List<Action> onFinishedAnimation = new();
    [NotCopied] public List<Action> onFinishedAnimationPB = new();

    /// <summary>The purchase button's waiting request (the view's own is <see cref="action"/>).</summary>
    [NotCopied] private bool _purchaseWaiting;

    /// <summary>Where the last purchase-button move took the button: true in, false out.</summary>
    [NotCopied] private bool _purchaseButtonIn;

    [NotCopied] private UICollider? _purchaseArea;

    /// <summary>The running view movement and the callbacks it took when it started.</summary>
    [NotCopied] private eActions _running;
    [NotCopied] private List<Action> _runningCallbacks = new();
    [NotCopied] private List<Action> _runningCallbacksPB = new();

    /// <summary>Steps in the order they ran (tests read the choreography from it).</summary>
    [NotCopied] public readonly List<string> stepLog = new();

    public bool PurchaseButtonVisible => isPurchaseButtonVisible;

    /// <summary>True while a press on the purchase button reaches the garage.</summary>
    public bool PurchaseButtonLive => _purchaseArea is { Enabled: true };

    protected override void Awake()
    {
        carNameContainer = Find<UISprite>("CarNameConatiner");
        carName = Find<UILabel>("CarNameConatiner/CarName");
        carTier = Find<UILabel>("CarNameConatiner/CarTier");
        carPaginatorConatiner = Find<UIWidget>("CarPaginatorContainer");
        purchaseButton = Find<UISprite>("PurchaseCar");
        levelUnlock = Find<UIWidget>("LevelUnlock");
        carNameContainerIn = Find<UISprite>("CarNameConatinerIn");
        carNameContainerOut = Find<UISprite>("CarNameConatinerOut");
        purchaseButtonIn = Find<UISprite>("PurchaseCarIn");
        purchaseButtonOut = Find<UISprite>("PurchaseCarOut");
        mainWidget = GetComponent<UIWidget>();
        _purchaseArea = purchaseButton?.GetComponent<UICollider>();
        SetPurchaseLive(false);
        // Until asked in, the button waits off the view and the notice is clear.
        Place(purchaseButton, purchaseButtonOut);
        Alpha(levelUnlock, 0f);
        if (mainWidget is not null) mainWidget.onDimensionsChanged = DimensionsChanged;
    }

    private T? Find<T>(string path) where T : Component => Transform.Find(path)?.SceneObject.GetComponent<T>();

    public void DimensionsChanged()
    {
        Fit(carNameContainer, carNameContainerIn);
        Fit(purchaseButton, _purchaseButtonIn ? purchaseButtonIn : purchaseButtonOut, purchaseButtonIn);
        isDimensionsChanged = true;
        TryStart();
    }

    private static void Fit(UIWidget? item, UIWidget? at, UIWidget? size = null)
    {
        if (item is null || at is null) return;
        item.Transform.LocalPosition = at.Transform.LocalPosition;
        var s = size ?? at;
        item.SetDimensions(s.width, s.height);
    }

    /// <summary>Every part transparent.</summary>
    public void SetDefault()
    {
        foreach (var w in new UIRect?[] { carNameContainer, carName, carTier, carPaginatorConatiner, purchaseButton, levelUnlock, mainWidget })
            Alpha(w, 0f);
    }

    public void ComeIn() => ComeIn(false);

    public void GoOut() => GoOut(false);

    public void ComeInPurchaseButton() => ComeInPurchaseButton(false);

    public void GoOutPurchaseButton() => GoOutPurchaseButton(false);

    public void ComeIn(bool now) => RequestView(eActions.ComeIn);

    public void GoOut(bool now) => RequestView(eActions.GoOut);

    public void ComeInPurchaseButton(bool now)
    {
        if (isPurchaseButtonVisible) return;
        isPurchaseButtonVisible = true;
        SetPurchaseLive(true);
        RequestPurchase();
    }

    /// <summary>The button stops taking presses at once, whether or not it can move yet.</summary>
    public void GoOutPurchaseButton(bool now)
    {
        if (!isPurchaseButtonVisible) return;
        isPurchaseButtonVisible = false;
        SetPurchaseLive(false);
        RequestPurchase();
    }

    private void RequestView(eActions kind)
    {
        if (isAnimating && _running == kind)
        {
            // The same movement runs already: this request changes nothing, and what was added for it never runs.
            startWhenPossible = false;
            onFinishedAnimation = new List<Action>();
            Log("dropped " + kind);
            return;
        }
        action = kind;
        startWhenPossible = true;
        if (kind == eActions.ComeIn && !isAnimating) SetDefault();
        TryStart();
    }

    private void RequestPurchase()
    {
        _purchaseWaiting = true;
        TryStart();
    }

    protected override void Update() => TryStart();

    private void TryStart()
    {
        if (!isDimensionsChanged) return;
        if (startWhenPossible && !isAnimating)
        {
            startWhenPossible = false;
            if (action == eActions.ComeIn) Step1();
            else ReverseStep1();
        }
        if (_purchaseWaiting && !isAnimatingPB)
        {
            _purchaseWaiting = false;
            if (isPurchaseButtonVisible) PurchaseStep1();
            else ReversePurchaseStep1();
        }
    }

    private void SetPurchaseLive(bool live)
    {
        if (_purchaseArea is not null) _purchaseArea.Enabled = live;
    }

    /// <summary>The notice of a car whose class needs a higher level: the level inside the ring of the level before.</summary>
    public void ShowLevelUnlock(int unlockLevel)
    {
        if (levelUnlock is null) return;
        if (levelUnlock.Transform.Find("LevelNumber")?.SceneObject.GetComponent<UILabel>() is { } number)
            number.text = unlockLevel.ToString(CultureInfo.InvariantCulture);
        if (levelUnlock.Transform.Find("Background")?.SceneObject.GetComponent<UISprite>() is { } ring)
            ring.spriteName = MissionDoneContainerLevelUpAnimation.RingSpritePrefix
                + Profile.getRequirementsForNextLevel(unlockLevel - 1).ToString(CultureInfo.InvariantCulture);
        Fade(levelUnlock, D(1f), 1f);
    }

    public void HideLevelUnlock() => Fade(levelUnlock, D(1f), 0f);

    public void AddOnFinished(Action callback) => onFinishedAnimation.Add(callback);

    public void AddOnFinishedPurchaseButton(Action callback) => onFinishedAnimationPB.Add(callback);

    private float D(float seconds) => seconds / (speed > 0f ? speed : 1f);

    private float DPB(float seconds) => seconds / (purchaseButtonAnimSpeed > 0f ? purchaseButtonAnimSpeed : 1f);
}

using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// One tuning bar of the garage's first page: its staged come-in (icon holder slides in, the bar widens, the
/// description box grows, the signs flip in one after another) and go-out, hiding and showing its signs on a car
/// change, the flash of the last full sign after a purchase, and its colour state with the price text. Does
/// nothing on a TV box, whose garage has its own settings widget.
/// </summary>
public sealed partial class CarTuningBarAnim : Behaviour, ITuningBarAnim
{
    public enum eActions
    {
        ComeIn = 0,
        GoOut = 1,
        ShowSigns = 2,
        HideSigns = 3,
    }

    public enum tColors
    {
        Normal = 0,
        NotAvailable = 1,
        NotEnoughtMoney = 2,
        Maximized = 3,
    }

    public const string GreenHolder = "menu_content_upgrade_iconholder_green";
    public const string RedHolder = "menu_content_upgrade_iconholder_red";
    public const string BlueHolder = "menu_content_upgrade_iconholder_blue";

    public float speed = 1f;
    public float signAnimSpeed = 1f;
    public float flashAnimSpeed = 1f;
    public Color labelGradientTop_Red = new(1f, 123f / 255f, 123f / 255f, 1f);
    public Color labelGradientBottom_Red = new(1f, 0f, 0f, 1f);
    public Color labelGradientTop_Orange = new(1f, 219f / 255f, 62f / 255f, 1f);
    public Color labelGradientBottom_Orange = new(1f, 115f / 255f, 0f, 1f);

    [NotCopied] public UISprite? iconHolder, icon, bottom, top, iconHolderIn, iconHolderOut;
    [NotCopied] public UIWidget? barBackGround, descriptionBackGround, spriteContainer;
    [NotCopied] public UILabel? price, description;
    [NotCopied] public int barFullWidth;
    [NotCopied] public int descriptionHolderFullHeight;
    [NotCopied] public ShineAnim? iconholderShine, tuningBarShine;
    [NotCopied] public UIWidget? mainWidget;
    [NotCopied] public bool isDimensionsChanged;
    [NotCopied] public bool startWhenPossible;
    [NotCopied] public eActions action;
    [NotCopied] public bool isAnimating;
    [NotCopied] public List<Action> onFinishedAnimation = new();
    [NotCopied] public bool isAnimatingSigns;
    [NotCopied] public List<Action> onFinishedSignsAnimation = new();
    [NotCopied] public bool isAnimatingFlash;
    [NotCopied] public List<Action> onFinishedFlashAnimation = new();
    [NotCopied] public List<float> signsAlpha = new();
    [NotCopied] public bool isAndroidTV;

    [NotCopied] private readonly List<UISprite> _signs = new();
    [NotCopied] private int _callbacksOfRunningMove, _callbacksOfRunningSigns;
    /// <summary>True from the end of a sign hide until the next show: the signs' own alphas are then in <see cref="signsAlpha"/>.</summary>
    [NotCopied] private bool _signsHidden;

    /// <summary>The steps as they ran, with the unscaled time each began at (tests read the choreography from it).</summary>
    [NotCopied] public readonly List<(string Step, float Time)> stepLog = new();

    /// <summary>The signs: every sprite under the sign container, in hierarchy order.</summary>
    public IReadOnlyList<UISprite> Signs => _signs;

    protected override void Start()
    {
        isAndroidTV = PlatformKind.IsTv;
        if (isAndroidTV) return;
        iconHolder = Find<UISprite>("IconHolderEngine");
        icon = Find<UISprite>("IconHolderEngine/Icon");
        barBackGround = Find<UIWidget>("Bar");
        descriptionBackGround = Find<UIWidget>("DescriptionHolder");
        price ??= Find<UILabel>("Bar/Price");
        description = Find<UILabel>("DescriptionHolder/Description");
        bottom = Find<UISprite>("BlackBottom");
        top = Find<UISprite>("BlackTopRight");
        spriteContainer = Find<UIWidget>("Bar/Container");
        iconHolderIn = Find<UISprite>("IconHolderEngineIn");
        iconHolderOut = Find<UISprite>("IconHolderEngineOut");
        CollectSigns();
        foreach (var w in new UIRect?[] { iconHolder, icon, barBackGround, descriptionBackGround, price, description, bottom, top })
            StagedTweens.Alpha(w, 0f);
        mainWidget = GetComponent<UIWidget>();
        if (mainWidget is not null)
        {
            mainWidget.alpha = 0f;
            mainWidget.onDimensionsChanged = DimensionsChanged;
        }
        iconholderShine = iconHolder?.GetComponent<ShineAnim>();
        tuningBarShine = GetComponent<ShineAnim>();
        iconholderShine?.SetEnabled(false);
        tuningBarShine?.SetEnabled(false);
    }

    private T? Find<T>(string path) where T : Component => Transform.Find(path)?.SceneObject.GetComponent<T>();

    private void CollectSigns()
    {
        _signs.Clear();
        if (spriteContainer is not null) Collect(spriteContainer.Transform);
    }

    private void Collect(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.SceneObject.GetComponent<UISprite>() is { } sprite) _signs.Add(sprite);
            Collect(child);
        }
    }

    public void DimensionsChanged()
    {
        if (iconHolder is not null && iconHolderIn is not null)
        {
            var p = iconHolderIn.Transform.LocalPosition;
            iconHolder.SetRect(p.X - iconHolderIn.width / 2f, p.Y - iconHolderIn.height / 2f, iconHolderIn.width, iconHolderIn.height);
        }
        isDimensionsChanged = true;
    }

    public void ComeIn(bool now) => Request(eActions.ComeIn);

    public void GoOut(bool now) => Request(eActions.GoOut);

    public void ShowSigns(bool now) => Request(eActions.ShowSigns);

    public void HideSigns(bool now) => Request(eActions.HideSigns);

    public void AddOnSignsHidden(Action callback) => onFinishedSignsAnimation.Add(callback);

    private void Request(eActions kind)
    {
        if (isAndroidTV) return;
        action = kind;
        startWhenPossible = true;
        if (isDimensionsChanged) RunFirstStep();
    }

    protected override void Update()
    {
        if (!isAndroidTV && isDimensionsChanged && startWhenPossible) RunFirstStep();
    }

    private void RunFirstStep()
    {
        // The signs' own fades chain the come-in and go-out: a sign request waits until the move has ended,
        // or its fades would replace them and the move would never finish.
        if (isAnimating && action is eActions.ShowSigns or eActions.HideSigns) return;
        switch (action)
        {
            case eActions.ComeIn:
                Step1();
                break;
            case eActions.GoOut:
                ReverseStep1();
                break;
            case eActions.ShowSigns:
                ShowSignsStep1();
                break;
            case eActions.HideSigns:
                HideSignsStep1();
                break;
        }
    }

    /// <summary>The first step of a come-in or go-out: dropped while one runs.</summary>
    private bool BeginMove(string step)
    {
        startWhenPossible = false;
        if (!StagedTweens.TryBegin(ref isAnimating, onFinishedAnimation, ref _callbacksOfRunningMove)) return false;
        Log(step);
        return true;
    }

    /// <summary>The first step of a sign show or hide: dropped while one runs.</summary>
    private bool BeginSigns(string step)
    {
        startWhenPossible = false;
        if (!StagedTweens.TryBegin(ref isAnimatingSigns, onFinishedSignsAnimation, ref _callbacksOfRunningSigns)) return false;
        Log(step);
        return true;
    }

    private void Log(string step) => stepLog.Add((step, Time.UnscaledTime));

    public void SetPrice(string priceText)
    {
        price ??= Find<UILabel>("Bar/Price");
        if (price is not null) price.text = priceText;
    }

    void ITuningBarAnim.SetColors(TuningBarColor state) => SetColors((tColors)(int)state);

    public void SetColors(tColors type)
    {
        price ??= Find<UILabel>("Bar/Price");
        iconHolder ??= Find<UISprite>("IconHolderEngine");
        switch (type)
        {
            case tColors.Normal:
                Paint(GreenHolder, labelGradientTop_Orange, labelGradientBottom_Orange);
                break;
            case tColors.NotAvailable:
                Paint(RedHolder, labelGradientTop_Red, labelGradientBottom_Red);
                if (price is not null) price.text = "-";
                break;
            case tColors.NotEnoughtMoney:
                Paint(RedHolder, labelGradientTop_Red, labelGradientBottom_Red);
                break;
            case tColors.Maximized:
                Paint(BlueHolder, labelGradientTop_Orange, labelGradientBottom_Orange);
                break;
        }
    }

    private void Paint(string holder, Color gradientTop, Color gradientBottom)
    {
        if (iconHolder is not null) iconHolder.spriteName = holder;
        if (price is null) return;
        price.color = Color.white;
        price.applyGradient = true;
        price.gradientTop = gradientTop;
        price.gradientBottom = gradientBottom;
    }
}

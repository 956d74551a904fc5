using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The fuel gauge part: the entrance fills the bar to full, the icon frame turns red and blinks on low fuel, the black plate shows the next pit distance.</summary>
public sealed class FuelAnim : GaugeAnim
{
    public UIWidget? MainBackgoundBlack, MainBackgound, MainIcon, ProgressBar;

    [NotCopied] public List<string> sprites = new();
    [NotCopied] public List<string> sprites_red = new();
    public float frameRate = 5f;
    [NotCopied] public bool NeedFuelAnim;
    [NotCopied] public UISprite? iconHolder;
    [NotCopied] public bool needBlinkingIcon;
    [NotCopied] public UISprite? blackBackGround, blackBackGroundIn, blackBackGroundOut;
    [NotCopied] public UILabel? yardDisplay, ydLabel;

    // The blink's two halves and the plate's fade, made once: the callbacks of a blink every 0.4 s or of each
    // fuel stop make no garbage.
    [NotCopied] private Action? _blinkForward, _blinkBack, _fadePlate;

    public const string GreenHolder = "ingame_top_main_green";
    public const string RedHolder = "ingame_top_main_red";

    protected override UIWidget? BarPiece => ProgressBar;

    protected override void Awake()
    {
        blackBackGround = MainBackgoundBlack as UISprite;
        blackBackGroundIn = Transform.Find("MainIcon/MainIcon_BGin")?.SceneObject.GetComponent<UISprite>();
        blackBackGroundOut = Transform.Find("MainIcon/MainIcon_BGout")?.SceneObject.GetComponent<UISprite>();
        var black = MainBackgoundBlack?.Transform;
        yardDisplay = black?.Find("YardLabel")?.SceneObject.GetComponent<UILabel>();
        ydLabel = black?.Find("YDLabel")?.SceneObject.GetComponent<UILabel>();
        if (yardDisplay is not null) yardDisplay.alpha = 0f;
        if (ydLabel is not null) ydLabel.alpha = 0f;
    }

    protected override void Start()
    {
        sprites.Add("ingame_top_bar_green1");
        sprites_red.Add("ingame_top_bar_red1");
        base.Start();
        ProgressBarSlider ??= ProgressBar?.GetComponent<UIProgressBar>();
        iconHolder = MainBackgound as UISprite;
        PreparePitDistance();
    }

    /// <summary>
    /// The next-pit plate's labels (laid out at the size they are drawn, with every digit of the yards) and its
    /// tweens are made with the race, so the plate first shown at the first fuel stop makes nothing.
    /// </summary>
    private void PreparePitDistance()
    {
        yardDisplay?.PrepareLayout("0123456789");
        ydLabel?.PrepareLayout();
        if (blackBackGround is not null)
        {
            UITweener.Prepare<TweenAlpha>(blackBackGround.SceneObject);
            UITweener.Prepare<TweenPosition>(blackBackGround.SceneObject);
        }
        if (yardDisplay is not null) UITweener.Prepare<TweenAlpha>(yardDisplay.SceneObject);
        if (ydLabel is not null) UITweener.Prepare<TweenAlpha>(ydLabel.SceneObject);
        _fadePlate ??= FadePlate;
    }

    protected override void ResetSlider()
    {
        if (ProgressBarSlider is not null) ProgressBarSlider.value = 0f;
    }

    protected override void OnBarArrived() => ShowFuel();

    public void ShowFuel()
    {
        NeedFuelAnim = true;
        FinishAnim();
    }

    protected override void Update()
    {
        base.Update();
        if (!NeedFuelAnim || ProgressBarSlider is null) return;
        if (ProgressBarSlider.value < 1f) ProgressBarSlider.value += 0.05f;
        else NeedFuelAnim = false;
    }

    /// <summary>The red look (and a blinking icon) on low fuel, the green one otherwise.</summary>
    public void SetForground(bool warning)
    {
        if (iconHolder is not null) iconHolder.spriteName = warning ? RedHolder : GreenHolder;
        needBlinkingIcon = warning;
        BlinkIcon(false);
    }

    public void BlinkIcon(bool forward)
    {
        if (MainIcon is null) return;
        if (!needBlinkingIcon)
        {
            TweenAlpha.Begin(MainIcon.SceneObject, 0.4f, 1f);
            return;
        }
        var next = forward ? _blinkBack ??= () => BlinkIcon(false) : _blinkForward ??= () => BlinkIcon(true);
        TweenAlpha.Begin(MainIcon.SceneObject, 0.4f, forward ? 0.4f : 1f).AddOnFinished(next);
    }

    public void ShowNextPitDistance()
    {
        if (blackBackGround is not null && blackBackGroundOut is not null)
        {
            // The gauge's plate lets a little through: the resting plate is kept transparent behind it.
            TweenAlpha.Begin(blackBackGround.SceneObject, 0.2f, 1f);
            TweenPosition.Begin(blackBackGround.SceneObject, 0.5f, PlaceOf(blackBackGroundOut));
        }
        if (yardDisplay is not null) TweenAlpha.Begin(yardDisplay.SceneObject, 0.2f, 1f);
        if (ydLabel is not null) TweenAlpha.Begin(ydLabel.SceneObject, 0.2f, 1f);
    }

    public void HideNextPitDistance()
    {
        if (yardDisplay is not null) TweenAlpha.Begin(yardDisplay.SceneObject, 0.2f, 0f);
        if (ydLabel is not null) TweenAlpha.Begin(ydLabel.SceneObject, 0.2f, 0f);
        if (blackBackGround is not null && blackBackGroundIn is not null)
        {
            TweenPosition.Begin(blackBackGround.SceneObject, 0.5f, PlaceOf(blackBackGroundIn)).AddOnFinished(_fadePlate ??= FadePlate);
        }
    }

    private void FadePlate()
    {
        if (blackBackGround.IsAlive()) TweenAlpha.Begin(blackBackGround!.SceneObject, 0.2f, 0f);
    }

    /// <summary>A marker's place in the black plate's parent space (the markers sit under the icon).</summary>
    private System.Numerics.Vector3 PlaceOf(UIWidget marker)
    {
        var parent = blackBackGround!.Transform.Parent;
        return parent is null ? marker.Transform.Position : parent.InverseTransformPoint(marker.Transform.Position);
    }

    public void SetNextPitDistnace(string text)
    {
        if (yardDisplay is not null) yardDisplay.text = text;
    }

    /// <summary>The yards to the next pit; they change every frame, so no text is made for them.</summary>
    public void SetNextPitDistnace(int yards)
    {
        if (yardDisplay is not null) NumberText.Show(yardDisplay, yards);
    }
}

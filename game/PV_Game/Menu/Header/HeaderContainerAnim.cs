/*
 * Holds the header's parts and state and turns requests into moves. Start finds the parts and
 * hides them; the public come-in and go-out calls go through Request, which stores one action and
 * runs its first step at once if the header has been laid out, or leaves it to Update. The first
 * step passes Begin, and the step chain then runs until it clears the way for the next move.
 * Separately, SetLevelBar sets a target that Update approaches frame by frame through
 * LevelBarStep.
 */
using System.Globalization;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage's header: the staged come-in of its side pieces, lines, name box, balances and options button, the
/// options button's moves out and back when the garage gives way to another panel, and the level bar that runs
/// to the player's progress in 20 equal frame steps after each move. Parts are found by name under the header.
/// </summary>
public sealed partial class HeaderContainerAnim : Behaviour, IHeaderContainer
{
    public enum eActions
    {
        ComeIn = 0,
        GoOut = 1,
        ComeInOptionBTN = 2,
        GoOutOptionBTN = 3,
    }

    /// <summary>
    /// Divides the way to the new level value, so the run is counted in frames, not seconds: about
    /// a third of a second at 60 frames per second.
    /// </summary>
    public const float TWEEN_DURATION_IN_FRAMES = 20f;

    /// <summary>
    /// Read as each step starts, so a change during a move affects the steps still to come. The
    /// options button's own moves use optionAnimSpeed instead.
    /// </summary>
    public float speed = 1f;
    public float optionAnimSpeed = 1f;

    [NotCopied] public UISprite? left, right;
    [NotCopied] public UILabel? playerName;
    [NotCopied] public UISprite? playerPicture;
    [NotCopied] public UIWidget? playerNameContainer;
    [NotCopied] public UILabel? cash, currency;
    [NotCopied] public UISprite? whiteLine, redLine, grayLine, optionsButton, quitButton, optionsIcon;
    [NotCopied] public UISprite? leftIn, leftOut, rightIn, rightOut;
    [NotCopied] public UISprite? whiteLineIn, whiteLineOut, redLineIn, redLineOut, grayLineIn, grayLineOut;
    [NotCopied] public UISprite? optionsButtonIn, optionsButtonOut, quitButtonIn, quitButtonOut;
    [NotCopied] public UIWidget? levelProgressBarWidget;
    [NotCopied] public UIProgressBar? levelProgressBar;
    [NotCopied] public UILabel? levelNumber;
    [NotCopied] public float levelBarValue;
    [NotCopied] public float levelBarNewValue;
    /// <summary>
    /// The bar's change per frame; 0 means it has not been worked out for the current target.
    /// </summary>
    [NotCopied] public float changeStep;
    [NotCopied] public UIWidget? mainWidget;
    /// <summary>
    /// Set by the first DimensionsChanged and not cleared in this class. Until then requests wait,
    /// because the in marks the parts move to have not been matched to the layout.
    /// </summary>
    [NotCopied] public bool isDimensionsChanged;
    [NotCopied] public bool startWhenPossible;
    /// <summary>
    /// One slot, no queue: a request made while another still waits for the layout replaces it.
    /// </summary>
    [NotCopied] public eActions action;
    [NotCopied] public bool isAnimating;
    [NotCopied] public bool animLevelProgress;
    /// <summary>
    /// Decides which parts exist: the quit button and its marks on TV, the white line and the
    /// options icon elsewhere. The steps test it before they touch either set.
    /// </summary>
    [NotCopied] public bool isAndroidTV;
    [NotCopied] public List<Action> onFinishedAnimation = new();
    [NotCopied] private int _callbacksOfRunningMove;

    /// <summary>The steps as they ran, with the unscaled time each began at (tests read the choreography from it).</summary>
    [NotCopied] public readonly List<(string Step, float Time)> stepLog = new();

    protected override void Start()
    {
        isAndroidTV = PlatformKind.IsTv;
        left = Find<UISprite>("Left");
        right = Find<UISprite>("Right");
        playerNameContainer = Find<UIWidget>("PlayerNameBG");
        cash = Find<UILabel>("MoneyLabel");
        currency = Find<UILabel>("CurrencyLabel");
        redLine = Find<UISprite>("Detail0");
        grayLine = Find<UISprite>("Detail1");
        optionsButton = Find<UISprite>("Options");
        leftIn = Find<UISprite>("LeftIn");
        leftOut = Find<UISprite>("LeftOut");
        rightIn = Find<UISprite>("RightIn");
        rightOut = Find<UISprite>("RightOut");
        redLineIn = Find<UISprite>("Detail0In");
        redLineOut = Find<UISprite>("Detail0Out");
        grayLineIn = Find<UISprite>("Detail1In");
        grayLineOut = Find<UISprite>("Detail1Out");
        optionsButtonIn = Find<UISprite>("OptionsIn");
        optionsButtonOut = Find<UISprite>("OptionsOut");
        if (isAndroidTV)
        {
            quitButton = Find<UISprite>("Quit Button");
            quitButtonIn = Find<UISprite>("Quit In");
            quitButtonOut = Find<UISprite>("Quit Out");
        }
        else
        {
            whiteLine = Find<UISprite>("whiteLine");
            whiteLineIn = Find<UISprite>("whiteLineIn");
            whiteLineOut = Find<UISprite>("whiteLineOut");
            optionsIcon = Find<UISprite>("Options/Icon");
        }
        levelProgressBarWidget = Find<UIWidget>("LevelProgressBar");
        // The same object carries both components: the widget is faded by the steps, the bar takes
        // the value.
        levelProgressBar = Find<UIProgressBar>("LevelProgressBar");
        levelNumber = Find<UILabel>("LevelProgressBar/LevelNumber");

        foreach (var w in new UIRect?[] { left, right, playerNameContainer, cash, currency, levelProgressBarWidget }) StagedTweens.Alpha(w, 0f);
        if (levelProgressBar is not null) levelProgressBar.value = 0f;
        mainWidget = GetComponent<UIWidget>();
        if (mainWidget is not null)
        {
            mainWidget.alpha = 0f;
            // Requests depend on this hook: without it isDimensionsChanged stays false until
            // something else calls DimensionsChanged, and no move starts.
            mainWidget.onDimensionsChanged = DimensionsChanged;
        }
        if (levelNumber is not null) levelNumber.text = Profile.Data.playerLevel.ToString(CultureInfo.InvariantCulture);
    }

    private T? Find<T>(string path) where T : Component => Transform.Find(path)?.SceneObject.GetComponent<T>();

    public void DimensionsChanged()
    {
        StagedTweens.Fit(left, leftIn);
        StagedTweens.Fit(right, rightIn);
        if (!isAndroidTV) StagedTweens.Fit(whiteLine, whiteLineIn);
        StagedTweens.Fit(redLine, redLineIn);
        StagedTweens.Fit(grayLine, grayLineIn);
        StagedTweens.Fit(optionsButton, optionsButtonIn);
        if (isAndroidTV) StagedTweens.Fit(quitButton, quitButtonIn);
        isDimensionsChanged = true;
    }

    public void ComeIn() => ComeIn(false);

    public void ComeIn(bool now)
    {
        ArcadeServices.Sound?.PlayGuiGoOutSound(2);
        Request(eActions.ComeIn);
    }

    public void GoOut(bool now) => Request(eActions.GoOut);

    public void ComeInOptionButton() => ComeInOptionButton(false);

    public void ComeInOptionButton(bool now) => Request(eActions.ComeInOptionBTN);

    public void GoOutOptionButton() => GoOutOptionButton(false);

    public void GoOutOptionButton(bool now) => Request(eActions.GoOutOptionBTN);

    /// <summary>
    /// Every public move call ends here. With the layout known, the first step runs inside the
    /// call; otherwise Update starts it in the first frame after the layout arrives.
    /// </summary>
    private void Request(eActions kind)
    {
        action = kind;
        startWhenPossible = true;
        if (isDimensionsChanged) RunFirstStep();
    }

    private void RunFirstStep()
    {
        switch (action)
        {
            case eActions.ComeIn:
                Step1();
                break;
            case eActions.GoOut:
                ReverseStep1();
                break;
            case eActions.ComeInOptionBTN:
                OptionStep1();
                break;
            case eActions.GoOutOptionBTN:
                ReverseOptionStep1();
                break;
        }
    }

    protected override void Update()
    {
        if (isDimensionsChanged && startWhenPossible) RunFirstStep();
        if (animLevelProgress) LevelBarStep();
    }

    /// <summary>Every first step: the request is taken, and dropped while a move runs.</summary>
    private bool Begin(string step)
    {
        // Cleared before the busy check, so a request refused during a move is not tried again by
        // Update in later frames.
        startWhenPossible = false;
        if (!StagedTweens.TryBegin(ref isAnimating, onFinishedAnimation, ref _callbacksOfRunningMove)) return false;
        Log(step);
        return true;
    }

    private void Log(string step) => stepLog.Add((step, Time.UnscaledTime));

    /// <summary>Animates the level bar from where it stands to <paramref name="value"/>.</summary>
    public void SetLevelBar(float value)
    {
        // Starts from what the bar shows now, so a new target in the middle of a run continues
        // without a jump.
        levelBarValue = levelProgressBar?.value ?? 0f;
        levelBarNewValue = value;
        // A new target gets its own step: the old one could run the wrong way and never arrive.
        changeStep = 0f;
        animLevelProgress = true;
        ArcadeLog.Log("AnimLevel");
    }

    /// <summary>
    /// Runs once per frame while animLevelProgress is set. From 0 to 0.5 the step is 0.025, and
    /// after 20 frames the next call finds the gap closed, sets the exact target and stops. A lower
    /// target gives a negative step and runs the bar back.
    /// </summary>
    private void LevelBarStep()
    {
        // The tolerance absorbs float rounding, since the summed steps may not hit the target
        // exactly. It also ends short runs early: a gap of 0.15 has steps of 0.0075, so the last
        // one is replaced by the jump to the target.
        if (MathF.Abs(levelBarValue - levelBarNewValue) > 0.01f)
        {
            // Worked out once per target: dividing the remaining gap anew each frame would slow
            // the bar down as it nears the end.
            if (changeStep == 0f) changeStep = (levelBarNewValue - levelBarValue) / TWEEN_DURATION_IN_FRAMES;
            levelBarValue += changeStep;
            if (levelProgressBar is not null) levelProgressBar.value = levelBarValue;
            return;
        }
        if (levelProgressBar is not null) levelProgressBar.value = levelBarNewValue;
        changeStep = 0f;
        animLevelProgress = false;
    }

    public void SetLevel(string levelNumberText)
    {
        if (levelNumber is not null) levelNumber.text = levelNumberText;
    }

    public void SetOptionIcon(bool needGameIcon)
    {
        // The icon is looked up only off TV, so on TV this does nothing.
        if (optionsIcon is not null) optionsIcon.spriteName = needGameIcon ? "menu_content_options_icon_gamecenter" : "ingame_icon_options";
    }
}

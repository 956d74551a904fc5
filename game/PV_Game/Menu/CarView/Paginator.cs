using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static StagedTweens;

/// <summary>
/// The phones' strip of three garage pages (tuning, paint jobs, colours): it follows a drag, snaps to a page when
/// let go (overshooting a little and settling back), moves to a page when a description button is pressed,
/// colours the current page's description, and turns a tap on the current page into the garage's action for the
/// tapped item. A press that moved further than <see cref="maxDiffForTap"/> is a drag and never a tap, so a swipe
/// never buys or recolours. The strip's press starts a drag cycle and its release ends it; the mouse wheel turns
/// the pages one at a time.
/// </summary>
public sealed partial class Paginator : Behaviour, IGaragePager
{
    public static readonly Color SelectedDescription = new Color32(255, 192, 0, 255);

    public float speed = 0.2f;

    /// <summary>Screen pixels a press may move and still be a tap.</summary>
    public float maxDiffForTap = 10f;

    public UILabel? pageDescription0, pageDescription1, pageDescription2;
    public MainMenuGUI? mainMenuGUI;
    public UIWidget? wall;
    public UIWidget? pageDescriptionButtonContainer;
    public UIWidget?[] WidgetPositions = new UIWidget?[3];

    [NotCopied] public Vector3[] pagePositions = new Vector3[3];
    [NotCopied] public bool drag;
    [NotCopied] public bool selectingPage;
    [NotCopied] public bool isActive;
    [NotCopied] public float mouseStartXPosition;
    [NotCopied] public float objectStartXPosition;
    [NotCopied] public float pageSize = 996f;
    public float overMove = 50f;
    public float movePixerPerSec = 2500f;
    public float moveSpeed = 2f;
    [NotCopied] public bool iOSStyleMoveDirection;
    [NotCopied] public bool moving;
    [NotCopied] public bool isTapOnly;
    [NotCopied] public UIWidget? engine, runningGear, body;
    [NotCopied] public UIWidget? paintjob1, paintjob2, paintjob3, paintjob4;
    [NotCopied] public UIWidget? color1, color2, color3, color4, color5, color6, color7, color8, color9;
    [NotCopied] public bool isAnimating;
    [NotCopied] public List<Action> onFinishedAnimation = new();
    [NotCopied] public bool isTouchable = true;

    [NotCopied] private Vector2 _pressStart;
    [NotCopied] private bool _runningComeIn;
    [NotCopied] private bool? _waiting;
    [NotCopied] private List<Action> _runningCallbacks = new();
    [NotCopied] private UICamera? _camera;

    private static int s_actualPage;

    /// <summary>The current page (0..2) for the whole process; every change is announced to the tutorial hints.</summary>
    public static int actualPage
    {
        get => s_actualPage;
        set
        {
            s_actualPage = value;
            TutorialSwipeEvents.RaiseTuningSwipe(value);
        }
    }

    public static int GetActualPage() => s_actualPage;

    int IGaragePager.GetActualPage() => GetActualPage();

    /// <summary>The strip itself: the widget on the pager's object.</summary>
    public UIWidget? Strip => GetComponent<UIWidget>();

    protected override void Awake()
    {
        wall?.SceneObject.SetActive(false);
        actualPage = 0;
        drag = false;
        selectingPage = false;
        isActive = false;
        var events = UIEventListener.Get(SceneObject);
        events.onPress = (_, down) =>
        {
            if (down) StartDrag();
            else EndDrag();
        };
        // Moved past the toolkit's drag threshold: not a tap any more.
        events.onDragStart = _ => isTapOnly = false;
        events.onDrag = (_, delta) => FollowDrag(delta.X);
        // On the desktop the wheel turns the pages too: down for the next, up for the one before.
        events.onScroll = (_, notches) => Wheel(notches);
    }

    private void Wheel(float notches)
    {
        if (!isTouchable || isActive || notches == 0f) return;
        var page = Math.Clamp(actualPage + (notches < 0f ? 1 : -1), 0, 2);
        if (page == 1) selectPage1();
        else if (page == 2) selectPage2();
        else selectPage0();
    }

    protected override void Start()
    {
        UpdatePageSize();
        engine = Item("CarTuningContainer/Engine");
        runningGear = Item("CarTuningContainer/RunningGear");
        body = Item("CarTuningContainer/Body");
        paintjob1 = Item("CarPaintContainer/PaintButton1");
        paintjob2 = Item("CarPaintContainer/PaintButton2");
        paintjob3 = Item("CarPaintContainer/PaintButton3");
        paintjob4 = Item("CarPaintContainer/PaintButton4");
        color1 = Item("CarColorContainer/Color1");
        color2 = Item("CarColorContainer/Color2");
        color3 = Item("CarColorContainer/Color3");
        color4 = Item("CarColorContainer/Color4");
        color5 = Item("CarColorContainer/Color5");
        color6 = Item("CarColorContainer/Color6");
        color7 = Item("CarColorContainer/Color7");
        color8 = Item("CarColorContainer/Color8");
        color9 = Item("CarColorContainer/Color9");
        Alpha(pageDescriptionButtonContainer, 0f);
        setPageDots();
    }

    private UIWidget? Item(string path) => Transform.Find(path)?.SceneObject.GetComponent<UIWidget>();

    public void UpdatePageSize()
    {
        if (Strip is { } strip) pageSize = strip.width / 3f;
    }

    public void SetTouchable(bool touchable) => isTouchable = touchable;

    /// <summary>The description of the current page in yellow, the others white.</summary>
    public void setPageDots()
    {
        if (actualPage < 0 || actualPage > 2) return;
        var labels = new[] { pageDescription0, pageDescription1, pageDescription2 };
        for (int i = 0; i < 3; i++)
            if (labels[i] is { } label) label.color = i == actualPage ? SelectedDescription : Color.white;
    }

    public void ComeIn() => ComeIn(false);

    public void GoOut() => GoOut(false);

    /// <summary>
    /// The description buttons fade in (after 1 / speed s) and the pages' rest places are taken. Asked for while
    /// the fade out runs, it follows that fade; asked for while it runs itself, it changes nothing.
    /// </summary>
    public void ComeIn(bool now)
    {
        if (Waits(true)) return;
        Begin(true);
        Then(Fade(pageDescriptionButtonContainer, 0.5f / (2f * speed), 1f, 1f / speed), FinishAnim);
        for (int i = 0; i < 3; i++)
            if (WidgetPositions[i] is { } marker) pagePositions[i] = marker.Transform.LocalPosition;
    }

    public void GoOut(bool now)
    {
        if (Waits(false)) return;
        Begin(false);
        Then(Fade(pageDescriptionButtonContainer, 0.1f / (2f * speed), 0f, 0.25f / speed), FinishAnim);
    }

    public void FinishAnim()
    {
        isAnimating = false;
        RunOnce(ref _runningCallbacks);
        if (_waiting is { } next)
        {
            _waiting = null;
            if (next) ComeIn(false);
            else GoOut(false);
        }
    }

    /// <summary>True when the fade cannot start now: the same one runs (dropped, with what was added for it) or the other one does (it waits).</summary>
    private bool Waits(bool comeIn)
    {
        if (!isAnimating) return false;
        if (_runningComeIn == comeIn)
        {
            _waiting = null;
            onFinishedAnimation = new List<Action>();
        }
        else _waiting = comeIn;
        return true;
    }

    private void Begin(bool comeIn)
    {
        isAnimating = true;
        _runningComeIn = comeIn;
        _runningCallbacks = onFinishedAnimation;
        onFinishedAnimation = new List<Action>();
    }
}

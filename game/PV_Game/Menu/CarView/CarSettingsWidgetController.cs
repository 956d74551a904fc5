using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using static StagedTweens;

/// <summary>
/// The TV box's paged car settings (tuning, paint jobs, colours): shows and hides the widget, turns pages with the
/// page buttons (the next one fades in while the shown one slides out, the previous one slides in while the shown
/// one fades), keeps the page dots and announces each page change.
/// </summary>
public sealed class CarSettingsWidgetController : Behaviour, IGarageWidgetPanel
{
    public const string DotOn = "page_dot1";
    public const string DotOff = "page_dot0";

    public List<UIWidget> pages = new();
    public UIWidget? pageIn;
    public UIWidget? pageOut;
    public List<UISprite> points = new();
    public float animationSpeed = 2f;

    /// <summary>An animation of the widget runs (shared by every instance).</summary>
    public static bool runningAnimation;

    [NotCopied] public int lastPage;
    [NotCopied] private int _actualPage;
    [NotCopied] private bool _started;

    /// <summary>Raised when the page changes; starts with one listener that does nothing.</summary>
    public event Action SetPageEvent = static () => { };

    public int ActualPage
    {
        get => _actualPage;
        set
        {
            _actualPage = value;
            for (int i = 0; i < points.Count; i++)
                if (points[i].IsAlive()) points[i].spriteName = i == value ? DotOn : DotOff;
            SetPageEvent();
        }
    }

    private float Duration => 0.5f / (animationSpeed > 0f ? animationSpeed : 1f);

    protected override void Awake()
    {
        foreach (var p in pages) p.SceneObject.SetActive(true);
    }

    protected override void Start()
    {
        lastPage = pages.Count - 1;
        foreach (var p in pages)
        {
            if (pageIn is not null) p.SetDimensions(pageIn.width, pageIn.height);
            Place(p, pageOut);
        }
        _started = true;
        ActualPage = 0;
        ShowWidget();
    }

    protected override void OnEnable()
    {
        if (_started) ShowWidget();
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetPage(int page)
    {
        ActualPage = page;
        ShowWidget();
    }

    private UIWidget? Shown => _actualPage >= 0 && _actualPage < pages.Count ? pages[_actualPage] : null;

    public void ShowWidget()
    {
        runningAnimation = true;
        foreach (var p in pages)
        {
            p.ResetAnchors();
            Place(p, pageOut);
        }
        var shown = Shown;
        if (GetComponent<UIWidget>() is { } self) Fade(self, Duration, 1f);
        Alpha(shown, 1f);
        Then(Move(shown, pageIn, Duration), () =>
        {
            Anchor(shown, pageIn);
            runningAnimation = false;
            StartRoutine(CheckActualPage());
        });
    }

    public void HideWidget()
    {
        runningAnimation = true;
        foreach (var p in pages)
        {
            // Anchored pages would be held in place: free them for the move.
            p.ResetAnchors();
            Move(p, pageOut, Duration);
        }
        var self = GetComponent<UIWidget>();
        Then(Fade(self, Duration, 0f), () =>
        {
            ArcadeServices.Sound?.PlayGuiGoOutSound(1);
            foreach (var p in pages) Anchor(p, pageOut);
            runningAnimation = false;
            SceneObject.SetActive(false);
        });
    }

    public void NextPage() => Turn(next: true);

    public void PrevPage() => Turn(next: false);

    private void Turn(bool next)
    {
        if (runningAnimation || pages.Count == 0) return;
        var outgoing = Shown;
        int page = next ? (_actualPage >= lastPage ? 0 : _actualPage + 1) : (_actualPage <= 0 ? lastPage : _actualPage - 1);
        var incoming = pages[page];
        if (outgoing is not null) outgoing.ResetAnchors();
        incoming.ResetAnchors();
        UITweener? leave, enter;
        if (next)
        {
            leave = Move(outgoing, pageOut, Duration);
            Place(incoming, pageIn);
            incoming.alpha = 0f;
            enter = Fade(incoming, Duration, 1f);
        }
        else
        {
            leave = Fade(outgoing, Duration, 0f);
            Place(incoming, pageOut);
            incoming.alpha = 1f;
            enter = Move(incoming, pageIn, Duration);
        }
        ActualPage = page;
        runningAnimation = true;
        ArcadeServices.Sound?.PlayPopupSound();
        Then(leave, () =>
        {
            Anchor(outgoing, pageOut);
            runningAnimation = false;
        });
        Then(enter, () =>
        {
            Anchor(incoming, pageIn);
            runningAnimation = false;
        });
    }

    /// <summary>1.5 s after a show the shown page is put in its place if anything moved it.</summary>
    public IEnumerator CheckActualPage()
    {
        yield return new WaitForSeconds(1.5f);
        if (Shown is { } shown && pageIn is not null && shown.Transform.LocalPosition != pageIn.Transform.LocalPosition)
            shown.Transform.LocalPosition = pageIn.Transform.LocalPosition;
    }

    private static void Anchor(UIWidget? page, UIWidget? at)
    {
        if (page is null || at is null) return;
        page.SetAnchor(at.Transform);
        page.UpdateAnchors();
    }
}

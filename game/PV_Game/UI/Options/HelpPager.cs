using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The tutorial's pages, one shown at a time with a dot for each (the current one yellow). Every opening starts
/// on the first page; the arrow buttons and the arrow keys turn the pages and stop at either end. A page that
/// comes up fades in.
/// </summary>
public sealed class HelpPager : Behaviour
{
    public UIWidget[] pages = Array.Empty<UIWidget>();
    public UISprite[] dots = Array.Empty<UISprite>();
    public UISprite? previousButton;
    public UISprite? nextButton;

    [NotCopied] public int page;

    public const float FadeSeconds = 0.25f;

    private static readonly Color DotOn = ArcadeStyle.TrackYellow;
    private static readonly Color DotOff = new(1f, 1f, 1f, 0.35f);

    protected override void OnEnable()
    {
        // Every opening fades its first page in, whichever page was left open.
        foreach (var p in pages) p.SceneObject.SetActive(false);
        Show(0);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow)) Turn(1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) Turn(-1);
    }

    /// <summary>One page on (−1 back, +1 on); nothing past either end.</summary>
    public void Turn(int step)
    {
        int to = page + step;
        if (to < 0 || to >= pages.Length) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        Show(to);
    }

    public void Show(int index)
    {
        page = Math.Clamp(index, 0, Math.Max(0, pages.Length - 1));
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i].SceneObject.ActiveSelf == (i == page)) continue;
            pages[i].SceneObject.SetActive(i == page);
            if (i != page) continue;
            pages[i].alpha = 0f;
            TweenAlpha.Begin(pages[i].SceneObject, FadeSeconds, 1f).method = UITweenMethod.EaseOut;
        }
        for (int i = 0; i < dots.Length; i++) dots[i].color = i == page ? DotOn : DotOff;
        previousButton?.SceneObject.SetActive(page > 0);
        nextButton?.SceneObject.SetActive(page < pages.Length - 1);
    }
}

using System.Collections;
using System.Globalization;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The boot loading screen: the product logo, then, once the content updater has something to show, the loading
/// logo with the progress bar, the status line and the percentage, cross-faded so no frame shows neither. It is the
/// content updater's only progress and error listener while it lives.
/// </summary>
public sealed partial class LoadingScreenMain : View
{
    /// <summary>The product logo is up at least this long, so it is seen even when the content is at hand at once.</summary>
    public const float LogoSeconds = 0.5f;

    /// <summary>The product logo gives way to the loading logo and the bar over this long.</summary>
    public const float CrossFadeSeconds = 0.35f;

    internal Text? _loadingStatusText;
    internal Text? _loadingProgressText;
    internal Image? _loadingBar;
    internal SceneObject? _normalLogo;
    internal SceneObject? _loadingLogo;
    internal SceneObject? _legalText;

    [NotCopied] private Action<string, float>? _setProgress;
    [NotCopied] private Action<string>? _showError;
    [NotCopied] private bool _hasStatus;
    [NotCopied] private bool _listening;
    [NotCopied] private bool _revealed;

    /// <summary>
    /// The bar, the status line and the loading logo are fully shown and the figure has climbed to the last one
    /// reported: the menu waits for it before it replaces this screen, so each status and its figure are seen even on
    /// a start whose content was at hand at once.
    /// </summary>
    public bool IsRevealed => _revealed && HasShownLatest;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        StartRoutine(InitialLoad());
        _loadingBar?.SceneObject.Transform.Parent?.SceneObject.SetActive(false);
        _loadingStatusText?.SceneObject.SetActive(false);
        TryListen();
    }

    /// <summary>Takes over the root's updater's two events once it has one.</summary>
    private void TryListen()
    {
        if (_listening) return;
        var updater = GameController.Instance.UpdateManager;
        if (updater is null) return;
        // Assigned, not added: listeners put there before the screen existed are dropped.
        updater.OnLoadingProgress = _setProgress ??= SetProgress;
        updater.ShowErrorMsg = _showError ??= ShowErrorMsg;
        _listening = true;
    }

    // A destroyed screen must not be reached by a later progress or error report.
    protected override void OnViewDestroy()
    {
        var updater = GameController.Instance.UpdateManager;
        if (updater is not null)
        {
            if (_setProgress is not null) updater.OnLoadingProgress -= _setProgress;
            if (_showError is not null) updater.ShowErrorMsg -= _showError;
        }
        base.OnViewDestroy();
    }

    protected override void OnEnableInput(bool enabled) { }

    protected override void OnFocusChanged(bool hasFocus) { }

    /// <summary>
    /// A report of the content updater: the status line, rounded percentage (halves to even) and bar fill follow it
    /// once the bar shows, the figure climbing to it (<see cref="ShowFigures"/>); progress runs 0 to 100.
    /// </summary>
    public void SetProgress(string status, float progress)
    {
        _hasStatus = true;
        Report(status, progress);
    }

    /// <summary>Shows a status and figure on the line, the percentage and the bar.</summary>
    private void Show(string status, float progress)
    {
        if (_loadingStatusText is not null) _loadingStatusText.Value = status;
        if (_loadingProgressText is not null)
            _loadingProgressText.Value = Math.Round(progress, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        if (_loadingBar is not null) _loadingBar.FillAmount = progress / 100f;
    }

    public void ShowErrorMsg(string msg)
    {
        _hasStatus = true;
        // The bar keeps the last figure reported; the status and percentage give way to the error.
        StopFigures();
        if (_loadingStatusText is not null) _loadingStatusText.Value = msg;
        if (_loadingProgressText is null) return;
        _loadingProgressText.Alignment = TextAnchor.MiddleCenter;
        _loadingProgressText.Value = "!!!";
    }

    public IEnumerator InitialLoad()
    {
        // The logo stays whole until the download screen has a status to show: no empty frame between the two. A
        // boot whose root found its updater late is listened to from then on.
        float shown = 0f;
        while (shown < LogoSeconds || (!_hasStatus && _listening))
        {
            yield return null;
            shown += Time.DeltaTime;
            TryListen();
        }
        _loadingLogo?.SetActive(true);
        var normal = _normalLogo?.GetComponent<Image>();
        if (normal is not null) StartRoutine(FadeOut(normal, CrossFadeSeconds));
        var loading = _loadingLogo?.GetComponent<Image>();
        if (loading is not null) StartRoutine(FadeIn(loading, CrossFadeSeconds));
        // The bar and the status line come in over the second half, once the logo has mostly gone, so they never
        // stand over it; their figures start climbing as they show.
        yield return new WaitForSeconds(CrossFadeSeconds / 2f);
        var bar = _loadingBar?.SceneObject.Transform.Parent?.SceneObject;
        var status = _loadingStatusText?.SceneObject;
        bar?.SetActive(true);
        status?.SetActive(true);
        StartRoutine(ShowFigures());
        yield return FadeInGroups(CrossFadeSeconds / 2f, bar, status);
        // The loading logo's own fade ends with the cross-fade.
        while (loading is not null && loading.Color.a < 1f) yield return null;
        _revealed = true;
    }

    /// <summary>Fades whole objects in from transparent, as a group each.</summary>
    private static IEnumerator FadeInGroups(float t, params SceneObject?[] objects)
    {
        var groups = new List<CanvasGroup>();
        foreach (var o in objects)
            if (o is not null) groups.Add(o.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>());
        float elapsed = 0f;
        while (elapsed < t)
        {
            foreach (var g in groups) g.Alpha = elapsed / t;
            yield return null;
            elapsed += Time.DeltaTime;
        }
        foreach (var g in groups) g.Alpha = 1f;
    }

    public IEnumerator FadeOut(Image image, float t)
    {
        float elapsed = 0f;
        while (elapsed < t)
        {
            elapsed += Time.DeltaTime;
            var c = image.Color;
            var target = new Color(c.r, c.g, c.b, 1f - elapsed / t);
            image.Color = Color.Lerp(c, target, Math.Clamp(elapsed / t, 0f, 1f));
            yield return null;
        }
        var end = image.Color;
        image.Color = new Color(end.r, end.g, end.b, 0f);
        yield return WaitForEndOfFrame.Instance;
    }

    public IEnumerator FadeIn(Image image, float t)
    {
        float elapsed = 0f;
        var start = image.Color;
        image.Color = new Color(start.r, start.g, start.b, 0f);
        while (elapsed < t)
        {
            elapsed += Time.DeltaTime;
            var c = image.Color;
            var target = new Color(c.r, c.g, c.b, elapsed / t);
            image.Color = Color.Lerp(c, target, Math.Clamp(elapsed / t, 0f, 1f));
            yield return null;
        }
        var end = image.Color;
        image.Color = new Color(end.r, end.g, end.b, 1f);
        yield return WaitForEndOfFrame.Instance;
    }
}

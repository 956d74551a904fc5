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
public sealed class LoadingScreenMain : View
{
    /// <summary>The product logo is up at least this long, so it is seen even when the content is at hand at once.</summary>
    public const float LogoSeconds = 0.6f;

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
    /// The bar, the status line and the loading logo are fully shown: the menu waits for it before it replaces this
    /// screen, so the figure is seen even on a start that needs no download.
    /// </summary>
    public bool IsRevealed => _revealed;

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

    /// <summary>Status line, rounded percentage (halves to even) and bar fill; progress runs 0 to 100.</summary>
    public void SetProgress(string status, float progress)
    {
        _hasStatus = true;
        if (_loadingStatusText is not null) _loadingStatusText.Value = status;
        if (_loadingProgressText is not null)
            _loadingProgressText.Value = Math.Round(progress, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        if (_loadingBar is not null) _loadingBar.FillAmount = progress / 100f;
    }

    public void ShowErrorMsg(string msg)
    {
        _hasStatus = true;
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
        _loadingBar?.SceneObject.Transform.Parent?.SceneObject.SetActive(true);
        _loadingStatusText?.SceneObject.SetActive(true);
        var normal = _normalLogo?.GetComponent<Image>();
        if (normal is not null) StartRoutine(FadeOut(normal, CrossFadeSeconds));
        var loading = _loadingLogo?.GetComponent<Image>();
        if (loading is not null) yield return FadeIn(loading, CrossFadeSeconds);
        _revealed = true;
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

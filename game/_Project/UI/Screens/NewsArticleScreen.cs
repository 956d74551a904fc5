using System.Collections;
using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The video page: hands the video service's player page to the web view (on the desktop, the browser) and shows
/// below the top menu bar that the video plays there. Pauses the menu music while open and counts the videos
/// watched. A page that fails to open is tried again a few times with a growing pause, then says so.
/// </summary>
public sealed class NewsArticleScreen : BaseTorvexScreen
{
    public const string VideosWatchedPref = "VideosWatched";
    public const string TrophyStateUnlockedPref = "TrophyStateUnlocked";
    public const int VideosForTrophy = 5;
    public const int MaxReloads = 3;
    public const float FirstReloadSeconds = 1f;
    public const float WebViewFadeSeconds = 0.4f;
    /// <summary>Space between the bar and the page, at the canvas reference.</summary>
    public const float BarGap = 15f;
    /// <summary>The spinner's turn per frame, in radians as the engine's axis rotation takes it.</summary>
    public const float SpinnerStep = 0.1f;

    public readonly string OLD_VIDEO_URL = VideoPlayerAddress.OLD_VIDEO_URL;
    public readonly string NEW_VIDEO_URL = VideoPlayerAddress.NEW_VIDEO_URL;

    internal Button? _backButton;
    internal SceneObject? _topMenuBarTemplate;
    [NotCopied] private RectTransform? _topMenubarRectSize;
    internal Text? _videoUrl;
    internal SceneObject? _spinner;
    internal WebView? _webView;
    /// <summary>Shown when the page would not open after every reload.</summary>
    internal SceneObject? _failedObject;
    [NotCopied] private CanvasScaler? _scaler;
    [NotCopied] private bool _viewStarted;
    private string _videoId = string.Empty;
    private string _accountId = string.Empty;
    private string _playerId = string.Empty;
    public bool IsFTUXVideo;

    [NotCopied] private bool _opened;
    [NotCopied] private int _failedLoads;
    [NotCopied] private RoutineHandle _reload;
    [NotCopied] private Action? _onBack;
    [NotCopied] private Action<WebView, bool, string?>? _onLoaded;
    [NotCopied] private Action<WebView, string>? _onMessage;

    public string VideoId
    {
        get => _videoId;
        set
        {
            _videoId = value ?? string.Empty;
            if (_viewStarted) UpdateVisuals();
        }
    }

    public string AccountId { get => _accountId; set => _accountId = value ?? string.Empty; }

    public string PlayerId { get => _playerId; set => _playerId = value ?? string.Empty; }

    /// <summary>A page was handed over and opened during this visit.</summary>
    internal bool VideoOpened => _opened;

    internal int FailedLoads => _failedLoads;

    internal WebView? Web => _webView;

    /// <summary>The pause before the n-th reload: 1, 2, 4 ... seconds.</summary>
    public static float ReloadDelay(int failures) => FirstReloadSeconds * MathF.Pow(2f, Math.Max(0, failures - 1));

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _scaler = SceneObject.FindObjectOfType<CanvasScaler>();
        var bar = TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        // The page's own back button is its one way back: no close cross, and no dead home button beside it.
        bar?.SetTitleText("", "VIDEOS", false);
        bar?.HideHomeButton();
        _topMenubarRectSize = bar?.Transform as RectTransform;
        if (_webView is not null)
        {
            _webView.OnLoadComplete += _onLoaded ??= WebViewLoaded;
            _webView.OnMessageReceived += _onMessage ??= OnPageMessageReceived;
            _webView.BouncesEnabled = false;
        }
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        _backButton?.OnClick.AddListener(_onBack ??= OnBackClicked);
        ToggleMusic();
        _viewStarted = true;
        if (!string.IsNullOrEmpty(_videoId)) UpdateVisuals();
    }

    protected override void OnEnableInput(bool enabled) { }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (_webView is null) return;
        if (!hasFocus)
        {
            _webView.Hide(false, 0f);
            return;
        }
        SetInsets();
        // Only a page that opened has anything to show.
        if (_opened) _webView.Show(false, 0f);
    }

    protected override void Update()
    {
        if (_spinner.IsAlive() && _spinner!.ActiveInHierarchy)
            _spinner.Transform.Rotate(new Vector3(0f, 0f, -SpinnerStep * (180f / MathF.PI)));
    }

    /// <summary>Builds the page address with a new cache number and starts loading it.</summary>
    public void UpdateVisuals()
    {
        if (_webView is null) return;
        SetInsets();
        _webView.CleanCache();
        _webView.ShowOnLoadComplete = false;
        var address = IsFTUXVideo ? VideoPlayerAddress.ForWelcomeVideo(_videoId) : VideoPlayerAddress.ForVideo(new NewsArticleInfo
        {
            accountId = _accountId, playerId = _playerId, videoId = _videoId,
        });
        _failedObject?.SetActive(false);
        if (!VideoPlayerAddress.IsPlayerPage(address))
        {
            // Never hand the browser a page of another site: count it as a failed load.
            Log.Error("[NewsArticleScreen] - Refused to open '" + address + "': it is not a page of the video player.");
            address = string.Empty;
        }
        _webView.Url = address;
        _webView.SetVerticalScrollBarEnabled(true);
        if (_videoUrl is not null) _videoUrl.Value = address;
        _webView.Load();
        _spinner?.SetActive(true);
    }

    private void SetInsets()
    {
        if (_webView is null) return;
        float barHeight = _topMenubarRectSize.IsAlive() ? _topMenubarRectSize!.Rect.height : 0f;
        float reference = _scaler is not null && _scaler.ReferenceResolution.Y > 0f ? _scaler.ReferenceResolution.Y : CompanionStyle.ReferenceHeight;
        int top = (int)MathF.Round((barHeight + BarGap) * (Screen.Height / reference), MidpointRounding.ToEven);
        _webView.SetInsets(top, 0, 0, 0);
    }

    public void WebViewLoaded(WebView webView, bool success, string? errorMessage)
    {
        if (!success)
        {
            _failedLoads++;
            Log.Warning("[NewsArticleScreen] - The video page did not open (" + _failedLoads + "): " + errorMessage);
            if (_failedLoads > MaxReloads)
            {
                _spinner?.SetActive(false);
                _failedObject?.SetActive(true);
                return;
            }
            _reload.Stop();
            _reload = StartRoutine(ReloadAfter(ReloadDelay(_failedLoads)));
            return;
        }
        _opened = true;
        _failedLoads = 0;
        webView.Show(true, WebViewFadeSeconds);
        _spinner?.SetActive(false);
    }

    private IEnumerator ReloadAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        UpdateVisuals();
    }

    public void OnPageMessageReceived(WebView webView, string message) { }

    protected override void OnClosing()
    {
        ToggleMusic();
        if (_opened) CountWatched();
        _reload.Stop();
        if (_webView.IsAlive())
        {
            if (_onLoaded is not null) _webView!.OnLoadComplete -= _onLoaded;
            if (_onMessage is not null) _webView!.OnMessageReceived -= _onMessage;
            _webView!.Stop();
            _webView.Hide(true, WebViewFadeSeconds);
            _webView.Url = string.Empty;
        }
        base.OnClosing();
    }

    /// <summary>"VideosWatched" + 1; the fifth unlocks the trophy state.</summary>
    private static void CountWatched()
    {
        var prefs = GameEngine.Current.Prefs;
        int watched = prefs.GetInt(VideosWatchedPref, 0) + 1;
        prefs.SetInt(VideosWatchedPref, watched);
        if (prefs.GetInt(VideosWatchedPref, 0) == VideosForTrophy) prefs.SetInt(TrophyStateUnlockedPref, 1);
    }

    public void OnBackClicked()
    {
        ControlSounds.Click();
        var gc = GameController.Instance;
        if (!IsFTUXVideo)
        {
            var gallery = gc.GetAsset<NewsArticlesScreen>("MenuModeGroup", AssetPaths.UI.NewsArticlesScreen);
            if (gallery is not null) ParentStack?.Push(gallery);
            return;
        }
        var prefs = AppController.Instance.GetManager<PrefsManager>();
        bool completed = false;
        prefs?.GetBool(UserDefines.CompletedFTUX, out completed);
        if (completed)
        {
            gc.ViewManager?["Overlays"]?.Pop(false);
            return;
        }
        var drivers = gc.GetAsset<DriverSelectScreen>("MenuModeGroup", AssetPaths.UI.DriverSelectScreen);
        if (drivers is null) return;
        var page = gc.ViewManager?["Screens"]?.Push(drivers);
        if (page is not null) page.Mode = DriverSelectScreen.ScreenMode.FavouriteDriverSelect;
    }

    /// <summary>Pauses or resumes the menu music of the menu-side modes; other modes have none.</summary>
    public void ToggleMusic()
    {
        switch (GameController.Instance.ModeManager?.CurrentMode)
        {
            case MenuMode menu: menu.ToggleAudio(); break;
            case ReturnToMenuMode back: back.ToggleAudio(); break;
        }
    }
}

using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// A web page within the layout, as phone code expects one: an address, insets, load with a completion event,
/// show and hide with a fade. On the desktop the page itself opens in the engine's <see cref="IWebBrowser"/>;
/// this object's own children are what the window shows in its place (that the page opened elsewhere). A load
/// completes on the next frame, on the main thread, like a phone's asynchronous page load.
/// </summary>
public sealed class WebView : Behaviour
{
    [NotCopied] private CanvasGroup? _group;
    [NotCopied] private bool _pending;
    [NotCopied] private bool _pendingSuccess;
    [NotCopied] private string? _pendingError;
    [NotCopied] private float _fadeFrom, _fadeTo, _fadeSeconds, _fadeTime;
    [NotCopied] private bool _fading;

    /// <summary>(view, success, error text): raised once per load that was not stopped.</summary>
    [field: NotCopied] public event Action<WebView, bool, string?>? OnLoadComplete;

    /// <summary>Messages from the page's script; a browser outside the window sends none.</summary>
    [field: NotCopied] public event Action<WebView, string>? OnMessageReceived;

    public string Url { get; set; } = string.Empty;

    public bool BouncesEnabled { get; set; } = true;

    /// <summary>Whether a successful load shows the view by itself.</summary>
    public bool ShowOnLoadComplete { get; set; } = true;

    public bool VerticalScrollBarEnabled { get; private set; } = true;

    /// <summary>Top, left, bottom, right, in window pixels.</summary>
    public (int Top, int Left, int Bottom, int Right) Insets { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>Loads started so far (each hands the page to the browser once).</summary>
    public int LoadCount { get; private set; }

    protected override void Awake()
    {
        _group = SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        _group.Alpha = 0f;
        _group.BlocksRaycasts = false;
    }

    public void SetInsets(int top, int left, int bottom, int right)
    {
        Insets = (top, left, bottom, right);
        if (Transform is not RectTransform rt) return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        float scale = canvas is not null && canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        rt.OffsetMin = new Vector2(left / scale, bottom / scale);
        rt.OffsetMax = new Vector2(-right / scale, -top / scale);
    }

    public void SetVerticalScrollBarEnabled(bool enabled) => VerticalScrollBarEnabled = enabled;

    /// <summary>A browser keeps its own cache; nothing here holds pages.</summary>
    public void CleanCache() { }

    /// <summary>Starts loading <see cref="Url"/>; an address that is not http(s) fails without reaching the browser.</summary>
    public void Load()
    {
        LoadCount++;
        _pending = true;
        if (!WebAddressCheck.IsWebPage(Url, out var page))
        {
            _pendingSuccess = false;
            _pendingError = $"'{Url}' is not an http or https address.";
            return;
        }
        _pendingSuccess = GameEngine.Current.Browser.TryOpen(page!, out _pendingError);
        if (_pendingSuccess && ShowOnLoadComplete) Show(true, 0.4f);
    }

    /// <summary>Drops the load in progress: its completion is never raised.</summary>
    public void Stop() => _pending = false;

    public void Show(bool fade, float duration) => FadeTo(1f, fade ? duration : 0f, showing: true);

    public void Hide(bool fade, float duration) => FadeTo(0f, fade ? duration : 0f, showing: false);

    /// <summary>Hands a message to the listeners as a page script would.</summary>
    public void ReceiveMessage(string message) => OnMessageReceived?.Invoke(this, message);

    private void FadeTo(float alpha, float seconds, bool showing)
    {
        IsShowing = showing;
        if (_group is null) return;
        _group.BlocksRaycasts = showing;
        if (seconds <= 0f)
        {
            _fading = false;
            _group.Alpha = alpha;
            return;
        }
        _fadeFrom = _group.Alpha;
        _fadeTo = alpha;
        _fadeSeconds = seconds;
        _fadeTime = 0f;
        _fading = true;
    }

    protected override void Update()
    {
        if (_pending)
        {
            _pending = false;
            OnLoadComplete?.Invoke(this, _pendingSuccess, _pendingError);
        }
        if (_fading && _group is not null)
        {
            _fadeTime += Time.UnscaledDeltaTime;
            float t = Math.Clamp(_fadeTime / _fadeSeconds, 0f, 1f);
            _group.Alpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
            if (t >= 1f) _fading = false;
        }
    }
}

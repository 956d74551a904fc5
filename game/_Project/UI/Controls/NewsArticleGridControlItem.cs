using System.Collections;
using System.Globalization;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>
/// A video tile: the shortened title and the thumbnail, downloaded anew each time the tile is made. A thumbnail
/// that is gone (404) hides a gallery tile; the home tile tries other videos instead, a few times with a growing
/// pause, then shows its no-picture state.
/// </summary>
public class NewsArticleGridControlItem : ButtonGridControlItem
{
    public const int MaxTitleLength = 55;
    public const int MaxRandomTries = 3;
    public const float FirstRetrySeconds = 1f;
    private static readonly char[] TitleBreaks = { ' ', ',', '.', '\r', '\n' };

    public bool IsLandingPageVideo;
    internal RectTransform? _loadingAnimation;
    internal Image? _thumbnailImage;
    internal Image? _noDataImage;
    internal RatioFitter? _fitter;
    [NotCopied] private NewsArticleInfo _newsArticleInfo;
    [NotCopied] private WebRequest? _thumbnailDownloader;
    [NotCopied] private RoutineHandle _thumbnailDownloadRoutine;
    [NotCopied] private int _randomTries;
    // The address whose picture the thumbnail holds, the one being downloaded, and whether the tile stopped trying.
    [NotCopied] private string? _shownUrl, _downloadingUrl;
    [NotCopied] private bool _gaveUp;

    public NewsArticleInfo ArticleInfo
    {
        get => _newsArticleInfo;
        set
        {
            _newsArticleInfo = value;
            UpdateVisuals();
        }
    }

    internal bool IsDownloading => _thumbnailDownloadRoutine.IsRunning;

    /// <summary>True while the thumbnail shows a picture that still exists (leaving home destroys run-time pictures).</summary>
    internal bool HasLivePicture => _thumbnailImage.IsAlive() && _thumbnailImage!.Sprite is { } s && s.IsAlive() && s.Texture.IsAlive();

    /// <summary>The title in upper case, cut after the last break within 55 characters (or at 55 when there is none) with "...".</summary>
    public static string ShortTitle(string? name)
    {
        var title = (name ?? string.Empty).ToUpper(CultureInfo.InvariantCulture);
        if (title.Length <= MaxTitleLength) return title;
        var head = title[..MaxTitleLength];
        int cut = head.LastIndexOfAny(TitleBreaks);
        return (cut < 0 ? head : head[..cut]) + "...";
    }

    /// <summary>The pause before the home tile's n-th try of another video: 1, 2, 4 ... seconds.</summary>
    public static float RetryDelay(int tries) => FirstRetrySeconds * MathF.Pow(2f, Math.Max(0, tries - 1));

    public void UpdateVisuals() => Description = ShortTitle(_newsArticleInfo.name);

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        ShowState();
    }

    // Back on screen (the home scene shown again): a picture destroyed meanwhile is fetched again.
    protected override void OnControlEnabled()
    {
        if (!HasLivePicture && !_thumbnailDownloadRoutine.IsRunning && _newsArticleInfo.ImageUrl is { IsAbsoluteUri: true }) LoadImage();
        else ShowState();
    }

    protected override void OnControlDisabled()
    {
        SetActive(_loadingAnimation, true);
        SetActive(_noDataImage, true);
    }

    protected override void OnControlDestroy()
    {
        base.OnControlDestroy();
        UnloadImage();
    }

    public void LoadImage()
    {
        var url = _newsArticleInfo.ImageUrl is { IsAbsoluteUri: true } u ? u.AbsoluteUri : null;
        // A live picture of this very video, or its download under way: nothing to do. A dead picture (or another
        // video's) does not count as loaded.
        if (HasLivePicture && url == _shownUrl)
        {
            ShowState();
            return;
        }
        if (_thumbnailDownloadRoutine.IsRunning)
        {
            if (url == _downloadingUrl) return;
            StopDownload();
        }
        DropPicture();
        _gaveUp = url is null;
        if (url is not null && IsActiveAndEnabled)
        {
            _downloadingUrl = url;
            _thumbnailDownloadRoutine = StartRoutine(DownloadImage(url));
        }
        ShowState();
    }

    /// <summary>One of picture, spinner and no-picture image at a time: the spinner only while a picture may still come.</summary>
    private void ShowState()
    {
        bool picture = HasLivePicture;
        if (_thumbnailImage.IsAlive()) _thumbnailImage!.Enabled = picture;
        bool waiting = !picture && !_gaveUp && GameEngine.Current.Net.Reachability != NetworkReachability.NotReachable;
        SetActive(_loadingAnimation, waiting);
        SetActive(_noDataImage, !picture && !waiting);
    }

    private void StopDownload()
    {
        _thumbnailDownloadRoutine.Stop();
        _thumbnailDownloadRoutine = default;
        _thumbnailDownloader?.Dispose();
        _thumbnailDownloader = null;
        _downloadingUrl = null;
    }

    // The picture of another video, or a dead one: its texture goes (when still there) and the image forgets it.
    private void DropPicture()
    {
        _shownUrl = null;
        if (!_thumbnailImage.IsAlive() || _thumbnailImage!.Sprite is not { } sprite) return;
        if (sprite.IsAlive())
        {
            if (sprite.Texture.IsAlive()) Destroy(sprite.Texture);
            Destroy(sprite);
        }
        _thumbnailImage.Sprite = null;
    }

    public void UnloadImage()
    {
        StopDownload();
        DropPicture();
        StaticAssets.DESTROY_ASSETS();
    }

    public void GetRandomArticle()
    {
        var data = GameController.Instance.DataManager;
        _newsArticleInfo = data?.GetRandomArticle() ?? default;
        UpdateVisuals();
        LoadImage();
    }

    private IEnumerator DownloadImage(string url)
    {
        bool retry = false;
        _thumbnailDownloader = WebRequest.Get(url).Send();
        yield return _thumbnailDownloader;
        var request = _thumbnailDownloader;
        Texture2D? texture = null;
        string? error = request.Error;
        if (!request.HasError) texture = request.GetTexture(false, out error);
        if (texture is null)
        {
            Log.Error("[" + SceneObject.Name + "] - Failed to download the image at the given URL '" + url + "'. Reason: " + error);
            if (request.StatusCode == 404)
            {
                if (IsLandingPageVideo) retry = true;
                else SceneObject.SetActive(false);
            }
            // Any other failure ends the tries for this video: its no-picture image shows.
            if (!retry) _gaveUp = true;
        }
        else
        {
            _randomTries = 0;
            var updater = GameController.Instance.UpdateManager;
            var sprite = updater is not null ? updater.FetchImage2external(texture)
                : Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), System.Numerics.Vector2.Zero);
            if (_thumbnailImage is not null) _thumbnailImage.Sprite = sprite;
            _shownUrl = url;
            if (_fitter is not null) _fitter.AspectRatio = (float)texture.Width / texture.Height;
        }
        request.Dispose();
        _thumbnailDownloader = null;
        _thumbnailDownloadRoutine = default;
        _downloadingUrl = null;
        // Every video tried answered 404: stop here and show the tile's no-picture state.
        if (retry && ++_randomTries > MaxRandomTries)
        {
            retry = false;
            _gaveUp = true;
        }
        ShowState();
        if (!retry) yield break;
        yield return new WaitForSeconds(RetryDelay(_randomTries));
        GetRandomArticle();
    }

    private static void SetActive(Component? c, bool active)
    {
        if (c.IsAlive()) c!.SceneObject.SetActive(active);
    }
}

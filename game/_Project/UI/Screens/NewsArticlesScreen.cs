/*
 * Lists videos in a grid and opens the video page for the one tapped. OnViewCreate caches the
 * GameController, OnViewStart asks its DataManager for the videos and builds one tile each, and
 * OnArticleClicked pushes the page and hands it the ids kept in the tile. With no videos, or
 * without the grid or the tile template, a no-connection object is shown and no tile is built.
 */
using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>The video gallery: the feed's first 21 videos in feed order, three to a row; a tile opens its video page.</summary>
public sealed class NewsArticlesScreen : BaseTorvexScreen
{
    public const int MaxTiles = 21;
    public const int TilesPerRow = 3;

    internal SceneObject? _topMenuBarTemplate;
    internal GridControl? _articlesGrid;
    internal NewsArticleGridControlItem? _articleTemplate;
    internal SceneObject? _noConnectionObject;
    [NotCopied] private GameController? _gameController;
    /// <summary>
    /// Stays null until OnViewStart has tiles to listen to, which is how OnViewDestroy knows
    /// whether there is a listener to remove.
    /// </summary>
    [NotCopied] private Action<GridControlItem?>? _onArticleClicked;

    internal GridControl? Grid => _articlesGrid;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        _gameController = GameController.Instance;
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        AnalyticsManager.GetInstance()?.TrackState("VideoGallery", "", "");
        // Starts as an empty array because the call below is skipped when the controller or its
        // DataManager is null; the length is then 0 and the no-connection object appears.
        NewsArticleInfo[] articles = Array.Empty<NewsArticleInfo>();
        _gameController?.DataManager?.GetLatestNewsArticles(out articles, MaxTiles);
        if (articles.Length == 0 || _articlesGrid is null || _articleTemplate is null)
        {
            _noConnectionObject?.SetActive(true);
            return;
        }
        _noConnectionObject?.SetActive(false);
        SizeCells();
        for (int i = articles.Length - 1; i >= 0; i--)
        {
            var tile = _articlesGrid.AddLast(_articleTemplate, null);
            tile.ArticleInfo = articles[i];
            tile.LoadImage();
        }
        _articlesGrid.GridItemClicked.AddListener(_onArticleClicked ??= OnArticleClicked);
    }

    /// <summary>Cells a third of the screen's width, in the template's proportions.</summary>
    private void SizeCells()
    {
        var layout = _articlesGrid!.SceneObject.GetComponentInChildren<GridLayoutGroup>();
        if (layout is null) return;
        float width = ((RectTransform)Transform).Rect.width / TilesPerRow;
        var template = layout.CellSize;
        // On a 1080 wide screen the width is 360, so a 400 x 300 template cell becomes 360 x 270.
        // A template width of 0 gives no usable ratio, so the cell becomes a square.
        layout.CellSize = new Vector2(width, width * (template.X > 0f ? template.Y / template.X : 1f));
    }

    public void OnArticleClicked(GridControlItem? item)
    {
        if (item is not NewsArticleGridControlItem tile || _gameController is null) return;
        var template = _gameController.GetAsset<NewsArticleScreen>("MenuModeGroup", AssetPaths.UI.NewsArticleScreen);
        var video = tile.ArticleInfo;
        // Logged before the checks below, so a tap counts even when the page cannot be pushed.
        AnalyticsManager.GetInstance()?.LogEvent("Videos", "Gallery", video.name ?? string.Empty);
        if (template is null || ParentStack is null) return;
        var page = ParentStack.Push(template);
        if (page is null) return;
        // The ids can be set only once Push has returned the page; missing ones become empty
        // strings.
        page.VideoId = video.videoId ?? string.Empty;
        page.AccountId = video.accountId ?? string.Empty;
        page.PlayerId = video.playerId ?? string.Empty;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    protected override void OnEnableInput(bool enabled)
    {
        if (_articlesGrid.IsAlive()) _articlesGrid!.IsInteractable = enabled;
    }

    protected override void OnViewDestroy()
    {
        if (_articlesGrid.IsAlive())
        {
            if (_onArticleClicked is not null) _articlesGrid!.GridItemClicked.RemoveListener(_onArticleClicked);
            _articlesGrid!.Clear();
        }
        base.OnViewDestroy();
    }
}

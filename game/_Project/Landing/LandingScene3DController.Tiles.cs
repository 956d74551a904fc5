using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;

public sealed partial class LandingScene3DController
{
    internal NewsArticleGridControlItem? _newsArticleGridControlItem;
    internal NextRaceInformation? _nextRaceInformation;

    [Pitvane.Engine.NotCopied] private NewsArticleInfo? _shownVideo;

    /// <summary>The video on the tile, once the feed gave one.</summary>
    public NewsArticleInfo? ShownVideo => _shownVideo;

    /// <summary>The race on the next-race tile once one in the future is known.</summary>
    public Race? NextRace => _nextRaceInformation?.RaceInfo;

    private string? VideoName() => _shownVideo?.name;

    private void ShowVideo(NewsArticleInfo article)
    {
        _shownVideo = article;
        if (_newsArticleGridControlItem is null) return;
        _newsArticleGridControlItem.ArticleInfo = article;
        _newsArticleGridControlItem.LoadImage();
    }

    private void ShowNextRace(Race race)
    {
        if (_nextRaceInformation is not null) _nextRaceInformation.RaceInfo = race;
    }
}

using System.Globalization;
using Mireth.Project.Models;
using Mireth.Project.Models.Tables;
using Pitvane.Engine.UI;

public sealed partial class LandingScene3DController
{
    internal Text? _videoTitleText;
    internal Text? _nextRaceNameText;
    internal Text? _nextRaceWhenText;

    [Pitvane.Engine.NotCopied] private NewsArticleInfo? _shownVideo;
    [Pitvane.Engine.NotCopied] private Race? _nextRace;

    /// <summary>The video on the tile, if the feed gave one.</summary>
    public NewsArticleInfo? ShownVideo => _shownVideo;

    /// <summary>The race on the next-race tile once one in the future is known.</summary>
    public Race? NextRace => _nextRace;

    private string? VideoName() => _shownVideo?.name;

    private void ShowVideo(NewsArticleInfo article)
    {
        _shownVideo = article;
        if (_videoTitleText is not null) _videoTitleText.Value = article.name ?? string.Empty;
    }

    private void ShowNextRace(Race race)
    {
        _nextRace = race;
        if (_nextRaceNameText is not null) _nextRaceNameText.Value = race.Name ?? string.Empty;
        if (_nextRaceWhenText is not null)
            _nextRaceWhenText.Value = race.StartDateTime.ToString("ddd d MMM · h:mm tt", CultureInfo.InvariantCulture).ToUpperInvariant() + " ET";
    }
}

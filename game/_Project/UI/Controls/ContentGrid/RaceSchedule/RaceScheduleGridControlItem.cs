/*
 * Fills one schedule row from a race record. Initialize stores the race and draws it, and the
 * start step draws again, so the row is filled whichever comes first. Texts follow the current
 * language's culture, and each missing text or image is skipped.
 */
using System.Globalization;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>A race of the schedule: date, time in league time ("h:mm tt ET", or "TBD" at midnight), track name, series icon and track logo.</summary>
public sealed class RaceScheduleGridControlItem : GridControlItem
{
    public const string LogoPathFormat = "img_TrackLogo";

    internal Text? _trackNameText;
    internal Text? _dateText;
    internal Text? _timeText;
    internal Button? _featuredButton;
    internal Image? _seriesIconImage;
    internal Image? _trackLogoImage;
    [NotCopied] private Race? _race;
    [NotCopied] private Track? _track;
    [NotCopied] private Action? _onClick;

    public Race? Race => _race;

    public Track? Track => _track;

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        // The featured button starts hidden, yet its listener is attached now, so it works once
        // something shows it.
        _featuredButton?.SceneObject.SetActive(false);
        _featuredButton?.OnClick.AddListener(_onClick ??= OnClick);
    }

    protected override void OnControlStart() => UpdateVisuals();

    public void Initialize(Race raceInfo)
    {
        _race = raceInfo;
        _track = null;
        UpdateVisuals();
    }

    public void OnClick() => OnClicked.Invoke(this);

    /// <summary>The time column: "TBD" when the start is at midnight (the league has not set the hour), else "h:mm tt ET".</summary>
    public static string TimeText(DateTime start) =>
        start.Hour == 0 ? "TBD" : start.ToString("h:mm tt", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture) + " ET";

    /// <summary>
    /// In an English culture 5 March 2022 gives "SATURDAY, MAR 05".
    /// </summary>
    public static string DateText(DateTime start) => start.ToString("dddd, MMM dd", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture).ToUpper(Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);

    public void UpdateVisuals()
    {
        // The start step can come before Initialize, when there is no race to draw yet.
        if (_race is null) return;
        // Without a positive series id the icon keeps its current sprite and visibility.
        if (_race.SeriesId > 0 && _seriesIconImage is not null)
        {
            _seriesIconImage.Sprite = StaticAssets.GetSeriesIconImage(_race.SeriesId);
            _seriesIconImage.SceneObject.SetActive(true);
        }
        if (_dateText is not null) _dateText.Value = DateText(_race.StartDateTime);
        // The suffix is plain text and no zone is converted, so the stored start must already be
        // in league time.
        if (_timeText is not null) _timeText.Value = TimeText(_race.StartDateTime);
        if (_trackNameText is not null) _trackNameText.Value = _race.track_name ?? string.Empty;
        if (_trackLogoImage is not null)
        {
            _trackLogoImage.Sprite = StaticAssets.GetTrackLogo(_race.TrackId);
            // Hides the logo when the track has none, and shows it again if the row is later given
            // a race that has one.
            _trackLogoImage.SceneObject.SetActive(_trackLogoImage.Sprite is not null);
        }
    }
}

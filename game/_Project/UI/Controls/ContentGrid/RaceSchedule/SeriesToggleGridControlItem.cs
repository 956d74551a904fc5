using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>A series toggle of the schedule: the series icon, full white when chosen, half faded otherwise.</summary>
public sealed class SeriesToggleGridControlItem : ToggleGridControlItem
{
    [NotCopied] private Series? _series;

    public Series? Series => _series;

    public void Initialize(Series series)
    {
        ArgumentNullException.ThrowIfNull(series);
        _series = StaticAssets.Series is not null && StaticAssets.Series.TryGetValue(series.Id, out var stored) ? stored : series;
        if (Graphic() is Image image) image.Sprite = StaticAssets.GetSeriesIconImage(series.Id);
        // A toggle that stays off raises no change: its fade is drawn now.
        ShowSelected(IsOn);
    }

    protected override void OnToggleValueChanged(bool selected)
    {
        ShowSelected(selected);
        base.OnToggleValueChanged(selected);
    }

    private void ShowSelected(bool selected)
    {
        if (Graphic() is { } g) g.Color = selected ? Color.white : new Color(1f, 1f, 1f, 0.5f);
    }

    private Graphic? Graphic() => SelectableElement?.TargetGraphic;
}

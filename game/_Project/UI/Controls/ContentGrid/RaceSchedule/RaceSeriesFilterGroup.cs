/*
 * Holds the series toggles in one row, passing every item added at either end through the same
 * joining step.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>The schedule's row of series toggles: added items are shown and their toggles join the row's group.</summary>
public sealed class RaceSeriesFilterGroup : GridControl
{
    public SeriesToggleGridControlItem? seriesToggleTemplate;
    public GridControlItem? divider;
    [NotCopied] private ToggleGroup? _toggleGroup;

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        // Joined hands this group to each toggle, so it has to be fetched before toggles are
        // added.
        _toggleGroup = SceneObject.GetComponent<ToggleGroup>();
    }

    public override TGridItem AddFirst<TGridItem>(TGridItem sourceItem, string? data) => Joined(base.AddFirst(sourceItem, data));

    public override TGridItem AddLast<TGridItem>(TGridItem sourceItem, string? data) => Joined(base.AddLast(sourceItem, data));

    private TGridItem Joined<TGridItem>(TGridItem item) where TGridItem : GridControlItem
    {
        item.SceneObject.SetActive(true);
        // Other items, such as a plain divider, are shown but join no group.
        if (item is ToggleGridControlItem toggle) toggle.ToggleGroup = _toggleGroup;
        return item;
    }
}

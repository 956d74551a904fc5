using System.Globalization;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>A year header (the schedule shows a year change in its month header and makes none of these).</summary>
public sealed class YearSeparatorGridControlItem : GridControlItem
{
    internal Text? _yearText;

    public DateTime Date
    {
        set { if (_yearText is not null) _yearText.Value = value.ToString("yyyy", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture); }
    }

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        Date = DateTime.Now;
    }
}

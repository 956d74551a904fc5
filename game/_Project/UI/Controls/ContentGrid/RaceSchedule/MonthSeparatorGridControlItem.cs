using System.Globalization;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>A month header of the schedule: the month in upper case and its year.</summary>
public sealed class MonthSeparatorGridControlItem : GridControlItem
{
    internal Text? _monthText;
    internal Text? _yearText;

    public DateTime Date
    {
        set
        {
            if (_monthText is not null) _monthText.Value = value.ToString("MMMM", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture).ToUpper(Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);
            if (_yearText is not null) _yearText.Value = value.ToString("yyyy", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);
        }
    }

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        Date = DateTime.Now;
    }
}

using Mireth.Tolvane.Localization;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>A month header of the schedule: the month in upper case and its year.</summary>
public sealed class MonthSeparatorGridControlItem : GridControlItem
{
    internal Text? _monthText;
    internal Text? _yearText;

    // A header made in a list that is still hidden gets its date before its creation step runs.
    [NotCopied] private bool _dateSet;

    public DateTime Date
    {
        set
        {
            _dateSet = true;
            Show(value);
        }
    }

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        if (!_dateSet) Show(DateTime.Now);
    }

    private void Show(DateTime date)
    {
        if (_monthText is not null) _monthText.Value = date.ToString("MMMM", LocalizationService.CurrentCulture).ToUpper(LocalizationService.CurrentCulture);
        if (_yearText is not null) _yearText.Value = date.ToString("yyyy", LocalizationService.CurrentCulture);
    }
}

using Mireth.Tolvane.Localization;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;

/// <summary>A year header (the schedule shows a year change in its month header and makes none of these).</summary>
public sealed class YearSeparatorGridControlItem : GridControlItem
{
    internal Text? _yearText;

    // A header made in a hidden list gets its date before its creation step runs.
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
        if (_yearText is not null) _yearText.Value = date.ToString("yyyy", LocalizationService.CurrentCulture);
    }
}

/*
 * Splits a time span into days, hours, minutes and seconds and hands each number to its own cell.
 * The cells hold the numbers, so the getters read them back from there, and a cell that is not
 * assigned reads as 0.
 */
namespace Mireth.Project.UI.Controls;

/// <summary>The four cells of a countdown: days, hours, minutes, seconds; none shows a negative number.</summary>
public sealed class CountdownTimerGrid : Control
{
    internal TimeGridControlItem? _daysTimeGridControlItem;
    internal TimeGridControlItem? _hoursTimeGridControlItem;
    internal TimeGridControlItem? _minutesTimeGridControlItem;
    internal TimeGridControlItem? _secondsTimeGridControlItem;

    public TimeSpan TimeRemaining
    {
        set
        {
            // Whole days of the entire span, while the lines below take only what is left over: 36
            // hours gives 1 day and 12 hours. A negative span gives negative parts, which Set
            // turns into 0.
            Days = (int)Math.Min(int.MaxValue, Math.Floor(value.TotalDays));
            Hours = value.Hours;
            Minutes = value.Minutes;
            Seconds = value.Seconds;
        }
    }

    public int Days { get => Get(_daysTimeGridControlItem); set => Set(_daysTimeGridControlItem, value); }
    public int Hours { get => Get(_hoursTimeGridControlItem); set => Set(_hoursTimeGridControlItem, value); }
    public int Minutes { get => Get(_minutesTimeGridControlItem); set => Set(_minutesTimeGridControlItem, value); }
    public int Seconds { get => Get(_secondsTimeGridControlItem); set => Set(_secondsTimeGridControlItem, value); }

    private static int Get(TimeGridControlItem? cell) => cell?.Number ?? 0;

    private static void Set(TimeGridControlItem? cell, int value)
    {
        if (cell is not null) cell.Number = Math.Max(0, value);
    }
}

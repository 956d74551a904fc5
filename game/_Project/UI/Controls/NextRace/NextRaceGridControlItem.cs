/*
 * Shows a race's start and the time left to it, leaving the clock work to a RaceCountdown made on
 * first use. Setting the inherited RaceInfo leads through UpdateVisuals to ResetCountdown, which
 * hands over the race, restarts the timer and redraws. From then on both the timer's interval and
 * the frame update read the clock, and they redraw only when the whole second has changed.
 */
using System.Globalization;
using Mireth.Project.Managers;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>The next-race tile as a grid item: date and time of the race over a four-cell countdown.</summary>
public sealed class NextRaceGridControlItem : RaceGridControlItem
{
    internal Text? _nextRaceText;
    internal CountdownTimerGrid? _timeGrid;
    [NotCopied] private RaceCountdown? _countdown;
    public string? prevValue;

    private RaceCountdown Countdown => _countdown ??= new RaceCountdown(OnTimerInterval);

    public TimeSpan TimeRemaining => Countdown.TimeRemaining;

    protected override void OnControlCreate()
    {
        base.OnControlCreate();
        if (_nextRaceText is not null) _nextRaceText.Value = string.Empty;
        Countdown.BuildTimer();
    }

    protected override void OnControlStart() => UpdateTimeVisuals();

    protected override void OnControlDestroy()
    {
        Countdown.ReleaseTimer();
        StaticAssets.DESTROY_ASSETS();
        base.OnControlDestroy();
    }

    public override void UpdateVisuals() => ResetCountdown();

    public void ResetCountdown()
    {
        // The race must be handed over before Reset, because Reset reads the time left from the
        // countdown's own race.
        Countdown.SetRace(_raceInfo, nameof(NextRaceGridControlItem));
        Countdown.Reset();
        UpdateTimeVisuals();
    }

    public void OnTimerInterval(LapTimer timer)
    {
        // Read reports a new second once, so whichever of this and Update comes first redraws and
        // the other does nothing.
        if (Countdown.Read()) UpdateTimeVisuals();
    }

    // The clock decides, every frame: a tick the lap timer folds into a long frame is not lost.
    protected override void Update()
    {
        if (_countdown?.Race is not null && _countdown.Read()) UpdateTimeVisuals();
    }

    public void UpdateTimeVisuals()
    {
        if (_timeGrid is not null) _timeGrid.TimeRemaining = Countdown.TimeRemaining;
        if (_raceInfo is not null && _nextRaceText is not null)
            _nextRaceText.Value = RaceCountdown.FormatStart(_raceInfo.StartDateTime, Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);
    }
}

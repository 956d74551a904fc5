using System.Globalization;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// The home scene's next-race tile: when the race starts (as the league gives it, "ET") and a countdown to it in
/// days, hours, minutes and seconds. The home scene sets the race once it knows one in the future.
/// </summary>
public sealed class NextRaceInformation : Behaviour
{
    internal Text? _nextRaceText;
    internal Text? _daysText;
    internal Text? _hoursText;
    internal Text? _minutesText;
    internal Text? _secondsText;
    [NotCopied] private Race? _raceInfo;
    [NotCopied] private RaceCountdown? _countdown;
    [NotCopied] private DateTime _shownStart = DateTime.MinValue;
    [NotCopied] private bool _noRace;

    private RaceCountdown Countdown => _countdown ??= new RaceCountdown(OnTimerInterval);

    public TimeSpan TimeRemaining => Countdown.TimeRemaining;

    internal LapTimer? Timer => _countdown?.Timer;

    public Race? RaceInfo
    {
        get => _raceInfo;
        set
        {
            if (!Countdown.SetRace(value, nameof(NextRaceInformation))) return;
            _raceInfo = Countdown.Race;
            _noRace = false;
            ResetCountdown();
        }
    }

    protected override void Awake()
    {
        if (_nextRaceText is not null) _nextRaceText.Value = string.Empty;
        Countdown.BuildTimer();
    }

    protected override void Start() => UpdateTimeVisuals();

    protected override void OnDestroy()
    {
        Countdown.ReleaseTimer();
        StaticAssets.DESTROY_ASSETS();
    }

    public void UpdateVisuals() => ResetCountdown();

    public void ResetCountdown()
    {
        Countdown.Reset();
        UpdateTimeVisuals();
    }

    public void OnTimerInterval(LapTimer timer)
    {
        if (Countdown.Read()) UpdateTimeVisuals();
    }

    // The clock decides, every frame: a tick the lap timer folds into a long frame is not lost.
    protected override void Update()
    {
        if (_raceInfo is not null && Countdown.Read()) UpdateTimeVisuals();
    }

    public void UpdateTimeVisuals()
    {
        if (_noRace) return;
        var left = Countdown.TimeRemaining;
        SetField(_daysText, (int)Math.Min(int.MaxValue, Math.Floor(left.TotalDays)));
        SetField(_hoursText, left.Hours);
        SetField(_minutesText, left.Minutes);
        SetField(_secondsText, left.Seconds);
        // The start line only changes with the race: formatting it again each second would be garbage every second.
        if (_raceInfo is not null && _nextRaceText is not null && _raceInfo.StartDateTime != _shownStart)
        {
            _shownStart = _raceInfo.StartDateTime;
            _nextRaceText.Value = RaceCountdown.FormatStart(_shownStart, Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);
        }
    }

    public const string NoRaceKey = "nonextrace";
    private const string NoFigure = "--";

    /// <summary>No race of the league is still to come: the tile says so instead of counting down to nothing.</summary>
    public void ShowNoRace()
    {
        _raceInfo = null;
        _noRace = true;
        _shownStart = DateTime.MinValue;
        if (_nextRaceText is not null) _nextRaceText.Value = CompanionText.Get(NoRaceKey, "NO UPCOMING RACE");
        foreach (var t in new[] { _daysText, _hoursText, _minutesText, _secondsText })
            if (t is not null) t.Value = NoFigure;
    }

    private static void SetField(Text? text, int value)
    {
        if (text is not null) text.Value = RaceCountdown.CachedField(value);
    }
}

using System.Globalization;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.UI.Controls;

/// <summary>
/// What both next-race tiles share: the race, its lap timer and the time left. The time left is read from the
/// clock in league time (UTC−5, the time the content stores starts in) whenever it is asked for, so a long frame,
/// a paused timer or the device's own time zone cannot make the countdown drift.
/// </summary>
public sealed class RaceCountdown
{
    private readonly Action<LapTimer> _onInterval;
    private LapTimer? _timer;
    private Race? _race;
    private TimeSpan _timeRemaining;
    private long _shownSeconds = long.MinValue;

    public RaceCountdown(Action<LapTimer> onInterval) => _onInterval = onInterval;

    public Race? Race => _race;

    public LapTimer? Timer => _timer;

    /// <summary>Time left at the last reading; zero or less once the race has started.</summary>
    public TimeSpan TimeRemaining => _timeRemaining;

    /// <summary>Time from now (league time) to the race's start (league time).</summary>
    public static TimeSpan TimeUntil(Race race) => race.StartDateTime - StaticAssets.LeagueNow;

    /// <summary>"SUNDAY, FEB. 16/7:30 PM ET": the start as the league gives it, names in the device's culture.</summary>
    public static string FormatStart(DateTime start, CultureInfo culture) =>
        start.ToString("dddd, MMM. dd", culture).ToUpper(culture) + "/" + start.ToString("h:mm tt", culture) + " ET";

    /// <summary>The content store's own record of the race; none (with a warning) for a race the store does not hold.</summary>
    public static Race? StoredRace(Race? race, string who)
    {
        if (race is not null && StaticAssets.Races is not null && StaticAssets.Races.TryGetValue(race.Id, out var stored)) return stored;
        Log.Warning("[" + who + "] A race that is not in the content store was not taken: " + race);
        return null;
    }

    /// <summary>Takes the store's record of the race; false when the store does not hold it.</summary>
    public bool SetRace(Race? race, string who)
    {
        var stored = StoredRace(race, who);
        if (stored is null) return false;
        _race = stored;
        return true;
    }

    public void BuildTimer()
    {
        if (_timer is not null) return;
        _timer = AppController.Instance.CreateTimer(Mireth.Tolvane.Timer.LapTimer) as LapTimer;
        if (_timer is not null) _timer.Interval += _onInterval;
    }

    /// <summary>Restarts from the real time left.</summary>
    public void Reset()
    {
        BuildTimer();
        if (_timer is not null)
        {
            _timer.Stop();
            _timer.Reset();
        }
        Read();
        _timer?.Start();
    }

    /// <summary>Reads the clock; true when the whole seconds shown have changed. Stops the timer at zero.</summary>
    public bool Read()
    {
        _timeRemaining = _race is null ? TimeSpan.Zero : TimeUntil(_race);
        if (_timeRemaining.TotalSeconds <= 0 && _timer is { IsRunning: true }) _timer.Stop();
        long whole = (long)Math.Floor(_timeRemaining.TotalSeconds);
        if (whole == _shownSeconds) return false;
        _shownSeconds = whole;
        return true;
    }

    public void ReleaseTimer()
    {
        if (_timer is null) return;
        _timer.Interval -= _onInterval;
        _timer.Dispose();
        _timer = null;
    }

    /// <summary>A count as shown in a countdown field: at least two digits, never negative.</summary>
    public static string Field(int value) => Math.Max(0, value).ToString("D2", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);

    // Made up front: filled lazily, the first minute on screen made a new string every second.
    private static readonly string[] s_fields = MakeFields();

    private static string[] MakeFields()
    {
        var fields = new string[100];
        for (int i = 0; i < fields.Length; i++) fields[i] = Field(i);
        return fields;
    }

    /// <summary><see cref="Field"/> for the tile's ticking cells: 0 to 99 are made once, so a second's tick makes no garbage.</summary>
    public static string CachedField(int value) => value is < 0 or > 99 ? Field(value) : s_fields[value];
}

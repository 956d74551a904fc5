/*
 * Creates, finds and removes the timers that the controller's Update ticks in list order. Each
 * listed timer has OnTimerDisposing attached, so one disposed elsewhere drops out of the list,
 * while the removal methods detach it first and edit the list themselves.
 */
namespace Mireth.Tolvane;

public sealed partial class AppController
{
    private int _timerIndex;
    private readonly List<ITimer> _timers = new();
    private Action<ITimer>? _timerDisposingHandler;

    private Action<ITimer> TimerDisposingHandler => _timerDisposingHandler ??= OnTimerDisposing;

    /// <summary>Creates a timer of the kind with the next id (never reused); none for an unknown kind.</summary>
    public ITimer? CreateTimer(Timer type)
    {
        ITimer timer;
        switch (type)
        {
            case Timer.LapTimer: timer = new LapTimer(_timerIndex); break;
            case Timer.CountdownTimer: timer = new CountdownTimer(_timerIndex); break;
            default: return null;
        }
        // Raised only once a timer exists, so an unknown kind uses up no id. Ids start at 0.
        _timerIndex++;
        timer.Disposing += TimerDisposingHandler;
        _timers.Add(timer);
        return timer;
    }

    public ITimer? GetTimer(int timerId)
    {
        for (int i = 0; i < _timers.Count; i++)
            if (_timers[i].ID == timerId) return _timers[i];
        return null;
    }

    public bool RemoveTimer(int timerId)
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (timer.ID != timerId) continue;
            timer.Disposing -= TimerDisposingHandler;
            timer.Dispose();
            _timers.Remove(timer);
            return true;
        }
        return false;
    }

    public void RemoveAllTimers()
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            // Detached before Dispose; otherwise the handler would shrink the list during this
            // loop and the timer after each removed one would be skipped.
            _timers[i].Disposing -= TimerDisposingHandler;
            _timers[i].Dispose();
        }
        _timers.Clear();
    }

    // A timer disposed by its owner leaves the list here.
    private void OnTimerDisposing(ITimer timer)
    {
        timer.Disposing -= TimerDisposingHandler;
        _timers.Remove(timer);
    }
}

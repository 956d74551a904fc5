using Pitvane.Engine;

/// <summary>A stopwatch for the log: stamps in seconds since start-up, written as the intervals between them.</summary>
public sealed class DebugLogTimer
{
    public readonly List<float> times = new();

    public void Add() => times.Add(Time.RealtimeSinceStartup);

    public void Log()
    {
        for (int i = 0; i + 1 < times.Count; i++)
            Logger.Log("time[" + i + "] = " + (times[i + 1] - times[i]));
    }
}

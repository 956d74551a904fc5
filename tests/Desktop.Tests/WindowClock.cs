using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

/// <summary>
/// Time as window tests count it: the game's own unscaled clock, which moves at most one step
/// (<see cref="WindowFixture.MaximumStep"/>) a frame. A busy machine draws fewer frames and the clock slows with
/// them, so a wait of so many seconds always lets the scene do as much as it does on a quiet machine.
/// </summary>
internal static class WindowClock
{
    public static double Now(DesktopHost host) => host.Engine.Time.UnscaledTime;

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public static void RunFor(DesktopHost host, double seconds)
    {
        var end = Now(host) + seconds;
        while (Now(host) < end) host.RunFrame();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when <paramref name="seconds"/> of game time passed first.</summary>
    public static bool RunUntil(DesktopHost host, Func<bool> done, double seconds)
    {
        var end = Now(host) + seconds;
        while (!done())
        {
            if (Now(host) > end) return false;
            host.RunFrame();
        }
        return true;
    }

    /// <summary>A stopwatch on the game clock.</summary>
    public readonly struct Watch(DesktopHost host)
    {
        private readonly double _start = Now(host);
        public double Seconds => Now(host) - _start;
    }
}

using System.Diagnostics;
using System.Globalization;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Mireth.Project.Modes;

/// <summary>
/// One log line when a mode's first screen has opened, with the time since the process started and, for the start,
/// its longest frame: a reader of the log (and the boot benchmark) sees how long the way to a usable screen took.
/// </summary>
public static class FirstScreenReport
{
    public const string OpenedMessage = " first screen open: ";

    /// <summary>Frames longer than this on the way to the first screen are logged as they happen.</summary>
    public const double SlowFrameMs = 100;

    private static readonly Stopwatch s_frame = new();
    private static GameEngine? s_hooked;
    private static bool s_tracking;
    private static double s_longestMs;

    /// <summary>From now to the first screen, the longest frame is kept.</summary>
    public static void TrackFrames()
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is null) return;
        if (!ReferenceEquals(s_hooked, engine))
        {
            engine.AddFrameHook(FramePhase.Present, OnFramePresented);
            s_hooked = engine;
        }
        s_longestMs = 0;
        s_tracking = true;
        s_frame.Restart();
    }

    private static void OnFramePresented()
    {
        if (!s_tracking) return;
        var ms = s_frame.Elapsed.TotalMilliseconds;
        if (ms > s_longestMs) s_longestMs = ms;
        if (ms > SlowFrameMs) Log.Warning("[Pitvane] a frame on the way to the first screen took " + ms.ToString("F0", CultureInfo.InvariantCulture) + " ms.");
        s_frame.Restart();
    }

    /// <summary>Logs once the next view pushed onto <paramref name="screens"/> has opened.</summary>
    public static void WhenOpened(IViewStack? screens, string mode)
    {
        if (screens is null) return;
        void Opened(IViewStack stack)
        {
            stack.ViewPushed -= Opened;
            Report(stack.TopView, mode);
        }
        screens.ViewPushed += Opened;
    }

    private static void Report(View? view, string mode)
    {
        double since;
        using (var self = Process.GetCurrentProcess()) since = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var line = "[" + mode + "]" + OpenedMessage + (view is null ? "none" : view.GetType().Name) + ", "
            + since.ToString("F0", CultureInfo.InvariantCulture) + " ms after the process started";
        if (s_tracking) line += "; longest frame on the way " + s_longestMs.ToString("F0", CultureInfo.InvariantCulture) + " ms";
        s_tracking = false;
        Log.Info(line);
    }
}

/*
 * Checks that the static logger fills in the message, puts its level in front and hands it to the
 * engine log of the same level, and that its switches filter lines. Each test logs through
 * QXLogger and then reads back what the HeadlessHost received. The switches are static and outlive
 * a test, so Dispose turns them on again before it disposes the host.
 */
using Mireth.Tolvane.Logging;
using Pitvane.Engine;
using LogLevel = Mireth.Tolvane.Logging.LogLevel;

namespace Pitvane.Framework.Tests.Core;

/// <summary>The logger's switches are process-wide.</summary>
[Collection(SingletonCollection.Name)]
public sealed class QXLoggerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The master switch test leaves Info off, so without this reset later tests in the process
        // would lose their info lines.
        QXLogger.ToggleSystemEnabled(true);
        QXLogger.SetLevelEnabled(LogLevel.Info, true);
        QXLogger.SetLevelEnabled(LogLevel.Warning, true);
        QXLogger.SetLevelEnabled(LogLevel.Error, true);
        _host.Dispose();
    }

    [Fact]
    public void Lines_carry_the_level_and_go_to_the_matching_engine_log()
    {
        QXLogger.Log(LogLevel.Error, "lap {0} failed", 3);
        QXLogger.Log(LogLevel.Warning, (object)"careful");
        QXLogger.Log(LogLevel.Info, "{0}-{1}-{2}", 1, 2, 3);
        Assert.Contains((Pitvane.Engine.LogLevel.Error, "[ERROR] - lap 3 failed"), _host.Messages);
        Assert.Contains((Pitvane.Engine.LogLevel.Warning, "[WARNING] - careful"), _host.Messages);
        Assert.Contains((Pitvane.Engine.LogLevel.Info, "[INFO] - 1-2-3"), _host.Messages);
    }

    [Fact]
    public void The_master_switch_silences_every_level_and_keeps_the_level_switches()
    {
        QXLogger.SetLevelEnabled(LogLevel.Info, false);
        QXLogger.ToggleSystemEnabled(false);
        QXLogger.Log(LogLevel.Error, "hidden");
        Assert.False(_host.Logged("hidden"));
        QXLogger.ToggleSystemEnabled(true);
        QXLogger.Log(LogLevel.Info, "info line");
        QXLogger.Log(LogLevel.Warning, "warning line");
        QXLogger.Log(LogLevel.Error, "error line");
        // Info went off before the master switch was turned off and on, so its absence here shows
        // that the master switch left it alone.
        Assert.False(_host.Logged("info line"));
        Assert.True(_host.Logged("[WARNING] - warning line"));
        Assert.True(_host.Logged("[ERROR] - error line"));
        Assert.False(QXLogger.IsEnabled(LogLevel.Info));
    }
}

/*
 * Covers the text-asset switches for debug and log mode, the logging that depends on them, the
 * DebugLogTimer and the callbackOnRemoval component. A test registers the switch text first and
 * then has Zentor.DebugMode read it, either through its properties or with Refresh. The flags are
 * static and outlive a test, so Dispose clears them and the shared collection keeps these classes
 * from running in parallel.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Shell;

[Collection(ArcadeCollection.Name)]
public sealed class DebugSwitchTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    public void Dispose()
    {
        Zentor.DebugMode.active = false;
        Zentor.DebugMode.activeLog = false;
        _arcade.Dispose();
    }

    /// <summary>
    /// A null text registers nothing, which is how the cases with a missing asset are made.
    /// </summary>
    private void Text(string path, string? text)
    {
        if (text is not null) _arcade.Host.Engine.Resources.Register(path, () => new TextAsset(path, text));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("1\n", false)]
    [InlineData("1\r\n", false)]
    [InlineData(" 1", false)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_switch_is_on_only_for_the_text_exactly_1(string? text, bool on)
    {
        Text("debugMode", text);
        Text("logMode", text);
        // No Refresh is called here, so the properties are read first and the static fields are
        // then expected to agree with them.
        Assert.Equal(on, Zentor.DebugMode.IsDebug);
        Assert.Equal(on, Zentor.DebugMode.active);
        Assert.Equal(on, Zentor.DebugMode.IsLog);
        Assert.Equal(on, Zentor.DebugMode.activeLog);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_logger_writes_only_with_the_log_switch_on_errors_included(bool logMode)
    {
        Text("logMode", logMode ? "1" : null);
        Zentor.DebugMode.Refresh();
        Logger.Log("plain note");
        Logger.LogWarning("a warning");
        Logger.LogError("an error");
        ArcadeServices.Logger!.LogError("through the service");
        Assert.Equal(logMode, _arcade.Host.Logged("plain note"));
        Assert.Equal(logMode, _arcade.Host.Logged("a warning"));
        Assert.Equal(logMode, _arcade.Host.Logged("an error"));
        Assert.Equal(logMode, _arcade.Host.Logged("through the service"));
    }

    [Fact]
    public void The_stopwatch_logs_each_interval_and_nothing_for_fewer_than_two_stamps()
    {
        Text("logMode", "1");
        Zentor.DebugMode.Refresh();
        var timer = new DebugLogTimer();
        timer.Log();
        timer.times.Add(1.5f);
        timer.Log();
        // Checked before more stamps are added, while an empty list and a single stamp are all
        // that has been logged.
        Assert.False(_arcade.Host.Logged("time["));
        timer.times.Add(2f);
        timer.times.Add(4f);
        timer.Log();
        // Three stamps give two intervals: 2 - 1.5 = 0.5 and 4 - 2 = 2, numbered from zero.
        Assert.True(_arcade.Host.Logged("time[0] = 0.5"));
        Assert.True(_arcade.Host.Logged("time[1] = 2"));
    }

    [Fact]
    public void A_removal_listener_hears_of_the_component_when_its_object_goes()
    {
        var o = new SceneObject("Road");
        var c = o.AddComponent<callbackOnRemoval>();
        callbackOnRemoval? heard = null;
        c.EvtOnRemoval += r => heard = r;
        EngineObject.Destroy(o);
        // The step lets the destruction be carried out before the listener is checked.
        _arcade.Host.Step();
        Assert.Same(c, heard);
    }
}

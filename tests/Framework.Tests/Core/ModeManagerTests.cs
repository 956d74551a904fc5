/*
 * Checks ModeManager with modes that tests control by hand: switching, ready and failed reports,
 * progress, ticking and disposal. ChangeMode builds the mode itself, so ProbeMode records each new
 * instance in a static list from which the tests pick it up. The fixture turns the manager's
 * events into strings in _events, whose order shows what reached the outside.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

/// <summary>A mode the test drives by hand.</summary>
public class ProbeMode : Mode
{
    /// <summary>
    /// Static, so it outlives a single test and the fixture's constructor has to clear it. Derived
    /// modes land here too, because the base constructor adds them.
    /// </summary>
    public static readonly List<ProbeMode> Made = new();
    public int Updates;
    public int Disposals;
    public object[]? Args;

    public ProbeMode() => Made.Add(this);

    public override void LoadAssets(object[] args) => Args = args;
    public override void Update(float deltaTime) => Updates++;
    protected override void OnDispose() => Disposals++;

    /// <summary>
    /// This and the next two methods let a test make the reports that a mode normally makes from
    /// inside itself.
    /// </summary>
    public void SayReady() => MarkAsReady();
    public void Fail() => MarkAsFailed();
    public void Progress(float value) => ReportProgress(value);
}

public sealed class OtherProbeMode : ProbeMode { }

/// <summary>Switches on from inside its own loading, as the boot mode does from its flow's completion.</summary>
public sealed class SwitchingMode : Mode
{
    /// <summary>
    /// The manager must be set on the mode before LoadAssets is called, or this line fails on null.
    /// </summary>
    public override void LoadAssets(object[] args) => __ManagerForTests!.ChangeMode<ProbeMode>();
    protected override void OnDispose() { }
    public ModeManager? __ManagerForTests => __Manager;
}

public sealed class ModeManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ModeManager _manager = new();
    private readonly List<string> _events = new();

    public ModeManagerTests()
    {
        ProbeMode.Made.Clear();
        _manager.ModeChanged += m => _events.Add("changed " + m.GetType().Name);
        _manager.ModeReady += m => _events.Add("ready " + m.GetType().Name);
        _manager.LoadingModeFailed += m => _events.Add("failed " + m.GetType().Name);
        // The invariant culture keeps the decimal point the same on every machine, so "progress
        // 0.5" can be compared as text.
        _manager.ModeLoadProgress += (m, p) => _events.Add("progress " + p.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Changing_while_loading_disposes_the_old_mode_and_its_late_reports_reach_nobody()
    {
        _manager.ChangeMode<ProbeMode>("a", 1);
        var first = ProbeMode.Made[0];
        Assert.Equal(new object[] { "a", 1 }, first.Args);
        // The first mode has not reported ready yet. It is disposed once, and its ready and failed
        // reports afterwards add nothing to _events.
        _manager.ChangeMode<OtherProbeMode>();
        Assert.Equal(1, first.Disposals);
        first.SayReady();
        first.Fail();
        Assert.Equal(new[] { "changed ProbeMode", "changed OtherProbeMode" }, _events);
        Assert.IsType<OtherProbeMode>(_manager.CurrentMode);
    }

    [Fact]
    public void Ready_ticks_the_mode_and_a_second_ready_reaches_no_manager_handler()
    {
        _manager.ChangeMode<ProbeMode>();
        var mode = ProbeMode.Made[0];
        // A mode that is still loading is not ticked, so this update must leave the count at 0;
        // the one after ready brings it to 1.
        _manager.OnUpdate(0.1f);
        Assert.Equal(0, mode.Updates);
        mode.SayReady();
        mode.SayReady();
        Assert.Single(_events, e => e == "ready ProbeMode");
        _manager.OnUpdate(0.1f);
        Assert.Equal(1, mode.Updates);
    }

    [Fact]
    public void A_failed_mode_stays_current_logs_and_is_never_ticked()
    {
        _manager.ChangeMode<ProbeMode>();
        var mode = ProbeMode.Made[0];
        mode.Fail();
        // Failure does not clear the current mode, so the update below tests that being current is
        // not enough to be ticked.
        Assert.Same(mode, _manager.CurrentMode);
        _manager.OnUpdate(0.1f);
        Assert.Equal(0, mode.Updates);
        Assert.Contains("failed ProbeMode", _events);
        Assert.True(_host.Logged("Mode 'ProbeMode' has called MarkAsFailed()."));
        Assert.True(_host.Logged("Failed to load the Mode 'ProbeMode'."));
    }

    [Theory]
    [InlineData(1.7f, "1.7", "1")]
    [InlineData(-0.2f, "-0.2", "0")]
    [InlineData(0.5f, "0.5", "0.5")]
    public void Progress_is_logged_as_given_and_passed_clamped(float value, string logged, string passed)
    {
        _manager.ChangeMode<ProbeMode>();
        ProbeMode.Made[0].Progress(value);
        Assert.True(_host.Logged($"Mode 'ProbeMode' is reporting a progress value of '{logged}'."));
        // The last entry is the progress one, since the change event came earlier. The handler
        // gets 1 for 1.7 and 0 for -0.2, while the log keeps the raw number.
        Assert.Equal("progress " + passed, _events[^1]);
    }

    [Fact]
    public void Disposing_the_manager_disposes_the_current_mode_once_and_forgets_it()
    {
        _manager.ChangeMode<ProbeMode>();
        var mode = ProbeMode.Made[0];
        _manager.Dispose();
        // The second call must do nothing, so the mode still counts one disposal.
        _manager.Dispose();
        Assert.Equal(1, mode.Disposals);
        Assert.Null(_manager.CurrentMode);
    }

    [Fact]
    public void A_mode_may_switch_from_inside_its_own_loading()
    {
        // The inner ChangeMode runs while this one is still inside LoadAssets. The change event
        // must therefore be raised before loading starts, and the outer call must not put
        // SwitchingMode back as current when it resumes.
        _manager.ChangeMode<SwitchingMode>();
        Assert.IsType<ProbeMode>(_manager.CurrentMode);
        Assert.Equal(new[] { "changed SwitchingMode", "changed ProbeMode" }, _events);
    }
}

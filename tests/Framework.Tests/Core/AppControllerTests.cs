/*
 * Drives AppController frame by frame through a headless engine and checks how it creates itself,
 * ticks and disposes its managers, and relays quit and focus. The test managers write their phase
 * names into the static JournalManager.Journal, and the tests compare that list to prove order.
 * The constructor empties the journal, and xUnit builds a new instance of the class for each test,
 * so entries do not leak between them. Tests that depend on frame length build their own
 * HeadlessHost before they first read AppController.Instance.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// the instance and the journal are static.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class AppControllerTests : SingletonTestBase
{
    public AppControllerTests() => JournalManager.Journal.Clear();

    [Fact]
    public void Instance_creates_the_host_on_a_surviving_object_named_AppController()
    {
        var host = AppController.Instance;
        Assert.Equal("AppController", host.SceneObject.Name);
        Assert.True(host.SceneObject.SurvivesSceneLoads);
        Assert.Same(host, AppController.Instance);
        // Reading Instance only creates the component; its start waits for the next frame.
        Assert.False(host.HasStarted);
        Host.Step();
        Assert.True(host.HasStarted);
    }

    [Fact]
    public void Registering_a_type_twice_gives_none_and_the_first_manager_ticks_once_per_frame()
    {
        var host = AppController.Instance;
        var first = host.RegisterManager<FirstManager>();
        Assert.NotNull(first);
        Assert.Same(host, first.Controller);
        Assert.Null(host.RegisterManager<FirstManager>());
        Host.Step(3);
        Assert.Equal(3, first.Updates);
        Assert.Same(first, host.GetManager<FirstManager>());
    }

    [Fact]
    public void Lookups_go_by_exact_type()
    {
        var host = AppController.Instance;
        var derived = host.RegisterManager<DerivedManager>();
        // The derived manager is registered, yet asking by its base type finds, contains and
        // removes nothing. Removing it by its own type disposes it and frees that type for a new
        // registration.
        Assert.Null(host.GetManager<BaseOfDerivedManager>());
        Assert.False(host.ContainsManager<BaseOfDerivedManager>());
        Assert.False(host.RemoveManager<BaseOfDerivedManager>());
        Assert.Same(derived, host.GetManager<DerivedManager>());
        Assert.True(host.RemoveManager<DerivedManager>());
        Assert.True(derived!.IsDisposed);
        Assert.Null(host.GetManager<DerivedManager>());
        Assert.NotNull(host.RegisterManager<DerivedManager>());
    }

    [Fact]
    public void Managers_tick_in_registration_order_in_each_phase_and_skip_disposed_ones()
    {
        // 0.04 s frames give two fixed steps of 0.02 s each.
        using var host40 = new HeadlessHost(0.04f);
        var host = AppController.Instance;
        var second = host.RegisterManager<SecondManager>()!;
        host.RegisterManager<FirstManager>();
        host40.Step();   // the host starts here: fixed steps run before a new component's start
        // Dropping the start-up frame's entries leaves exactly one full frame to compare.
        JournalManager.Journal.Clear();
        host40.Step();
        // One phase runs through the managers before the next phase begins, and SecondManager
        // leads because it was registered first.
        Assert.Equal(new[]
        {
            "fixed SecondManager", "fixed FirstManager", "fixed SecondManager", "fixed FirstManager",
            "update SecondManager", "update FirstManager", "post SecondManager", "post FirstManager",
        }, JournalManager.Journal);

        second.Dispose();
        JournalManager.Journal.Clear();
        host40.Step();
        // Matching on the suffix covers the fixed, update and post entries together; the next
        // assertion shows the remaining manager still ticks.
        Assert.DoesNotContain(JournalManager.Journal, e => e.EndsWith("SecondManager", StringComparison.Ordinal));
        Assert.Contains("update FirstManager", JournalManager.Journal);
    }

    [Fact]
    public void Destroying_the_host_disposes_managers_in_registration_order_before_marking_them()
    {
        var host = AppController.Instance;
        var a = host.RegisterManager<SecondManager>()!;
        var b = host.RegisterManager<FirstManager>()!;
        EngineObject.Destroy(host.SceneObject);
        Host.Step();
        Assert.Equal(new[] { "dispose SecondManager", "dispose FirstManager" }, JournalManager.Journal);
        // The flag holds what the manager saw of its own IsDisposed inside its dispose hook, so
        // false means the mark is set only after the hook has run.
        Assert.False(a.SawDisposedDuringOnDispose);
        Assert.False(b.SawDisposedDuringOnDispose);
        Assert.True(a.IsDisposed && b.IsDisposed);
    }

    [Theory]
    [InlineData(0.25f, 39, 9.75f)]   // one frame short of 10 s: no collection yet
    [InlineData(0.25f, 40, 0f)]      // exactly 10.0 s: collected in that frame
    [InlineData(0.25f, 41, 0.25f)]   // counting again from zero afterwards
    public void The_forced_collection_runs_once_ten_seconds_of_frame_time_accumulated(float frame, int frames, float expected)
    {
        using var quarter = new HeadlessHost(frame);
        var host = AppController.Instance;
        quarter.Step(frames);
        // 39 frames give 39 × 0.25 = 9.75, the 40th reaches 10 and resets to 0, and the 41st
        // leaves 0.25. A quarter is exact in binary, so the sum meets the limit without rounding.
        Assert.Equal(expected, host.GcAccumTime, 4);
    }

    [Fact]
    public void Quit_goes_ahead_without_subscribers_and_the_last_subscriber_decides()
    {
        var host = AppController.Instance;
        Assert.True(Host.Engine.RequestQuit());

        using var second = new HeadlessHost();
        // The reset forgets the first controller, so the next Instance read makes a fresh one that
        // answers the second host's engine.
        SingletonComponent<AppController>.ResetInstanceForTests();
        var other = AppController.Instance;
        int calls = 0;
        other.QuitRequested += () => { calls++; return true; };
        other.QuitRequested += () => { calls++; return false; };
        Assert.False(second.Engine.RequestQuit());
        // Both handlers ran although the first had already agreed; a multicast delegate returns
        // the result of its last handler, here false. The third one added below turns the answer
        // to true.
        Assert.Equal(2, calls);

        other.QuitRequested += () => true;
        Assert.True(second.Engine.RequestQuit());
    }

    [Fact]
    public void Focus_changes_are_relayed()
    {
        var host = AppController.Instance;
        var seen = new List<bool>();
        host.FocusChanged += seen.Add;
        Host.Engine.SetFocus(false);
        Host.Engine.SetFocus(true);
        Assert.Equal(new[] { false, true }, seen);
    }
}

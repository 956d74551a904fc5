using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Boot;

/// <summary>
/// The app booted without a network from a small local content copy, past the first run, on the home screen:
/// quick enough for tests of what the companion's screens do.
/// </summary>
public sealed class OfflineApp : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "pv-offline-" + Guid.NewGuid().ToString("N"));

    public OfflineApp(JsonObject? content = null, Action<BootFixture>? beforeBoot = null)
    {
        App = new BootFixture(_data, BootFixture.ClosedPort, offline: true);
        ContentFixtures.WriteLocalCopy(content ?? ContentFixtures.Document());
        App.Prefs.SetInt(UserDefines.CompletedFTUX, 1);
        beforeBoot?.Invoke(App);
        Assert.True(App.Boot() && App.MenuReady,
            "the offline boot did not reach the menu: " + string.Join("\n", App.Host.Messages.Select(m => m.Message).TakeLast(15)));
        Assert.True(App.Host.StepUntil(() => Screens.TopView is { InputEnabled: true }, 300), "no screen opened");
        // Events before the analytics check passed are dropped; the check answers on another thread.
        Assert.True(App.Host.StepUntil(() => AnalyticsManager.GetInstance()?.EventAnalyticsInitialized == true, TimeSpan.FromSeconds(20)));
    }

    public BootFixture App { get; }

    public SingleViewStack Screens => (SingleViewStack)App.Stack("Screens")!;

    /// <summary>Steps until the top screen is a <typeparamref name="T"/> that takes input.</summary>
    public T WaitFor<T>(int frames = 300) where T : View
    {
        Assert.True(App.Host.StepUntil(() => Screens.TopView is T { InputEnabled: true }, frames),
            $"expected {typeof(T).Name} on top, got {Screens.TopView?.GetType().Name}");
        return (T)Screens.TopView!;
    }

    /// <summary>The events recorded so far as "name parameter=value".</summary>
    public string[] Events() => RecordedEvents(App.Host);

    /// <summary>The events a host's event analytics recorded, as "name parameter=value".</summary>
    public static string[] RecordedEvents(Pitvane.Engine.HeadlessHost host) => host.Engine.EventAnalytics.ReadRecorded().Select(line =>
    {
        var e = JsonNode.Parse(line)!;
        var p = e["params"]!.AsObject().Single();
        return e["event"] + " " + p.Key + "=" + p.Value;
    }).ToArray();

    public void Dispose()
    {
        App.Dispose();
        try { Directory.Delete(_data, true); } catch (DirectoryNotFoundException) { }
    }
}

/*
 * Sets up the state shared by the asset tests: packaged resources, a registered manager and
 * recorders for its callbacks. The constructor registers the resources and the manager before its
 * first step, so both are in place when the host starts. Derived tests pass Record and
 * RecordProgress as callbacks, and both write to the one Journal, which shows their relative
 * order.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Assets;

/// <summary>A host with the asset manager registered and a few packaged resources.</summary>
public abstract class AssetTestBase : SingletonTestBase
{
    // Loopback answers take real time while headless frames take microseconds.
    protected const int MaxFrames = 20_000_000;

    protected readonly AssetManager Manager;
    protected readonly List<string> Journal = new();

    protected AssetTestBase()
    {
        var r = Host.Engine.Resources;
        r.Register("UI/Screens/TestScreen", () =>
        {
            var t = SceneObject.CreateTemplate("TestScreen");
            t.AddComponent<ScreenProbe>();
            return t;
        });
        r.Register("Data/Greeting", () => new TextAsset("Greeting", "hello"));
        r.Register("Data/Empty", () => new TextAsset("Empty", Array.Empty<byte>()));
        r.Register("Audio/SFX/Click", () => AudioClip.Create("Click", new float[] { 0f, 0.5f, -0.5f, 0f }, 1, 8000));
        Manager = AppController.Instance.RegisterManager<AssetManager>()!;
        Host.Step(); // the host starts
    }

    protected Action<Asset[]> Record(List<Asset[]> into) => assets =>
    {
        Journal.Add("completed");
        into.Add(assets);
    };

    /// <summary>
    /// Invariant formatting keeps entries such as "progress 100" equal under any system culture.
    /// </summary>
    protected Action<string, float> RecordProgress(List<float> into) => (text, percent) =>
    {
        Assert.Equal("Loading assets", text);
        Journal.Add("progress " + percent.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        into.Add(percent);
    };
}

/// <summary>
/// An empty marker component that CastTo can look up on the template.
/// </summary>
public sealed class ScreenProbe : Behaviour
{
}

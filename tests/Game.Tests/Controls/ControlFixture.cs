/*
 * Sets up the shared environment of the control tests and takes it down again. The constructor
 * works in a fixed order: clear the static state, start the engine, install the scenes, register
 * the managers, initialize audio, and build the view stacks on a canvas. Tests then use the
 * exposed managers and stacks, with Load and Open to fetch templates and show views. Dispose must
 * run, because the static state outlives the engine and would otherwise reach the next test.
 */
using System.Numerics;
using Mireth.Project.Scenes;
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Boot;

namespace Pitvane.Game.Tests.Controls;

/// <summary>
/// A headless engine with the host's audio and preferences managers, the game's editor data and a canvas with the
/// companion's four stacks; no app root, so nothing boots.
/// </summary>
public sealed class ControlFixture : IDisposable
{
    /// <summary>
    /// The optional callback changes engine settings and is handed to the host as it is created.
    /// </summary>
    public ControlFixture(Action<EngineSettings>? configure = null)
    {
        CompanionStatics.Reset();
        Host = new HeadlessHost(configure: configure);
        CompanionScenes.Install(Host.Engine);
        var app = AppController.Instance;
        Prefs = app.RegisterManager<PrefsManager>()!;
        Audio = app.RegisterManager<AudioManager>()!;
        // Audio takes the preferences manager as an argument, so Prefs has to be registered before
        // this.
        Audio.Initialize(Prefs, Pitvane.Engine.Resources.Load<AudioMixer>("Audio/AudioMixer")!);
        Audio.CreateAudioSourcePool("SFX", 6);

        var canvasObject = new SceneObject("UICanvas");
        canvasObject.AddComponent<Canvas>();
        Views = new ViewStackManager((RectTransform)canvasObject.Transform, persistent: false);
        Screens = Views.AddViewStack<SingleViewStack>("Screens", 0, false)!;
        Overlays = Views.AddViewStack<SingleViewStack>("Overlays", 1, true)!;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public PrefsManager Prefs { get; }
    public AudioManager Audio { get; }
    public ViewStackManager Views { get; }
    public SingleViewStack Screens { get; }
    public SingleViewStack Overlays { get; }

    /// <summary>Names of the clips the sources are playing now.</summary>
    public string[] PlayingSounds() => SceneObject.FindObjectsOfType<AudioSource>()
        .Where(s => s.IsPlaying && s.Clip is not null).Select(s => s.Clip!.Name).ToArray();

    /// <summary>
    /// A missing template and a template without a T component end in the same exception, which
    /// names the path.
    /// </summary>
    public T Load<T>(string path) where T : Component =>
        Pitvane.Engine.Resources.Load<SceneObject>(path)?.GetComponent<T>() ?? throw new InvalidOperationException("no template " + path);

    /// <summary>Pushes a template and steps until it has opened.</summary>
    public T Open<T>(SingleViewStack stack, T template) where T : View
    {
        // The pushed view is returned, not the template, and input being enabled marks the end of
        // opening. After 120 frames without it the test fails.
        var view = stack.Push(template)!;
        Assert.True(Host.StepUntil(() => view.InputEnabled, 120), "the view did not open");
        return view;
    }

    public static RectTransform Rect(string name, Transform? parent = null)
    {
        // With no parent the object becomes a root. The fixed size of 100x40 gives layout
        // something other than zero to work with.
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(100f, 40f);
        return rt;
    }

    public void Dispose()
    {
        // The views go while their engine still runs; the statics are cleared last, once nothing
        // uses them.
        Views.Dispose();
        Host.Dispose();
        CompanionStatics.Reset();
    }
}

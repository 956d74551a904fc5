using System.Globalization;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

/// <summary>
/// A headless engine with the game's editor data registered, the arcade statics reset and a fixed clock.
/// <see cref="StartScene"/> builds the scene objects as the arcade's start-up does: catalogue, missions, profile.
/// </summary>
public sealed class ArcadeFixture : IDisposable
{
    private readonly CultureInfo _uiCulture = CultureInfo.CurrentUICulture;

    public ArcadeFixture(Action<EngineSettings>? configure = null, string? dataPath = null)
    {
        // The arcade starts in the system's language: pin it so the texts do not depend on the test machine.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("en-US");
        ArcadeStatics.Reset();
        Host = new HeadlessHost(configure: configure, dataPath: dataPath);
        Host.Engine.Resources.RegisterAssembly(typeof(Profile).Assembly);
        Clock = new FixedClock(new DateTime(2024, 5, 14, 12, 0, 0));
        ArcadeServices.Clock = Clock;
        ArcadeServices.Random = new Random(1234);
    }

    public HeadlessHost Host { get; }
    public FixedClock Clock { get; }
    public string DataPath => Host.DataPath;
    public PreferenceStore Prefs => Host.Engine.Prefs;

    public T Spawn<T>(string path) where T : Component
    {
        var template = Host.Engine.Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException("no template " + path);
        return EngineObject.Instantiate(template).GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);
    }

    public CarClasses Catalogue => CarClasses.Instance!;

    /// <summary>Catalogue, missions and profile, in the start-up's order; one frame runs the starts.</summary>
    public Profile StartScene(bool missions = true)
    {
        Spawn<CarClasses>("PV_Game/CarClasses");
        if (missions) Spawn<Missions>("PV_Game/Missions");
        var p = Spawn<Profile>("PV_Game/PlayerProfile");
        Host.Step();
        return p;
    }

    /// <summary>Destroys the scene's objects (the profile saves) and clears the per-scene instances, as a scene change does.</summary>
    public void EndScene()
    {
        foreach (var root in SceneManager.ActiveScene.GetRootObjects()) EngineObject.Destroy(root);
        Host.Step();
        Profile._Instance = null;
    }

    public void Dispose()
    {
        Host.Dispose();
        ArcadeStatics.Reset();
        CultureInfo.CurrentUICulture = _uiCulture;
    }
}

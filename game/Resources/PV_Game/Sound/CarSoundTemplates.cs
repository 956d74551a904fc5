using Pitvane.Engine;
using Mireth.Project.Resources.Audio;

/// <summary>
/// The cars' sound objects: an engine source (0) and a collision source (1). The player's engine is up front in the
/// mix; a traffic car's is a quiet hum, as many of them sound at once.
/// </summary>
[ResourceBuilder(PlayerPath)]
[ResourceBuilder(TrafficPath)]
internal static class CarSoundTemplates
{
    public const string PlayerPath = "PV_Game/Race/CarSound_Player";
    public const string TrafficPath = "PV_Game/Race/CarSound_AI";

    public static object Build(string path) => path == PlayerPath
        ? Template("CarSound_Player", ArcadeCarSounds.EnginePlayer, 0.42f, crashes: true)
        : Template("CarSound_AI", ArcadeCarSounds.EngineTraffic, 0.05f, crashes: false);

    private static SceneObject Template(string name, string engineClip, float engineVolume, bool crashes)
    {
        var root = SceneObject.CreateTemplate(name);
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = Clip(engineClip);
        engine.Loop = true;
        engine.Volume = engineVolume;
        engine.PlayOnAwake = false;
        var collision = root.AddComponent<AudioSource>();
        collision.PlayOnAwake = false;
        collision.Volume = 0.7f;
        var sound = root.AddComponent<CarSound>();
        if (crashes)
        {
            sound.crashAndFly = new[] { Clip(ArcadeCarSounds.CrashFly1), Clip(ArcadeCarSounds.CrashFly2) };
            sound.crashAndSlip = new[] { Clip(ArcadeCarSounds.CrashSlip1), Clip(ArcadeCarSounds.CrashSlip2) };
        }
        return root;
    }

    private static AudioClip Clip(string path) =>
        Resources.Load<AudioClip>(path) ?? throw new InvalidOperationException($"The clip '{path}' does not load.");
}

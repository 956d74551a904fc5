using Pitvane.Engine;

/// <summary>The crash effects' particle templates: sparks, a dust burst, and the smoke trail of a flying car.</summary>
internal static class CrashEffects
{
    public const string SparksPath = "PV_Game/Race/Sparks";
    public const string CrashPath = "PV_Game/Race/CrashDust";
    public const string FlyPath = "PV_Game/Race/CrashFly";

    // Hot and big enough to read at the chase camera's distance: at 0.22 m a spark was a dim dot of a few pixels.
    public static SceneObject Sparks() => System("Sparks", new Color(1f, 0.86f, 0.45f, 1f), "Bend/Particles/Additive",
        rate: 40f, lifetime: 0.5f, speed: 8f, size: 0.34f, cone: 55f, gravity: 1.2f, local: true);

    public static SceneObject Dust() => System("CrashDust", new Color(0.55f, 0.52f, 0.48f, 0.5f), "Bend/Particles/Alpha",
        rate: 8f, lifetime: 0.8f, speed: 2.5f, size: 0.9f, cone: 60f, gravity: -0.05f, local: true);

    public static SceneObject Fly() => System("CrashFly", new Color(0.3f, 0.3f, 0.32f, 0.55f), "Bend/Particles/Alpha",
        rate: 30f, lifetime: 1.2f, speed: 1f, size: 1.1f, cone: 30f, gravity: -0.1f, local: false);

    private static SceneObject System(string name, Color colour, string shader, float rate, float lifetime, float speed, float size, float cone, float gravity, bool local)
    {
        var root = SceneObject.CreateTemplate(name);
        var ps = root.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.ConeAngle = cone;
        ps.GravityModifier = gravity;
        ps.StartColor = colour;
        ps.Material = new Material(Shader.Get(shader)) { Name = name };
        // Sparks and dust go along with the car that struck (they would be left behind at racing speed); the
        // smoke trail stays in the air behind it.
        ps.WorldSpace = !local;
        return root;
    }
}

/*
 * Builds the three damage templates from one shared recipe. Smoke, HeavySmoke and Fire differ in
 * the name, colour, rate, size and fire flag they pass to Build, which makes three emitters and
 * stores them in the FireEffect on the root. PlayerCarParts loads the templates through Paths and
 * hands their FireEffects to CarWear.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The player car's damage effects, mildest first: a thin grey smoke from the engine, a thick dark smoke, and
/// flames with smoke. Each puts particles at the car's back, left and right fire positions.
/// </summary>
internal static class DamageEffects
{
    /// <summary>
    /// Each entry must equal the ResourceBuilder key of its own class, and the order here becomes
    /// the order of CarWear's fireEffectTemplates.
    /// </summary>
    public static readonly string[] Paths = { "PV_Game/Race/Damage_Smoke", "PV_Game/Race/Damage_HeavySmoke", "PV_Game/Race/Damage_Fire" };

    public static SceneObject Smoke() => Build("Damage_Smoke", new Color(0.62f, 0.62f, 0.64f, 0.45f), 14f, 0.5f, fire: false);

    public static SceneObject HeavySmoke() => Build("Damage_HeavySmoke", new Color(0.22f, 0.22f, 0.24f, 0.6f), 28f, 0.8f, fire: false);

    public static SceneObject Fire() => Build("Damage_Fire", new Color(0.18f, 0.18f, 0.2f, 0.6f), 30f, 0.9f, fire: true);

    private static SceneObject Build(string name, Color smoke, float rate, float size, bool fire)
    {
        var root = SceneObject.CreateTemplate(name);
        var fx = root.AddComponent<FireEffect>();
        fx.backParticles = Emitter("Back", root.Transform, smoke, rate, size, fire);
        // The side emitters get half the rate and 0.8 of the size: for Fire that is 15 and 0.72,
        // against 30 and 0.9 at the back.
        fx.leftParticles = Emitter("Left", root.Transform, smoke, rate * 0.5f, size * 0.8f, fire);
        fx.rightParticles = Emitter("Right", root.Transform, smoke, rate * 0.5f, size * 0.8f, fire);
        return root;
    }

    private static SceneObject Emitter(string name, Transform parent, Color smoke, float rate, float size, bool fire)
    {
        var o = new SceneObject(name, parent);
        // Up and a little back.
        o.Transform.LocalRotation = Mathf.Euler(-70f, 0f, 0f);
        var ps = o.AddComponent<ParticleSystem>();
        ps.EmissionRate = rate;
        ps.StartLifetime = 1.1f;
        ps.StartSpeed = 1.6f;
        ps.StartSize = size;
        ps.ConeAngle = 20f;
        ps.GravityModifier = -0.05f;
        ps.StartColor = smoke;
        ps.Material = new Material(Shader.Get("Bend/Particles/Alpha")) { Name = "DamageSmoke" };
        // Flames hang under the smoke object, so they share its tilt and follow it, and FireEffect
        // needs no reference of its own to them. At Fire's back emitter they come to a rate of 45
        // and a size of 0.63.
        if (fire)
        {
            var flame = new SceneObject("Flames", o.Transform);
            var f = flame.AddComponent<ParticleSystem>();
            f.EmissionRate = rate * 1.5f;
            f.StartLifetime = 0.35f;
            f.StartSpeed = 2.2f;
            f.StartSize = size * 0.7f;
            f.ConeAngle = 15f;
            f.StartColor = new Color(1f, 0.55f, 0.12f, 0.9f);
            f.Material = new Material(Shader.Get("Bend/Particles/Additive")) { Name = "DamageFlames" };
        }
        return o;
    }
}

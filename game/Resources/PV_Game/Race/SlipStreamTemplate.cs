using System.Numerics;
using Pitvane.Engine;

/// <summary>The slipstream: pale streaks that stream back from the drafted car's tail towards the player.</summary>
[ResourceBuilder("PV_Game/Race/SlipStream")]
internal static class SlipStreamTemplate
{
    public static object Build()
    {
        var root = SceneObject.CreateTemplate("SlipStream");
        var streaks = root.AddComponent<ParticleSystem>();
        streaks.PlayOnAwake = true;
        streaks.Looping = true;
        streaks.EmissionEnabled = false;
        streaks.EmissionRate = 0f;
        streaks.StartLifetime = 0.35f;
        streaks.StartSpeed = 6f;
        streaks.StartSize = 0.12f;
        streaks.ConeAngle = 12f;
        streaks.StartColor = new Color(0.86f, 0.92f, 1f, 0.55f);
        streaks.Material = new Material(Shader.Get("Bend/Particles/Additive")) { Name = "SlipStream" };
        // Out of the car's tail, backwards along the road.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        root.AddComponent<SlipStreamEffect>();
        return root;
    }
}

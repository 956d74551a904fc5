/*
 * Turns a bare scene object into the player's race car. AddTo builds the visible body first, then
 * adds physics, control and wear to the root, and last the trigger volumes. Point makes the marker
 * transforms that CarWear keeps for its fires, and Trigger makes one child object per stunt
 * volume. All positions are local to the car, with +z towards its front.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>What makes a catalogue car drivable in a race: body, wheels, shadow, physics, control, wear, hit triggers.</summary>
internal static class PlayerCarParts
{
    public static void AddTo(SceneObject root, int modelId, Color paint)
    {
        var t = root.Transform;
        // Passing the car itself as axles puts the wheel axles straight under the root. An unknown
        // modelId throws here, before anything has been added to the car.
        RaceCarBody.Build(t, modelId, paint, axles: t);
        var shadow = StockCarBody.Shadow(t);
        StockCarBody.Physics(root, 1200f);
        var physics = root.AddComponent<CarPhysics>();
        physics.softShadow = shadow;
        root.AddComponent<CarControl_Player>();
        var wear = root.AddComponent<CarWear>();
        wear.gasTankCapacity = 100f;
        wear.backFirePosition = Point(t, "FireBack", new Vector3(0f, 0.75f, -2.45f));
        wear.leftFirePosition = Point(t, "FireLeft", new Vector3(-0.55f, 1.0f, 1.55f));
        wear.rightFirePosition = Point(t, "FireRight", new Vector3(0.55f, 1.0f, 1.55f));
        var effects = new List<FireEffect>();
        // Keeps the mildest-first order of Paths. A path that yields no FireEffect is skipped,
        // which moves the later effects down one index.
        foreach (var path in DamageEffects.Paths)
            if (Resources.Load<SceneObject>(path)?.GetComponent<FireEffect>() is { } fx) effects.Add(fx);
        wear.fireEffectTemplates = effects.ToArray();

        // The hit triggers: the two hit kinds first (they take the contacts no volume saw), then the coin kinds.
        var hits = new SceneObject("HitTriggers", t);
        // The widths grow from contact to passing: HitAndRun reaches 1.3 m to each side, NearMiss
        // 2.7 m and Overtake 4.5 m, which goes beyond the centre of the next lane 3.6 m away.
        // FlipOver covers z 2.4 to 4.0, ahead of the car.
        Trigger<HitAndRunTrigger>(hits.Transform, "HitAndRun", new Vector3(0, 0.65f, 0), new Vector3(2.6f, 1.4f, 6.2f));
        Trigger<FlipOverTrigger>(hits.Transform, "FlipOver", new Vector3(0, 0.65f, 3.2f), new Vector3(2.2f, 1.4f, 1.6f));
        Trigger<NearMissTrigger>(hits.Transform, "NearMiss", new Vector3(0, 0.65f, 0), new Vector3(5.4f, 1.4f, 6f));
        Trigger<OvertakeTrigger>(hits.Transform, "Overtake", new Vector3(0, 0.65f, 0), new Vector3(9f, 1.4f, 8f));

        // The wear's own trigger: it takes the pick-ups.
        var pickup = root.AddComponent<BoxCollider>();
        // This box sits on the root beside CarWear, while the stunt boxes sit on children of their
        // own.
        pickup.IsTrigger = true;
        pickup.Center = new Vector3(0, 0.65f, 0);
        pickup.Size = new Vector3(2.2f, 1.4f, 5f);
    }

    private static Transform Point(Transform car, string name, Vector3 at)
    {
        var o = new SceneObject(name, car);
        o.Transform.LocalPosition = at;
        return o.Transform;
    }

    private static void Trigger<T>(Transform parent, string name, Vector3 center, Vector3 size) where T : StuntTrigger, new()
    {
        var o = new SceneObject(name, parent);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        o.AddComponent<T>();
    }
}

/*
 * Handles what a car shows each frame and what happens when it is touched or removed. Update reads
 * the transform and body that Awake cached, lays the blob shadow under the car and, for the
 * player's car, turns the wheels. Collisions mark the other car and pass the impact on for sparks.
 * DigOut finds the car behind a touched object, and Kill takes a car out of play.
 */
using System.Numerics;
using Pitvane.Engine;

public sealed partial class CarPhysics
{
    protected override void Update()
    {
        if (trans is null) return;
        var pos = trans.Position;
        var fwd = trans.Forward;
        var right = trans.Right;
        if (softShadow is not null && softShadow.IsAlive())
        {
            // Heading on the ground plane: facing +Z gives 0, facing +X gives 90. The 270 degree
            // tilt lays the shadow's local Y along the ground, which is why the forward factor
            // scales Y below.
            var yaw = MathF.Atan2(fwd.X, fwd.Z) * 180f / MathF.PI;
            softShadow.Rotation = Mathf.Euler(270f, yaw - 180f, 0f);
            // The ground length of a unit axis shrinks as the car tips: pitched up 60 degrees, the
            // shadow is half as long. The floors of 0.2 and 0.5 keep it from collapsing to a line
            // when the car stands on end or on its side.
            var f = MathF.Max(0.2f, new Vector2(fwd.X, fwd.Z).Length());
            var r = MathF.Max(0.5f, new Vector2(right.X, right.Z).Length());
            softShadow.LocalScale = new Vector3(r * ssBaseScale.X, f * ssBaseScale.Y, ssBaseScale.Z);
            softShadow.Position = new Vector3(pos.X, 0f, pos.Z);
            // Opacity fades with height: 1 at y 0, 0.5 at y 2, and 0 from y 4 upwards.
            softShadowMaterial?.SetColor(Material.ColorId, new Color(1f, 1f, 1f, MathF.Max(0f, max_height_shadow - pos.Y) * 0.25f));
        }
        // Signed speed along the nose, so rolling backwards turns the wheels the other way.
        var s = body is null ? 0f : Vector3.Dot(body.Velocity, fwd);
        var gm = GameMode.Instance;
        if (gm is not null && ReferenceEquals(gm.car, this) && fWheel is not null && rWheel is not null)
        {
            var dt = Time.DeltaTime;
            fwheel_rotation_x = Wrap(fwheel_rotation_x + dt * (s / fwheel_d) * (-180f / MathF.PI));
            rwheel_rotation_x = Wrap(rwheel_rotation_x + dt * (s / rwheel_d) * (-180f / MathF.PI));
            fWheel.LocalRotation = Mathf.Euler(fwheel_rotation_x, 180f, 0f);
            rWheel.LocalRotation = Mathf.Euler(rwheel_rotation_x, 180f, 0f);
            if (dragAffect is not null) dragAffect.EmissionEnabled = MathF.Abs(s) > 30f;
        }
        else if (MathF.Abs(s) < 30f && LOWrIDER is not null)
        {
            LOWrIDER.Enabled = false;
        }
    }

    private static float Wrap(float angle)
    {
        // Corrects by one turn at most, which is enough while a frame adds less than 360 degrees:
        // 365 becomes 5 and -370 becomes -10.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return angle;
    }

    /// <summary>Contacts: a car the player touches gives no later near miss or overtake; every contact shows sparks.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody;
        var gm = GameMode.Instance;
        if (other is null || gm is null) return;
        // Contacts more than 400 ahead of the player along z are dropped before any marking or
        // sparks; there is no such limit behind.
        if (other.Transform.Position.Z - gm.CarPos.Z > 400f) return;
        if (ReferenceEquals(gm.car, this))
        {
            var control = other.GetComponent<CarControl>();
            if (control is not null)
            {
                control.nearmissed = true;
                control.overtaken = true;
            }
            gm.slipstreamManager?.ClearBest(other.Transform);
            MissionContainer.ClearFlag(eMissionCondition.no_collide, true);
        }
        var mean = Vector3.Zero;
        foreach (var c in collision.Contacts) mean += c.Point;
        mean /= collision.ContactCount;
        if (body is not null) CrashManager.Instance?.ShowImpact(mean, collision.GetContact(0).Normal, body);
    }

    /// <summary>The car a touched object belongs to: on it or below, through a trigger's owner, or above it.</summary>
    public static CarPhysics? DigOut(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive()) return null;
        var own = obj.GetComponentInChildren<CarPhysics>(true);
        if (own is not null) return own;
        foreach (var trigger in obj.GetComponentsInChildren<StuntTrigger>(true))
        {
            var found = trigger.owner is { } o && o.IsAlive() ? o.SceneObject.GetComponentInChildren<CarPhysics>(true) : null;
            if (found is not null) return found;
        }
        return obj.GetComponentInParent<CarPhysics>(true);
    }

    public void Kill()
    {
        // An inactive car is left alone, so a second call does not schedule another Destroy. The
        // car vanishes now, and the object itself goes a second later.
        if (!SceneObject.ActiveInHierarchy) return;
        SceneObject.SetActive(false);
        Destroy(SceneObject, 1f);
    }
}

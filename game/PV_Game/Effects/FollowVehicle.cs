using System.Numerics;
using Pitvane.Engine;

/// <summary>Keeps an effect on a moving car; it stops emitting once the car has come to rest.</summary>
public sealed class FollowVehicle : callbackOnRemoval
{
    [NotCopied] public Transform? tr;
    [NotCopied] public Rigidbody? rb;
    [NotCopied] public Transform? rbTr;
    [NotCopied] public Vector3 lp;
    [NotCopied] public bool onlyInZ;
    [NotCopied] public Vector3 p;

    public void Follow(Rigidbody body, Vector3 localOffset, bool zOnly)
    {
        rb = body;
        lp = localOffset;
        onlyInZ = zOnly;
        tr = Transform;
        rbTr = body.Transform;
        p = rbTr.Position + Vector3.Transform(lp, rbTr.Rotation);
    }

    protected override void Update()
    {
        if (rb is null || !rb.IsAlive() || rbTr is null || tr is null) return;
        // Across and up it stays where it began; along the road it goes with the car, keeping its place on it (at
        // the car's centre the sparks of a nose-on hit would be inside the body).
        tr.Position = onlyInZ ? new Vector3(p.X, p.Y, rbTr.Position.Z + lp.Z) : rbTr.Position + Vector3.Transform(lp, rbTr.Rotation);
        if (rb.Velocity.LengthSquared() < 10f || rb.AngularVelocity.LengthSquared() < 10f)
            GetComponent<ParticleSystem>()?.Stop(true);
    }
}

/*
 * Keeps the last traffic car to enter as owner; StuntDone in StuntTrigger disables it, charges the
 * loot and calls FlipAndTurn, which picks the throw by the car's lane.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>Takes the traffic car that enters it; a contact then costs a piston and pushes the car aside (or up).</summary>
public sealed class HitAndRunTrigger : StuntTrigger
{
    protected override void SetUp(GameMode gm)
    {
        EVENTLOOT = new Loot(0f, -1f);
        hitEvent = true;
        oi = gm.iconTemplates.hitAndRun;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Traffic") && other.GetComponentInParent<CarControl>() is { } c) owner = c;
    }

    protected override void FlipAndTurn(float force, Vector3 collPoint, CarSound? cs)
    {
        var body = OwnerBody;
        // A body implies a living owner, so owner is not null below.
        if (body is null) return;
        if (owner!.currentLane == 2)
        {
            body.AddForceAtPosition(new Vector3(0f, force * 7f, 0f), body.Position + new Vector3(3f, 0f, 0f));
            cs?.PlayCrash(CarSound.eCollisionKind.flyAway);
        }
        else
        {
            // Pushes away from the contact: body at X 4 and contact at X 3 give +1, and so does
            // equal X.
            var side = body.Position.X - collPoint.X >= 0f ? 1f : -1f;
            body.AddForceAtPosition(new Vector3(side * force * 2f, 0f, 0f), collPoint);
            cs?.PlayCrash(CarSound.eCollisionKind.slipAway);
        }
    }
}

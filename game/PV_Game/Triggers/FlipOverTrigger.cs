/*
 * Remembers the last traffic car to enter, so that StuntDone in StuntTrigger can disable it,
 * charge the loot and then throw it through FlipAndTurn.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>Takes the traffic car that enters it; a contact then costs a piston and flips the car over.</summary>
public sealed class FlipOverTrigger : StuntTrigger
{
    protected override void SetUp(GameMode gm)
    {
        EVENTLOOT = new Loot(0f, -1f);
        // StuntDone returns at once unless this is set.
        hitEvent = true;
        oi = gm.iconTemplates.flipOver;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Traffic") && other.GetComponentInParent<CarControl>() is { } c) owner = c;
    }

    protected override void FlipAndTurn(float force, Vector3 collPoint, CarSound? cs)
    {
        ArcadeServices.Screenshots?.CreateScreenshotAfter("Collision", 0.3f);
        var body = OwnerBody;
        if (body is not null)
        {
            var random = Chance;
            var r1 = (float)random.NextDouble() - 0.5f;
            var r2 = ((float)random.NextDouble() * 2f - 1f) * 0.8f;
            // The lift is at least ten times the sideways push (5 against at most 0.5 of force)
            // and acts away from the contact point, so it can spin the car as well as raise it.
            body.AddForceAtPosition(new Vector3(r1 * force, force * 5f, 0f), collPoint + new Vector3(r2, 0f, 6f));
            body.Drag = 0.4f + (float)random.NextDouble() * 0.4f;
        }
        cs?.PlayCrash(CarSound.eCollisionKind.flyAway);
    }
}

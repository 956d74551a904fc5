/*
 * Scores a car as it leaves the volume and marks the car itself, so a second exit is ignored while
 * the mark stands.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>Pays an overtake when a traffic car leaves its volume behind the player.</summary>
public sealed class OvertakeTrigger : StuntTrigger
{
    protected override void SetUp(GameMode gm)
    {
        EVENTLOOT = new Loot(gm.LOOT_OVERTAKE, 0f);
        oi = gm.iconTemplates.overtake;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var gm = GameMode.Instance;
        if (gm is null || !other.CompareTag("Traffic")) return;
        owner = other.GetComponentInParent<CarControl>();
        // StuntDone disables a car that was hit, so it earns nothing here, nor does one already
        // counted as a near miss.
        if (owner is null || !owner.Enabled || owner.overtaken || owner.nearmissed) return;
        owner.overtaken = true;
        Action(owner.Transform.Position);
        if (gm.currentMileStone >= 0 && !gm.isEndGame()) gm.raceStats.overtakes++;
    }

    /// <summary>
    /// Shifts the icon one unit in X towards the trigger: trigger at 0, car at 3 gives 2.
    /// </summary>
    protected override Vector3 modifyLootPosition(Vector3 p) =>
        new(p.X + (Transform.Position.X - p.X >= 0f ? 1f : -1f), p.Y, p.Z + 2.5f);
}

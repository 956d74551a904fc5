using Pitvane.Engine;

/// <summary>Pays a near miss when a traffic car leaves its volume (not in a night race).</summary>
public sealed class NearMissTrigger : StuntTrigger
{
    protected override void SetUp(GameMode gm)
    {
        EVENTLOOT = new Loot(gm.LOOT_NEARMISS, 0f);
        oi = gm.iconTemplates.nearMiss;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var gm = GameMode.Instance;
        // Only what the player drives counts: not the intro's shot before the player can steer, nor the outro.
        if (gm is null || gm.state != GameMode.eState.ingame || gm.nightRaceConfig.nightRace || !other.CompareTag("Traffic")) return;
        owner = other.GetComponentInParent<CarControl>();
        if (owner is null || !owner.Enabled || owner.nearmissed) return;
        owner.nearmissed = true;
        Action(other.ClosestPoint(Transform.Position));
        gm.raceStats.nearmiss += 1f;
        ArcadeServices.Screenshots?.CreateScreenshotAfter("NearMiss", 0f);
        gm.ShowNearmissGUI();
    }
}

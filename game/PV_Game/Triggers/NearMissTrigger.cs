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
        if (gm is null || gm.nightRaceConfig.nightRace || !other.CompareTag("Traffic")) return;
        owner = other.GetComponentInParent<CarControl>();
        if (owner is null || !owner.Enabled || owner.nearmissed) return;
        owner.nearmissed = true;
        Action(other.ClosestPoint(Transform.Position));
        gm.raceStats.nearmiss += 1f;
        ArcadeServices.Screenshots?.CreateScreenshotAfter("NearMiss", 0f);
        gm.ShowNearmissGUI();
    }
}

using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// A trigger volume on the player car that scores one kind of event with a traffic car: hits cost a piston and
/// throw the car; near misses and overtakes pay coins.
/// </summary>
public abstract class StuntTrigger : Behaviour
{
    [NotCopied] public CarControl? owner;
    [NotCopied] public Loot EVENTLOOT = new();
    [NotCopied] public bool hitEvent;
    [NotCopied] public SceneObject? oi;

    /// <summary>Sets the event's loot, kind and icon (the race controller exists when the car is made).</summary>
    protected abstract void SetUp(GameMode gm);

    protected override void Awake()
    {
        if (GameMode.Instance is { } gm) SetUp(gm);
    }

    protected virtual void FlipAndTurn(float force, Vector3 collPoint, CarSound? cs) { }

    protected virtual Vector3 modifyLootPosition(Vector3 position) => position;

    /// <summary>A hit through this trigger: counted, the car let loose, paid, thrown.</summary>
    public void StuntDone(float force, Vector3 collPoint, CarSound? cs)
    {
        if (!hitEvent) return;
        var gm = GameMode.Instance;
        if (gm is null) return;
        // The intro's shot runs before the player can steer: a touch then is no hit of the player's.
        if (gm.state != GameMode.eState.intro) gm.raceStats.hits++;
        if (owner.IsAlive()) owner!.Enabled = false;
        Action(collPoint);
        FlipAndTurn(force, collPoint, cs);
    }

    /// <summary>Pays the event: by a flying icon when the car survives it, else at once (a last hit ends the race).</summary>
    public void Action(Vector3 where)
    {
        var gm = GameMode.Instance;
        if (gm is null || gm.state != GameMode.eState.ingame) return;
        if (gm.canSurviveLoot(EVENTLOOT)) EventIcon.createEventIcon(oi, modifyLootPosition(where), EVENTLOOT, null);
        else gm.giveLootByMilestone(EVENTLOOT);
    }

    protected Rigidbody? OwnerBody => owner.IsAlive() ? owner!.GetComponent<Rigidbody>() : null;

    protected static System.Random Chance => GameMode.Instance?.random ?? new System.Random();
}

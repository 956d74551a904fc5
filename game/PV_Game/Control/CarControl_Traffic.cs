using Pitvane.Engine;

/// <summary>
/// An opponent: keeps its racing lane with a small wander at its lane's speed, switches its collider on near the
/// player, counts the overtake when passed, offers itself for the slipstream and keeps the black-car drafting total.
/// </summary>
public sealed class CarControl_Traffic : CarControl
{
    public const float playerCarCollisonDistance = 20f;

    [NotCopied] public Collider? carCollider;
    [NotCopied] public CarPhysics? carPhisics;
    [NotCopied] public bool _initialDraftDistancSet;
    [NotCopied] public bool _canUpdateDraftTotal;
    [NotCopied] public float _initialDraftDistance;
    [NotCopied] public float _totalDraftBehindThisBlackCar;
    [NotCopied] public bool _isDraftingBlackCar;

    public override List<LaneSetup>? lanes => GameMode.Instance?.racingLanes;

    private static System.Random Chance => SpawnManager.Instance?.random ?? GameMode.Instance?.random ?? new System.Random();

    protected override void Awake()
    {
        base.Awake();
        if (SceneObject.IsTemplate) return;
        SceneObject.Name = SceneObject.Name + " #" + Chance.Next(100, 999);
        steeringSharpness = 0.01f;
        carCollider = GetComponent<Collider>();
        carPhisics = GetComponent<CarPhysics>();
    }

    protected override void Start()
    {
        currentLane = -1;
        originalLane = desiredLane = GetClosestLane(Transform.Position.X);
        carChangedLane(desiredLane);
        ph?.InstantSpeed(ph.topSpeed);
    }

    public void carChangedLane(int n)
    {
        if (n == currentLane) return;
        if (ph is not null) ph.topSpeed = getLaneSpeed(n);
        currentLane = n;
    }

    /// <summary>Racing lane 0 drives at the top of the speed range, the last lane at the bottom.</summary>
    public float getLaneSpeed(int lane)
    {
        float min = 0f, max = 0f;
        var profile = Profile.Instance;
        var cars = profile?.data.playerCars;
        var i = cars?.GetIndex(cars.selectedCarID) ?? -1;
        var record = i >= 0 && cars!.cars is { } list && i < list.Length ? list[i] : null;
        if (record is null || record.tierIncrement <= 0 || ArcadeServices.InNightRace)
        {
            var p = GetComponent<TrafficCarParams>();
            if (p is not null) { min = p.minSpeed; max = p.maxSpeed; }
        }
        else
        {
            min = record.enemyCarMinSpeed;
            max = record.enemyCarMaxSpeed;
        }
        var count = GameMode.Instance?.racingLanes.Count ?? 1;
        // One racing lane: it drives at the top speed of the range.
        var share = count > 1 ? Mathf.Clamp01(lane / (float)(count - 1)) : 0f;
        return Mathf.Lerp(min, max, 1f - share);
    }

    protected override void Update()
    {
        var gm = GameMode.Instance;
        var p = gm?.car;
        if (gm is null || p is null || !p.IsAlive() || ph is null) return;
        var pz = p.Transform.Position.Z;
        var ownZ = Transform.Position.Z;
        var dz = MathF.Abs(ownZ - pz);
        var playerLane = gm.carcontrol?.currentLane ?? -1;

        if (ph.blackCar) DraftStep(gm, dz < 30f && playerLane == currentLane + 1 && pz < ownZ);

        if (carCollider is not null)
        {
            if (!carCollider.Enabled && dz < playerCarCollisonDistance) carCollider.Enabled = true;
            else if (carCollider.Enabled && dz > playerCarCollisonDistance) carCollider.Enabled = false;
        }
        if (dz < 10f) CheckOvertake(pz);

        if (gm.slipstreamManager is { } slip)
        {
            if (ownZ < pz || currentLane + 1 != playerLane) slip.ClearBest(Transform);
            else slip.SetBest(Transform);
        }

        BaseStep();
        KeepDistance(gm, p);

        float range = 0.3f, chance = 0.01f;
        if (ph.blackCar)
        {
            steeringSharpness = 5f;
            range = 1.5f;
            chance = 0.05f;
        }
        var random = Chance;
        if (random.NextDouble() < chance) inlaneoffset = ((float)random.NextDouble() * 2f - 1f) * range;
        var target = desiredLaneInfo?.position ?? Transform.Position.X;
        turning = Mathf.Lerp(turning, Math.Clamp((target + inlaneoffset - Transform.Position.X) * 2f, -5f, 5f), steeringSharpness * Time.DeltaTime / 0.02f);
    }

    /// <summary>
    /// Never drives into the car ahead in its lane, the player's included: closing on a slower one it slows to that
    /// car's speed in time to stop a margin behind it (the lanes differ in speed, and the player or a hit car can be
    /// slower than the traffic behind them).
    /// </summary>
    private void KeepDistance(GameMode gm, CarPhysics player)
    {
        if (ph is null) return;
        var me = Transform.Position;
        float slowest = float.MaxValue;
        if (gm.spawnManager is { } spawner)
        {
            var cars = spawner.enemies;
            for (int i = 0; i < cars.Count; i++)
            {
                var other = cars[i];
                if (ReferenceEquals(other, ph) || !other.IsAlive() || !other.SceneObject.ActiveInHierarchy) continue;
                slowest = Ahead(me, other, slowest);
            }
        }
        slowest = Ahead(me, player, slowest);
        if (slowest < ph.desiredSpeed) ph.desiredSpeed = MathF.Max(0f, slowest);
    }

    public const float followMargin = 3f;
    public const float carLength = 5.25f;
    public const float sameLaneWidth = 2.4f;

    /// <summary>The speed to keep behind <paramref name="other"/> when it is ahead in this car's lane and near enough to matter.</summary>
    private float Ahead(System.Numerics.Vector3 me, CarPhysics other, float slowest)
    {
        var o = other.Transform.Position;
        if (o.Z <= me.Z || MathF.Abs(o.X - me.X) >= sameLaneWidth) return slowest;
        var speed = other.body?.Velocity.Z ?? other.myspeed;
        var v = ph!.myspeed;
        var closing = MathF.Max(0f, v - speed);
        var gap = o.Z - me.Z - carLength;
        var needed = followMargin + closing * closing / (2f * MathF.Max(1f, ph.deceleration)) + closing * 0.25f;
        return gap < needed ? MathF.Min(slowest, speed) : slowest;
    }

    private void DraftStep(GameMode gm, bool drafting)
    {
        if (drafting)
        {
            _isDraftingBlackCar = true;
            if (!_initialDraftDistancSet)
            {
                _initialDraftDistancSet = _canUpdateDraftTotal = true;
                _initialDraftDistance = gm.raceStats.distance;
            }
            return;
        }
        _isDraftingBlackCar = false;
        CloseDraftSpell(gm);
    }

    private void CloseDraftSpell(GameMode gm)
    {
        if (_canUpdateDraftTotal)
        {
            _canUpdateDraftTotal = false;
            _totalDraftBehindThisBlackCar += gm.raceStats.distance - _initialDraftDistance;
            _initialDraftDistance = 0f;
            SetBlackCarDraftingPlayerPref();
        }
        _initialDraftDistancSet = false;
    }

    public void SetBlackCarDraftingPlayerPref()
    {
        Prefs.SetFloat("BlackCarDraftingTotalPref", Prefs.GetFloat("BlackCarDraftingTotalPref", 0f) + _totalDraftBehindThisBlackCar);
        _totalDraftBehindThisBlackCar = 0f;
    }

    /// <summary>The player has passed this car: counted once (also in a night race, where passing the leader wins).</summary>
    public void CheckOvertake(float pz)
    {
        if (overtaken || nearmissed || pz < Transform.Position.Z) return;
        overtaken = true;
        Action(Transform.Position);
        var gm = GameMode.Instance;
        if (gm is null) return;
        // Cars still passed in the closing shot are not the race's: it was booked at game over.
        if (gm.isEndGame()) return;
        if (gm.currentMileStone >= 0 || gm.nightRaceConfig.nightRace)
        {
            gm.raceStats.overtakes++;
            if (!gm.isFuelSection() && gm.carcontrol?.currentLane == 0)
                Prefs.SetInt("OvertakesDuringRedLane", Prefs.GetInt("OvertakesDuringRedLane", 0) + 1);
        }
        if (gm.nightRaceConfig.nightRace && ReferenceEquals(SpawnManager.Instance?.GetFirstEnemy(), ph))
            gm.GameOver(GameMode.eGameOverReason.Finished);
    }

    public void Action(System.Numerics.Vector3 where)
    {
        var gm = GameMode.Instance;
        if (gm is null || gm.state != GameMode.eState.ingame || gm.nightRaceConfig.nightRace) return;
        EventIcon.createEventIcon(gm.iconTemplates.overtake, modifyLootPosition(where), gm.LOOT_OVERTAKE, 0f);
    }

    public System.Numerics.Vector3 modifyLootPosition(System.Numerics.Vector3 p) =>
        new(p.X + Sign(Transform.Position.X - p.X), p.Y, p.Z + 2.5f);

    /// <summary>Traffic that touches anything during the outro lets go of the wheel.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (GameMode.Instance is { state: GameMode.eState.outro }) Enabled = false;
    }

    protected override void OnDisable()
    {
        if (SceneObject.ActiveInHierarchy) return;
        // Taken out of play: an open drafting spell is closed and the total written; a reused car starts with its collider on.
        if (ph is not null && ph.blackCar && GameMode.Instance is { } gm)
        {
            CloseDraftSpell(gm);
            SetBlackCarDraftingPlayerPref();
        }
        if (carCollider.IsAlive()) carCollider!.Enabled = true;
    }

    protected override void OnDestroy()
    {
        if (GameMode.Instance is { } gm) gm.slipstreamManager?.ClearBest(Transform);
        base.OnDestroy();
    }
}

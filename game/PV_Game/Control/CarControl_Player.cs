/*
 * Lane changes pass through inputQueue: swipes, taps and, on Android TV, remote presses add
 * entries, and updateInput takes one out only when desiredLane equals currentLane. Update then
 * runs BaseStep and, when that has changed currentLane, sets the new speed limit and reports
 * whether the car is in the service lane. FixedUpdate separately turns the distance to the wanted
 * lane into heading and skew. Contacts take their own path from OnCollisionEnter to HitTraffic or
 * HitBlackCar, using the stunt triggers gathered in Awake.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The user's car: lane changes from swipes and taps (queued, two at most), eased steering with a heading cap,
/// and contacts with traffic turned into hits, crash sounds and race statistics.
/// </summary>
public sealed class CarControl_Player : CarControl
{
    public enum InputDirection { Left = 0, Right = 1 }

    // Headings above this many degrees become a sideways shift instead.
    public const float MaxHeading = 7.001f;

    [NotCopied] public List<StuntTrigger> allStuntTriggers = new();
    [NotCopied] public Queue<InputDirection> inputQueue = new();

    /// <summary>
    /// Index 0 is the service lane here, so racing lane n of the game mode is lane n + 1 for the
    /// player. Traffic counts in racingLanes, one lower.
    /// </summary>
    public override List<LaneSetup>? lanes => GameMode.Instance?.allLanes;

    protected override void Awake()
    {
        base.Awake();
        allStuntTriggers.Clear();
        var hit = Transform.Find("HitTriggers");
        if (hit is not null)
            // Children are not marked active yet while the car is being made: take the ones switched on.
            foreach (var t in hit.SceneObject.GetComponentsInChildren<StuntTrigger>(true))
                if (t.Enabled && t.SceneObject.ActiveSelf) allStuntTriggers.Add(t);
    }

    protected override void Start()
    {
        // Both start equal, because updateInput takes a difference between them for a lane change
        // still under way and would hold the queue.
        currentLane = desiredLane = GetClosestLane(Transform.Position.X);
        if (Gestures.Instance is { } gestures)
        {
            gestures.EvtOnSwipeLeft += _ => EvtOnSwipeLeft();
            gestures.EvtOnSwipeRight += _ => EvtOnSwipeRight();
            gestures.EvtOnTouch += g => EvtOnTouch(g.start);
        }
    }

    private static bool Ingame => GameMode.Instance is { state: GameMode.eState.ingame };

    public void EvtOnSwipeLeft() => Swipe(InputDirection.Left);

    public void EvtOnSwipeRight() => Swipe(InputDirection.Right);

    private void Swipe(InputDirection direction)
    {
        // Emptying the queue outside the race keeps a move made earlier from being carried out
        // once the race runs.
        if (!Ingame)
        {
            inputQueue.Clear();
            return;
        }
        // Two waiting entries are the limit, besides the change under way. Of four quick swipes
        // right from lane 1, the first sets desiredLane to 2 and leaves the queue, two wait and
        // the fourth is dropped.
        if (inputQueue.Count > 1) return;
        inputQueue.Enqueue(direction);
        updateInput();
    }

    /// <summary>A tap at <paramref name="start"/> (pixels, origin bottom left): left or right half, not the bottom tenth.</summary>
    public void EvtOnTouch(Vector2 start)
    {
        if (!Ingame)
        {
            inputQueue.Clear();
            return;
        }
        if (inputQueue.Count <= 1)
        {
            if (checkLeft(start)) inputQueue.Enqueue(InputDirection.Left);
            else if (checkRight(start)) inputQueue.Enqueue(InputDirection.Right);
        }
        updateInput();
    }

    /// <summary>
    /// On a 1920 by 1080 screen this needs x below 960 and y above 108. A tap at x = 960 counts as
    /// right, and one at y = 108 is neither.
    /// </summary>
    public static bool checkLeft(Vector2 pos) => pos.X < 0.5f * Screen.Width && pos.Y > 0.1f * Screen.Height;

    public static bool checkRight(Vector2 pos) => pos.X >= 0.5f * Screen.Width && pos.Y > 0.1f * Screen.Height;

    public bool laneChangeInProgress() => desiredLane != currentLane;

    public void updateInput()
    {
        if (PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV && GameInputController.Instance is { } remote)
        {
            // The remote's lane buttons: the direction, a shoulder or a trigger; slot 1 has its own axis presses.
            if ((remote.InputActive(GameInputController.ButtunType.Left, 1) || remote.InputActive(GameInputController.ButtunType.PrevCar, 1)
                    || remote.InputActive(GameInputController.ButtunType.NextTuning, 1)) && inputQueue.Count <= 1)
                inputQueue.Enqueue(InputDirection.Left);
            if ((remote.InputActive(GameInputController.ButtunType.Right, 1) || remote.InputActive(GameInputController.ButtunType.NextCar, 1)
                    || remote.InputActive(GameInputController.ButtunType.PrevTuning, 1)) && inputQueue.Count <= 1)
                inputQueue.Enqueue(InputDirection.Right);
        }
        // One change at a time: the turns count from currentLane, so a second Right taken while
        // going from lane 1 to 2 would give 2 again and be lost.
        if (desiredLane != currentLane || inputQueue.Count == 0) return;
        if (inputQueue.Dequeue() == InputDirection.Right) TurnRight();
        else TurnLeft();
    }

    public void TurnLeft() => desiredLane = Math.Max(currentLane - 1, 0);

    /// <summary>
    /// Stops at the last lane, where the queued turn is used up without effect; with no lane list
    /// the target is lane 0.
    /// </summary>
    public void TurnRight() => desiredLane = Math.Min(currentLane + 1, (lanes?.Count ?? 1) - 1);

    protected override void Update()
    {
        if (!Ingame) return;
        updateInput();
        // Kept from before BaseStep, so that the limit and the service lane report below follow
        // only an actual change of lane.
        var before = currentLane;
        BaseStep();
        if (before == currentLane || ph is null) return;
        var gm = GameMode.Instance!;
        if (currentLane != 0)
        {
            // Lane 3 reads racingLanes[2]. A lane beyond that list leaves desiredSpeed as it was.
            if (currentLane - 1 < gm.racingLanes.Count) ph.desiredSpeed = gm.racingLanes[currentLane - 1].speedLimit;
            gm.carIsInTheServiceLane(false);
        }
        else
        {
            ph.desiredSpeed = gm.serviceLane.speedLimit;
            gm.carIsInTheServiceLane(true);
        }
    }

    /// <summary>Eased steering towards the wanted lane's centre, each physics step in every state.</summary>
    protected override void FixedUpdate()
    {
        if (ph is null || desiredLaneInfo is not { } target) return;
        var dt = Time.DeltaTime;
        var steer = Steering(target.position - Transform.Position.X, ph.maxTurnAngle);
        skew = steer.Skew * dt;
        // The blend is meant for a 0.02 s step and scales with the step's length: at 0.01 s half
        // of it is applied.
        turning = Mathf.Lerp(turning, steer.Heading, steer.Blend * dt / 0.02f);
    }

    /// <summary>
    /// The steering towards a lane <paramref name="offset"/> metres to the side: the heading aimed at (eased near
    /// the lane, capped at <see cref="MaxHeading"/>), the sideways shift per second that stands in for the heading
    /// above the cap, and how quickly the heading follows (per 0.02 s).
    /// </summary>
    public static (float Heading, float Skew, float Blend) Steering(float offset, float maxTurnAngle)
    {
        var d = offset * 0.5f;
        var s = Math.Clamp(d, -1f, 1f);
        // A cosine ease within 2 metres of the lane: an offset of 1 gives d = 0.5 and s = 0.5, an
        // offset of 0.5 gives about 0.15. It reaches 1 at d = 1, so it meets the clamped value
        // without a jump.
        if (MathF.Abs(d) <= 1f) s = Sign(d) * (0.5f - 0.5f * MathF.Cos(MathF.PI * d));
        // With maxTurnAngle 15, a is 11.67: 7.001 becomes heading and the remaining 4.669 skew. Up
        // to an angle of about 8 the cap is not reached and skew stays 0.
        var a = (maxTurnAngle - 5f) * 0.667f + 5f;
        var y = MathF.Min(a, MaxHeading);
        return (s * y, s * (a - y), Mathf.Lerp(0.3f, 0.5f, (maxTurnAngle - 5f) / 10f));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var gm = GameMode.Instance;
        if (gm is null || ph is null) return;
        var otherObject = collision.SceneObject;
        // During the race only objects with "Enemycar" in their name count; in other states
        // anything DigOut finds a car for does.
        if (gm.state == GameMode.eState.ingame && !otherObject.Name.Contains("Enemycar", StringComparison.Ordinal)) return;
        var other = CarPhysics.DigOut(otherObject);
        if (other is null) return;
        // Written before the kinds of car are told apart, so a touch with either one ends the
        // collision-free race and clears both drafting totals.
        Prefs.SetInt("NoCollisionThisRace", 0);
        Prefs.SetFloat("DraftingTotalPref", 0f);
        Prefs.SetFloat("BlackCarDraftingTotalPref", 0f);

        var point = Vector3.Zero;
        foreach (var c in collision.Contacts) point += c.Point;
        point /= collision.ContactCount;
        var myMass = GetComponent<Rigidbody>()?.Mass ?? 1f;
        var otherBody = other.GetComponent<Rigidbody>();
        // Summed masses times closing speed, a missing body counting as mass 1: 1000 and 1200 at
        // 10 give 22000.
        var force = (myMass + (otherBody?.Mass ?? 1f)) * collision.RelativeVelocity.Length();

        // A black car already hit is handled as ordinary traffic, so its coin and its place in the
        // statistics are given once.
        if (!other.blackCar || other.deadBlackCar) HitTraffic(other, force, point);
        else HitBlackCar(gm, other, otherBody, force, point);
    }

    private void HitTraffic(CarPhysics other, float force, Vector3 point)
    {
        StuntTrigger? found = null;
        foreach (var t in allStuntTriggers)
            if (t.owner.IsAlive() && ReferenceEquals(t.owner!.SceneObject, other.SceneObject)) { found = t; break; }
        if (found is not null)
        {
            if (found.owner!.Enabled) found.StuntDone(force, point, ph!.carSound);
            else ph!.carSound?.PlayCrash(Chance.NextDouble() < 0.5 ? CarSound.eCollisionKind.slipAway : CarSound.eCollisionKind.flyAway);
            return;
        }
        // No trigger belongs to this car, so the first one is handed over to it and keeps it as
        // owner, even when no stunt follows.
        if (allStuntTriggers.Count == 0) return;
        var first = allStuntTriggers[0];
        first.owner = other.GetComponent<CarControl>();
        if (first.owner is not null && first.owner.Enabled) first.StuntDone(force, point, ph!.carSound);
    }

    private void HitBlackCar(GameMode gm, CarPhysics other, Rigidbody? otherBody, float force, Vector3 point)
    {
        other.deadBlackCar = true;
        ArcadeServices.Screenshots?.CreateScreenshotAfter("BlackCar", 0.5f);
        gm.raceStats.black_car_hit++;
        if (other.Traffic is not null) other.Traffic.Enabled = false;
        if (otherBody is not null)
        {
            // Moving from lane 2 to 3, the push is straight up but 3 units to the side of the
            // body's position, which rolls the car. Otherwise it goes up and to a random side, 6
            // units further along Z than the contact.
            if (currentLane == 2 && desiredLane == 3)
                otherBody.AddForceAtPosition(new Vector3(0f, force * 10f, 0f), otherBody.Position + new Vector3(3f, 0f, 0f));
            else
            {
                var r = Sign((float)Chance.NextDouble() * 2f - 1f);
                otherBody.AddForceAtPosition(new Vector3(force * r * 5f, force * 5f, 0f), point + new Vector3(0f, 0f, 6f));
                otherBody.Drag = 0.4f;
            }
        }
        ph!.carSound?.PlayCrash(CarSound.eCollisionKind.flyAway);
        DropCoin(other.Transform.Position);
        // In a night race, hitting the first enemy finishes the race; another black car does not.
        if (gm.nightRaceConfig.nightRace && ReferenceEquals(SpawnManager.Instance?.GetFirstEnemy(), other))
            gm.GameOver(GameMode.eGameOverReason.Finished);
    }

    public void DropCoin(Vector3 where)
    {
        if (GameMode.Instance is not { state: GameMode.eState.ingame } gm) return;
        EventIcon.createEventIcon(gm.iconTemplates.nearMiss, modifyLootPosition(where), gm.blackCarConfig.plusCoin, 0f);
    }

    /// <summary>
    /// One unit from p towards the player's side and 2.5 further along Z: with the player at x = 0,
    /// a car at x = 3 drops its loot at x = 2.
    /// </summary>
    public Vector3 modifyLootPosition(Vector3 p) => new(p.X + Sign(Transform.Position.X - p.X), p.Y, p.Z + 2.5f);

    private static System.Random Chance => GameMode.Instance?.random ?? new System.Random();
}

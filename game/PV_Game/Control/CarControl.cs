using Pitvane.Engine;

/// <summary>Decides where a race car wants to be: the lane it aims at, its heading and its wanted speed.</summary>
public abstract class CarControl : Behaviour
{
    public static readonly List<CarControl> _instances = new();

    [NotCopied] public int desiredLane;
    [NotCopied] public int currentLane;
    [NotCopied] public int originalLane;
    [NotCopied] public float turning;
    [NotCopied] public float skew;
    public float steeringSharpness = 10f;
    [NotCopied] public bool overtaken;
    [NotCopied] public bool nearmissed;
    [NotCopied] public CarPhysics? ph;
    [NotCopied] public float inlaneoffset;

    /// <summary>The lanes this control steers over.</summary>
    public virtual List<LaneSetup>? lanes => null;

    protected override void Awake()
    {
        ph = GetComponent<CarPhysics>();
        _instances.Add(this);
        overtaken = false;
    }

    protected override void OnDestroy() => _instances.Remove(this);

    public LaneSetup? currentLaneInfo => LaneAt(currentLane);

    public LaneSetup? desiredLaneInfo => LaneAt(desiredLane);

    private LaneSetup? LaneAt(int i)
    {
        var l = lanes;
        return l is not null && i >= 0 && i < l.Count ? l[i] : null;
    }

    /// <summary>The lane whose centre is nearest to x (the lower index on a tie; 0 when none is within 999).</summary>
    public int GetClosestLane(float x)
    {
        var l = lanes;
        int best = 0;
        float bestDistance = 999f;
        if (l is null) return 0;
        for (int i = 0; i < l.Count; i++)
        {
            var d = MathF.Abs(l[i].position - x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The wanted speed from the lane of the previous frame, then the lane now; lane switches of the player are counted.</summary>
    protected void BaseStep()
    {
        if (ph is null) return;
        var limit = currentLaneInfo?.speedLimit ?? float.MaxValue;
        ph.desiredSpeed = MathF.Min(ph.topSpeed, limit);
        var before = currentLane;
        currentLane = GetClosestLane(Transform.Position.X);
        var gm = GameMode.Instance;
        if (before != currentLane && gm is not null && gm.state == GameMode.eState.ingame && ReferenceEquals(gm.carcontrol, this))
            gm.raceStats.laneswitches++;
    }

    public static float Sign(float v) => v >= 0f ? 1f : -1f;
}

using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The player car's fuel and pistons: fuel drains at the lane's rate less the slipstream's and the engine's
/// savings; hits take pistons, repairs give them back; either running out ends the race. Also the car's trigger
/// for pick-ups, and the smoke and fire that show the damage.
/// </summary>
public sealed class CarWear : Behaviour, ICarWearState
{
    float ICarWearState.gasTankState => gasTankState;
    float ICarWearState.gasTankCapacity => gasTankCapacity;
    float ICarWearState.pistonState => pistonState;
    float ICarWearState.pistonCapacity => pistonCapacity;

    public float gasTankCapacity = 100f;
    [NotCopied] public float gasTankState;
    public float pistonCapacity = 5f;
    [NotCopied] public float pistonState;
    [NotCopied] public float gasConsumption;
    [NotCopied] public float maxGasConsumption;
    [NotCopied] public float economy;
    public Transform? backFirePosition, leftFirePosition, rightFirePosition;
    public FireEffect[] fireEffectTemplates = Array.Empty<FireEffect>();
    [NotCopied] public List<SceneObject> smokes = new();
    [NotCopied] public SceneObject? active_smoke;
    [NotCopied] public float maintenance = 1f;
    [NotCopied] public float numberOfParticles;
    [NotCopied] public CarControl? carControl;
    [NotCopied] public bool immune;
    [NotCopied] private float _immunityLeft;

    protected override void Awake()
    {
        carControl = GetComponent<CarControl>();
        gasTankState = gasTankCapacity;
        pistonState = pistonCapacity;
    }

    protected override void Start()
    {
        var gm = GameMode.Instance;
        if (gm is null) return;
        var lanes = carControl?.lanes;
        if (lanes is not null)
            foreach (var l in lanes) maxGasConsumption = MathF.Max(maxGasConsumption, l.gasConsumption);
        foreach (var template in fireEffectTemplates)
        {
            var made = Instantiate(template.SceneObject, Transform, false);
            made.Transform.Position = Transform.Position;
            var fx = made.GetComponent<FireEffect>()!;
            Place(fx.backParticles, backFirePosition);
            Place(fx.leftParticles, leftFirePosition);
            Place(fx.rightParticles, rightFirePosition);
            made.SetActive(false);
            smokes.Add(made);
        }
        numberOfParticles = smokes.Count + 1;
    }

    private static void Place(SceneObject? particles, Transform? at)
    {
        if (particles is null || at is null) return;
        particles.Transform.Position = at.Position;
        particles.Transform.Rotation = at.Rotation;
    }

    protected override void Update()
    {
        CountDownImmunity();
        if (GameMode.Instance is { state: GameMode.eState.ingame }) UpdateGasTank(1f);
        UpdateSmoke();
    }

    public void UpdateGasTank(float tmul)
    {
        var profile = Profile.Instance;
        var useGas = profile?.debugSettings.gasConsumption ?? true;
        var laneRate = carControl?.currentLaneInfo?.gasConsumption ?? 0f;
        var rate = (1f - (SlipStreamEffect.bestEffect + Mathf.Lerp(0f, 0.2f, economy))) * (useGas ? 1f : 0f) * laneRate;
        var before = gasTankState;
        gasTankState = Math.Clamp(gasTankState - rate * Time.DeltaTime * tmul, -0.001f, gasTankCapacity);
        gasConsumption = maxGasConsumption > 0f ? Mathf.Clamp01(MathF.Floor(rate / maxGasConsumption * 4f) * 0.25f) : 0f;
        if (gasTankState != before && gasTankState < 0f) GameMode.Instance?.GameOver(GameMode.eGameOverReason.Gas);
        SlipStreamEffect.bestEffect = 0f;
    }

    public void ChangeLives(float diff)
    {
        if (diff < 0f && immune) return;
        if (Profile.Instance is { } p && !p.debugSettings.pistonLoss) return;
        if (GameMode.Instance is not { state: GameMode.eState.ingame } gm) return;
        var before = pistonState;
        pistonState = Math.Clamp(pistonState + diff, 0f, pistonCapacity);
        if (pistonState != before && pistonState <= 0f) gm.GameOver(GameMode.eGameOverReason.Piston);
    }

    public bool canSurviveLoot(float diff) => pistonState + diff > 0f;

    /// <summary>
    /// No piston loss for <paramref name="seconds"/> of race time. A countdown rather than a routine, so a pick-up
    /// makes no garbage; a second grant before the first ends lasts its own length.
    /// </summary>
    public void GrantImmunity(float seconds)
    {
        immune = true;
        _immunityLeft = MathF.Max(_immunityLeft, seconds);
    }

    private void CountDownImmunity()
    {
        if (!immune) return;
        _immunityLeft -= Time.DeltaTime;
        if (_immunityLeft <= 0f)
        {
            _immunityLeft = 0f;
            immune = false;
        }
    }

    public void setEngineEconomy(float eco) => economy = eco;

    /// <summary>Puts a two-digit race number on the car's plates (ones and tens), when the car has them.</summary>
    public void SetRaceNumber(int number)
    {
        var car = Transform.Find("Racecar_A");
        if (car is null) return;
        var digits = ArcadeServices.RaceNumbers;
        if (digits is null) return;
        if (car.Find("raceNumerO") is { } ones) digits.ShowDigit(ones.SceneObject, number % 10);
        if (car.Find("raceNumerT") is { } tens) digits.ShowDigit(tens.SceneObject, number / 10);
    }

    /// <summary>Paints the car's body in <paramref name="colour"/>, when the car has one.</summary>
    public void SetColor(Color colour)
    {
        if (Transform.Find("Racecar_A") is null) return;
        if (Transform.Find("Racecar_A/Body_Complete")?.SceneObject.GetComponent<Renderer>()?.Material is { } body)
            body.SetColor(Material.ColorId, colour);
    }

    /// <summary>Nothing of the wear lies along the road.</summary>
    public void Transport(Vector3 shift) { }

    public void UpdateSmoke()
    {
        var m = pistonCapacity > 0f ? pistonState / pistonCapacity : 0f;
        if (m == maintenance) return;
        ArcadeLog.Log("mainternance: " + maintenance + " -> " + m);
        maintenance = m;
        // i counts from 1 for the mildest effect (0: none), so the worst effect is i = the number of effects: that is
        // the last piston's and no piston's (bounded by the count itself, the worst would never show).
        var i = pistonState <= 0f ? smokes.Count : (int)((1f - m) * numberOfParticles);
        if (i < 0 || i > smokes.Count)
        {
            ArcadeLog.Warning("smoke index nagyobb mint kell: " + i);
            return;
        }
        if (i > 0)
        {
            var next = smokes[i - 1];
            if (ReferenceEquals(next, active_smoke)) return;
            active_smoke?.SetActive(false);
            active_smoke = next;
            next.SetActive(true);
        }
        else
        {
            active_smoke?.SetActive(false);
            active_smoke = null;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Item")) other.GetComponentInParent<GameItem>()?.onPlayerCarEnter();
        else if (other.CompareTag("FriendRecord") && Profile.Instance is { } p) p.data.playerStat.friendRecordsBeaten++;
    }
}

using Pitvane.Engine;

/// <summary>
/// The slipstream streaks behind the chosen car ahead of the player: their rate and this frame's fuel saving grow
/// as the gap closes. It also measures the metres the player drafts, for the drafting trophy.
/// </summary>
public sealed class SlipStreamEffect : Behaviour
{
    public const string DraftingTotalPref = "DraftingTotalPref";

    // Drafting counts within this gap (m) while the streaks show.
    private const float DraftingGap = 30f;

    /// <summary>This frame's fuel saving (a fraction); read and cleared by the wear each frame.</summary>
    public static float bestEffect;

    public static SceneObject? bestOwner;

    [NotCopied] public Transform? target;
    [NotCopied] public ParticleSystem? ps;
    [NotCopied] public bool _isDrafting;
    [NotCopied] public bool _initialDraftDistancSet;
    [NotCopied] public bool _canUpdateDraftTotal;
    [NotCopied] public float _initialDraftDistance;
    [NotCopied] public float _totalDraftThisRace;

    public static void staticPreUpdate()
    {
        bestEffect = 0f;
        bestOwner = null;
    }

    /// <summary>
    /// The streaks at a gap of <paramref name="gap"/> m: on between 0 and <paramref name="zero"/>, full within
    /// <paramref name="full"/>; in between the rate falls as t⁴ × 100 and the fuel saving as t × <paramref name="save"/>
    /// with t running from 1 at the full gap to 0 at the zero gap.
    /// </summary>
    public static (bool Emitting, float Rate, float Saving) At(float gap, float zero, float full, float save)
    {
        if (gap <= 0f || gap >= zero) return (false, 0f, 0f);
        if (gap <= full) return (true, 100f, save);
        var t = (zero - gap) / (zero - full);
        return (true, t * t * t * t * 100f, t * save);
    }

    protected override void Awake()
    {
        if (SceneObject.IsTemplate) return;
        ps = GetComponent<ParticleSystem>();
        if (ps is not null) ps.EmissionEnabled = false;
        target = GameMode.Instance?.car?.Transform;
    }

    protected override void Update()
    {
        var gm = GameMode.Instance;
        if (gm is null) return;
        if (target is null || !target.IsAlive()) target = gm.car.IsAlive() ? gm.car!.Transform : null;
        if (target is null) return;
        var gap = Transform.Position.Z - target.Position.Z;
        var (emitting, rate, saving) = At(gap, gm.zeroSlipStreamDist, gm.fullSlipStreamDist, gm.slipStreamFuelSave);
        if (ps is not null)
        {
            ps.EmissionEnabled = emitting;
            ps.EmissionRate = rate;
        }
        if (emitting)
        {
            _isDrafting = gap < DraftingGap;
            bestEffect = MathF.Max(bestEffect, saving);
        }
        // Drafting ends when the gap opens (or the car falls behind); held over, it would never end.
        else _isDrafting = false;

        if (_isDrafting && !_initialDraftDistancSet)
        {
            _initialDraftDistancSet = _canUpdateDraftTotal = true;
            _initialDraftDistance = gm.raceStats.distance;
        }
        else if (!_isDrafting && _initialDraftDistancSet) CloseSpell(gm);
    }

    private void CloseSpell(GameMode gm)
    {
        if (_canUpdateDraftTotal) _totalDraftThisRace += gm.raceStats.distance - _initialDraftDistance;
        _canUpdateDraftTotal = false;
        _initialDraftDistance = 0f;
        _initialDraftDistancSet = false;
    }

    /// <summary>
    /// The drafted metres go to the race's total when the streaks go. A spell still open is closed first: the
    /// streaks go the moment the player leaves the lane, before this effect sees the gap open.
    /// </summary>
    protected override void OnDisable()
    {
        if (_initialDraftDistancSet && GameMode.Instance is { } gm) CloseSpell(gm);
        _isDrafting = false;
        if (_totalDraftThisRace == 0f) return;
        Prefs.SetFloat(DraftingTotalPref, Prefs.GetFloat(DraftingTotalPref, 0f) + _totalDraftThisRace);
        _totalDraftThisRace = 0f;
    }
}

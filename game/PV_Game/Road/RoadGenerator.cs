/*
 * Lays an endless track around a car that is moved back towards z = 0 from time to time. Awake
 * turns the layout text into bends, Start makes the pieces and signs, and Update blends from
 * curvy1 to curvy2 as the car advances and publishes the result to the shaders. Transport, called
 * after a recentring, leaves the pieces where they stand and changes which variant each slot
 * shows. Car position and race distance come from GameMode.Instance; without it the car counts as
 * standing at z = 0.
 */
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The endless road: six 200 m slots along z, each holding every road variant and showing one. The world is
/// recentred instead of growing; the bend is blended per 200 m and published as the global "_QOffset" that the
/// bending shaders draw with. Beside the road, fuel signs mark the fuel sections.
/// </summary>
public sealed partial class RoadGenerator : callbackOnRemoval
{
    public static RoadGenerator? Instance;
    public static float ROAD_LENGTH = 200f;
    public const int ACTIVE_ROADS_NUM = 6;
    private const string _validTrackLayoutChars = "0123456789abcdeABCDE";
    private static readonly float[] _trackLayoutAngles = BuildLayoutAngles();

    public Road[] roadTemplates = Array.Empty<Road>();
    public Road? farTrackTemplate;
    public SceneObject? startFinishTemplate;
    public SceneObject? fuelSideSignTemplate;
    public RacingCameraEffects racingCameraEffects = new();
    public BendingSetup bendingSetup = new();
    public string trackLayout = string.Empty;
    public float lapLength = 2412f;
    [NotCopied] public Dictionary<int, List<Road>> roadSegments = new();
    [NotCopied] public SceneObject? startFinish;
    [NotCopied] public Vector4 curvy1, curvy2;
    [NotCopied] public float curvyT;
    [NotCopied] public float vhcZAtCurveStart;
    [NotCopied] public float roadMiddlePosition;
    [NotCopied] public float roadAngle;
    [NotCopied] public float _bendLimit;
    [NotCopied] public Vector4 curvyVector4;
    [NotCopied] public List<float> _segmentAngle = new();
    [NotCopied] public List<float> _lightAngle = new();
    [NotCopied] public float _roadToLightTurnMultiplier = 1f;
    [NotCopied] public int last_idx1 = -1, last_idx2 = -1;
    [NotCopied] public SceneObject?[] fuelSigns = new SceneObject?[ACTIVE_ROADS_NUM];

    /// <summary>Draws of bend steps and variants; the race seeds it so a race replays the same road.</summary>
    [NotCopied] public System.Random random = new();

    private static float[] BuildLayoutAngles()
    {
        // Digits count as 0 to 9, and a to e and A to E alike as 10 to 14, over 14: '7' gives 0.5,
        // 'c' and 'C' both give 12/14.
        var a = new float[20];
        for (int i = 0; i < 20; i++) a[i] = (i < 10 ? i : 10 + (i - 10) % 5) / 14f;
        return a;
    }

    protected override void Awake()
    {
        Instance = this;
        ReadLayout();
    }

    /// <summary>Keeps the valid layout characters and turns each into its bend.</summary>
    public void ReadLayout()
    {
        _segmentAngle.Clear();
        _lightAngle.Clear();
        var kept = new System.Text.StringBuilder();
        foreach (var ch in trackLayout)
        {
            var i = _validTrackLayoutChars.IndexOf(ch);
            if (i < 0) continue;
            kept.Append(ch);
            // With the default limits of -20 and 0, '0' gives -20, '7' gives -10 and 'e' gives 0.
            _segmentAngle.Add(Mathf.LerpUnclamped(bendingSetup.minLimit, bendingSetup.maxLimit, _trackLayoutAngles[i]));
        }
        trackLayout = kept.ToString();
        if (trackLayout.Length == 0) _roadToLightTurnMultiplier = 1f;
        else
        {
            float total = 0f;
            foreach (var a in _segmentAngle) total += a;
            ArcadeLog.Log("Total track bend: " + MathF.Round(total) + " deg / lap");
            _roadToLightTurnMultiplier = 0f;
            // Scales the lap's bend to one full light turn: six '0' segments total -120, so the
            // multiplier is 3 and the light angles run 0, -60, -120 and on to -300. A total under
            // 90 either way leaves them at 0.
            if (MathF.Abs(total) >= 90f) _roadToLightTurnMultiplier = 360f / MathF.Abs(total);
            else ArcadeLog.Log("The track does not bend at least 90 degrees, so lights won't rotate (" + MathF.Round(total) + " deg / lap)");
            float sum = 0f;
            foreach (var a in _segmentAngle)
            {
                _lightAngle.Add(sum);
                sum += a * _roadToLightTurnMultiplier;
            }
            // The closing entry makes this list one longer than the segments; taken from the sign,
            // it is exactly 360 or -360 without rounding error, or 0 when the lights do not turn.
            _lightAngle.Add(MathF.Sign(sum) * 360f);
            lapLength = ROAD_LENGTH * trackLayout.Length;
        }
        var limit = MathF.Max(MathF.Abs(bendingSetup.minLimit), MathF.Abs(bendingSetup.maxLimit));
        // Limits that both lie within 1 of zero give infinity; the defaults give 20.
        _bendLimit = limit < 1f ? float.PositiveInfinity : limit;
    }

    protected override void Start()
    {
        var gm = GameMode.Instance;
        if (gm is not null && gm.allLanes.Count > 0)
            roadMiddlePosition = (gm.allLanes[0].position + gm.allLanes[^1].position) / 2f;
        if (startFinishTemplate is not null)
        {
            startFinish = Instantiate(startFinishTemplate, Transform, false);
            startFinish.Transform.LocalPosition = new Vector3(roadMiddlePosition, 0f, 0f);
        }
        curvy1 = Vector4.Zero;
        // The order of draws fixes the road for a seed: the first bend here (no draw with a
        // layout), then one variant per slot in the last loop. Seed random before Start; adding or
        // moving a draw changes the road a seed gives.
        curvy2 = GenerateRoadCurve(Vector4.Zero);
        Shader.SetGlobalVector(BendMath.BendVectorId, curvy1);
        curvyT = 0f;
        vhcZAtCurveStart = gm?.CarPos.Z ?? 0f;

        var night = gm?.nightRaceConfig.nightRace ?? false;
        for (int k = 0; k < ACTIVE_ROADS_NUM; k++)
        {
            var list = new List<Road>(roadTemplates.Length);
            foreach (var template in roadTemplates)
            {
                var piece = Instantiate(template.SceneObject, Transform, false);
                piece.Transform.LocalPosition = new Vector3(0f, 0f, ROAD_LENGTH * k);
                var road = piece.GetComponent<Road>()!;
                road.EnableFakeFlares(night);
                piece.SetActive(false);
                list.Add(road);
            }
            roadSegments[k] = list;
        }
        for (int k = 0; k < ACTIVE_ROADS_NUM; k++)
        {
            if (fuelSideSignTemplate is null) break;
            var sign = Instantiate(fuelSideSignTemplate, Transform, false);
            sign.Transform.LocalPosition = new Vector3(0f, 0f, ROAD_LENGTH * k);
            sign.SetActive(false);
            // Its meshes go up with the race, not in the frame the first fuel stop's sign comes into view.
            GameEngine.Current.Graphics.PrepareForDrawing(sign);
            fuelSigns[k] = sign;
        }
        // Runs after both loops above, because GenerateSegment picks from roadSegments and
        // switches fuelSigns.
        for (int k = 0; k < ACTIVE_ROADS_NUM; k++)
        {
            var shown = GenerateSegment(k, true, 0);
            if (k == 4) last_idx1 = shown;
            if (k == 5) last_idx2 = shown;
        }
    }

    protected override void Update() => CalculateBends(1f);

    /// <summary>Shows one variant of a slot (a random one or <paramref name="forceIndex"/>) and its sign.</summary>
    public int GenerateSegment(int slot, bool randomPick, int forceIndex)
    {
        if (!roadSegments.TryGetValue(slot, out var list) || list.Count == 0) return forceIndex;
        // A remembered index of -1 or past the list's end is clamped to a variant that exists.
        var index = randomPick ? random.Next(0, list.Count) : Math.Clamp(forceIndex, 0, list.Count - 1);
        for (int i = 0; i < list.Count; i++)
            if (i != index) list[i].SceneObject.SetActive(false);
        var chosen = list[index];
        chosen.SceneObject.SetActive(true);

        var gm = GameMode.Instance;
        if (gm is not null && gm.state is GameMode.eState.intro or GameMode.eState.ingame or GameMode.eState.pause)
        {
            // The slot's race distance: where the car is counted, plus how far ahead of the car the slot lies.
            var f = gm.isFuelSection(gm.raceStats.distance + chosen.Transform.Position.Z - gm.CarPos.Z);
            // With distance 1000, the car at z 10 and the slot at z 600, the section is tested at
            // 1590. In states other than the three above, both signs stay as they were.
            chosen.sideSign?.SetActive(!f);
            fuelSigns[slot]?.SetActive(f);
        }
        return index;
    }

    /// <summary>After the 800 m recentring: the pieces of slots 4 and 5 come back in slots 0 and 1, the rest is re-dealt.</summary>
    public void Transport(Vector3 shift)
    {
        // Slots 0 and 1 come before the loop below, which overwrites both remembered indexes. The
        // car must already have moved: at distance 1000, a car recentred from z 810 to 10 puts
        // slot 0 at 990, just where slot 4 was counted before.
        GenerateSegment(0, false, last_idx1);
        GenerateSegment(1, false, last_idx2);
        for (int k = 2; k < ACTIVE_ROADS_NUM; k++)
        {
            var shown = GenerateSegment(k, true, 0);
            if (k == 4) last_idx1 = shown;
            if (k == 5) last_idx2 = shown;
        }
        // Moves the blend's start back with the car so that curvyT does not jump: 750 becomes -50
        // after a shift of 800.
        vhcZAtCurveStart -= shift.Z;
    }

    public void CalculateBends(float modify)
    {
        var z = GameMode.Instance?.CarPos.Z ?? 0f;
        // From 200 m past the start this is exactly 1, which the equality test below relies on.
        curvyT = Mathf.Clamp01((z - vhcZAtCurveStart) / ROAD_LENGTH);
        // Taken before modify is applied, so roadAngle keeps the unscaled bend while the shaders
        // and curvedWorldPosition use the scaled one.
        roadAngle = Mathf.Lerp(curvy1.X, curvy2.X, curvyT);
        var v = Vector4.Lerp(curvy1, curvy2, curvyT);
        v.X *= modify;
        curvyVector4 = v;
        Shader.SetGlobalVector(BendMath.BendVectorId, v);
        if (curvyT == 1f)
        {
            curvyT = 0f;
            // The next blend starts at the car, not at a multiple of 200: from z 203 it runs to
            // 403. Its first bend is the old target, which keeps the curve continuous.
            vhcZAtCurveStart = z;
            curvy1 = curvy2;
            curvy2 = GenerateRoadCurve(curvy2);
        }
    }

    public Vector4 GenerateRoadCurve(Vector4 old)
    {
        float x;
        if (_segmentAngle.Count == 0)
        {
            var r = RandomFloatRange.Next(random, bendingSetup.minChange, bendingSetup.maxChange);
            // A random walk held within the limits: by default, -18 with a step of -3.5 gives -20.
            // minLimit must not exceed maxLimit, or Math.Clamp throws.
            x = Math.Clamp(old.X + r, bendingSetup.minLimit, bendingSetup.maxLimit);
        }
        else
        {
            var distance = GameMode.Instance?.raceStats.distance ?? 0f;
            // Wraps the distance round the lap: 1450 m on a five-segment layout is step 7, so
            // segment 2. The old bend plays no part.
            var i = (int)MathF.Floor(distance / ROAD_LENGTH) % _segmentAngle.Count;
            x = _segmentAngle[i];
        }
        return new Vector4(x, 0f, 0f, 0f);
    }

    /// <summary>Where the bending shaders draw a world point for the race's camera.</summary>
    public Vector3 curvedWorldPosition(Vector3 pos) => Camera.Main is { } cam ? curvedWorldPosition(pos, cam) : pos;

    public Vector3 curvedWorldPosition(Vector3 pos, Camera camera) => BendMath.Bend(pos, camera, curvyVector4);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer generator may have taken over Instance in its Awake; the check leaves that one
        // registered.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}

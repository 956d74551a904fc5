using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Fills the lanes ahead of the player with traffic along an imagined player route that hops between racing lanes,
/// leaving headroom where the route passes; places milestone gates and repairs; removes what falls behind.
/// </summary>
public sealed partial class SpawnManager : Behaviour
{
    public const float killMin = -200f;
    public const float populateMax = 250f;
    public const int laneChangeBoringLimit = 3;

    // A route planned for a player no faster than the traffic would divide by zero: plan with at least this margin.
    private const float MinSpeedMargin = 1f;

    public static SpawnManager? Instance;

    public float startHeadroom = 110f;
    public float milestoneFirst = 3100f;
    public float milestoneIncrement = 3000f;
    public float milestoneAccelerate = 600f;
    public DifficultySetup[] difficlutyForClass = Array.Empty<DifficultySetup>();
    public DifficultySetup[] nightRaceDifficulty = Array.Empty<DifficultySetup>();
    [NotCopied] public Lane[] lanes = Array.Empty<Lane>();
    [NotCopied] public float populate;
    [NotCopied] public float lastPopulate;
    [NotCopied] public float populateRel;
    [NotCopied] public int num_lanes;
    [NotCopied] public float[] laneSpeed = Array.Empty<float>();
    [NotCopied] public float[] fill = Array.Empty<float>();
    [NotCopied] public int lane = 1;
    public float carlength = 5.25f;
    [NotCopied] public int laneChangeNormalizer;
    [NotCopied] public List<FriendRecord> temp = new();
    // Every repair pick-up placed this race: one left far behind is placed again rather than a new one made.
    [NotCopied] private readonly List<PopulationGroup> _repairs = new();
    [NotCopied] public List<CarPhysics> enemies = new();
    [NotCopied] public System.Random random = new();
    [NotCopied] public bool nightRace;
    [NotCopied] public CarClasses? classes;
    [NotCopied] public int carsSpawned;
    [NotCopied] private GameMode? _gm;
    [NotCopied] private int _tier;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        _gm = GameMode.Instance;
        if (_gm is null) return;
        classes ??= CarClasses.Instance;
        nightRace = _gm.nightRaceConfig.nightRace;
        var record = SelectedRecord();
        _tier = record is null ? 0 : TierCalculator.GetTier(record);

        float min = 0f, max = 0f;
        var template = _gm.getEnemyCar()?.GetComponent<TrafficCarParams>();
        if (template is not null) { min = template.minSpeed; max = template.maxSpeed; }
        if (nightRace) random = new System.Random(_gm.nightRaceConfig.seed);
        else
        {
            random = new System.Random(_gm.raceSeed + 2);
            if (record is not null && record.tierIncrement > 0) { min = record.enemyCarMinSpeed; max = record.enemyCarMaxSpeed; }
        }

        num_lanes = _gm.allLanes.Count;
        lanes = new Lane[num_lanes];
        laneSpeed = LaneSpeeds(min, max, num_lanes);
        fill = new float[num_lanes];
        for (int i = 0; i < num_lanes; i++) lanes[i] = new Lane(i);
        lane = 1;
        createMilestone(400f);
        // The player cannot steer through the intro's shot: the free stretch is measured from where that ends, so
        // the car driven on meanwhile does not meet the lane's first traffic a moment after the player takes over.
        if (num_lanes > 1) fill[1] = PlayerZ + startHeadroom + MathF.Max(0f, TopSpeed - laneSpeed[1]) * IntroSeconds();
        // The other racing lanes fill from just ahead of the player's nose: no car starts beside the player's car or
        // behind it, where the player, unable to steer through the intro, would meet it on the first lane change.
        for (int i = 2; i < num_lanes; i++) fill[i] = PlayerZ + 2f * carlength;
        populateTrack();
        if (!nightRace) PrepareRepair();
    }

    /// <summary>The race's first repair pick-up, made with the race and put away until one is due.</summary>
    private void PrepareRepair()
    {
        var template = _gm?.itemTemplates.repair;
        if (template is null || num_lanes < 2) return;
        var spare = PopulationGroup.create(Transform, PlayerZ, lanes[1], template);
        lanes[1].groups.Remove(spare);
        spare.createdOnLane = false;
        spare.SceneObject.SetActive(false);
        GameEngine.Current.Graphics.PrepareForDrawing(spare.SceneObject);
        _repairs.Add(spare);
    }

    /// <summary>
    /// Traffic speed per lane: racing lane 1 at <paramref name="max"/>, the last at <paramref name="min"/>, evenly
    /// between; the service lane (0) one step above. A single racing lane drives at the maximum.
    /// </summary>
    public static float[] LaneSpeeds(float min, float max, int lanes)
    {
        var speeds = new float[lanes];
        var step = lanes > 2 ? (max - min) / (lanes - 2) : 0f;
        for (int i = 0; i < lanes; i++) speeds[i] = i == 0 ? max + step : max - step * (i - 1);
        return speeds;
    }

    private static PlayerCarTuning? SelectedRecord()
    {
        var profile = Profile.Instance;
        if (profile is null) return null;
        var cars = profile.data.playerCars;
        var i = cars.GetIndex(cars.selectedCarID);
        return i >= 0 && cars.cars is { } list && i < list.Length ? list[i] : profile.selectedPlayerCarTuning;
    }

    private float PlayerZ => _gm is not null ? _gm.CarPos.Z : 0f;

    /// <summary>The longest of the race's intro shots (none without a TV camera).</summary>
    private static float IntroSeconds()
    {
        var clips = SceneObject.FindObjectOfType<TVCamera>(true)?.intro_animations;
        float longest = 0f;
        if (clips is null) return longest;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i] is { } clip) longest = MathF.Max(longest, clip.Length);
        return longest;
    }

    private float TopSpeed => _gm?.car is { } car && car.IsAlive() ? car.topSpeed : 100f;

    public float getTrafficSpeed(int laneIndex) => laneIndex >= 0 && laneIndex < laneSpeed.Length ? laneSpeed[laneIndex] : 0f;

    /// <summary>The traffic car furthest ahead (the first of equals).</summary>
    public CarPhysics? GetFirstEnemy()
    {
        CarPhysics? best = null;
        float bestZ = float.NegativeInfinity;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.IsAlive()) continue;
            var z = e.Transform.Position.Z;
            if (z > bestZ) { bestZ = z; best = e; }
        }
        return best;
    }

    protected override void Update()
    {
        if (_gm is null || !_gm.IsAlive() || _gm.isEndGame()) return;
        populateTrack();
    }

    public void populateTrack()
    {
        if (_gm is null || num_lanes < 2) return;
        populate = _gm.raceStats.distance + populateMax;
        populateRel = PlayerZ + populateMax;
        for (int i = num_lanes - 1; i >= 0; i--) lanes[i].refreshBounds();
        generateTraffic();
        processCache();
        if (!nightRace) generateMilestone();
        if (!nightRace) generateFriendRecord();
        removeFarObjects();
        for (int i = num_lanes - 1; i >= 0; i--) lanes[i].refreshBounds();
        lastPopulate = populate;
    }

    private DifficultySetup Difficulty()
    {
        var table = nightRace ? nightRaceDifficulty : difficlutyForClass;
        if (table.Length == 0) return s_noDifficulty;
        return table[Math.Clamp(_tier, 0, table.Length - 1)];
    }

    private static readonly DifficultySetup s_noDifficulty = new();

    /// <summary>Difficulty at a spot: the curve at the race time the player, at top speed, reaches it.</summary>
    public float blend(float z, int laneIndex)
    {
        var margin = MathF.Max(TopSpeed - laneSpeed[laneIndex], MinSpeedMargin);
        var t = (z - PlayerZ) / margin + (_gm?.raceStats.time ?? 0f);
        return Difficulty().difficultyAt.Evaluate(t);
    }

    /// <summary>The spot in lane <paramref name="to"/> the player reaches at the same moment as <paramref name="dist"/> in lane <paramref name="from"/>.</summary>
    public float convertLaneDist(int from, int to, float dist)
    {
        var z = PlayerZ;
        var t = TopSpeed;
        var a = MathF.Max(t - laneSpeed[from], MinSpeedMargin);
        var b = MathF.Max(t - laneSpeed[to], MinSpeedMargin);
        return z + (dist - z) / a * b;
    }

    private static float Lerp(float a, float b, float t) => Mathf.Lerp(a, b, t);

    public void generateTraffic()
    {
        var dt = Time.DeltaTime;
        for (int i = num_lanes - 1; i >= 1; i--)
        {
            var v = laneSpeed[i] * dt;
            fill[i] += v;
            lanes[i].advance(v);
        }
        // A single racing lane has no route to hop: traffic stays out of its headroom only by spacing.
        int guard = 0;
        while (fill[lane] < populateRel + 1000f && guard++ < 64)
        {
            var d0 = Difficulty();
            var c = blend(fill[lane], lane);
            var h0 = Lerp(d0.easyTrafficMinHeadroom, d0.hardTrafficMinHeadroom, c);
            var h1 = Lerp(d0.easyTrafficMaxHeadroom, d0.hardTrafficMaxHeadroom, c);
            var gap = Lerp(d0.easyTrafficLaneChangeGap, d0.hardTrafficLaneChangeGap, c);
            var next = playerRouteChangeLane();
            var r = RandomFloatRange.Next(random, h0, h1);
            var d = convertLaneDist(lane, next, fill[lane] - gap);
            if (d < fill[next] + carlength)
            {
                fill[lane] = gap + convertLaneDist(next, lane, fill[next] + carlength);
                d = fill[next] + carlength;
            }
            var g = blend(fill[next], next);
            var h = blend(d, next);
            var mingap0 = Lerp(d0.easyTrafficMinSpace, d0.hardTrafficMinSpace, g);
            var maxgap0 = Lerp(d0.easyTrafficMaxSpace, d0.hardTrafficMaxSpace, g);
            var mingap1 = Lerp(d0.easyTrafficMinSpace, d0.hardTrafficMinSpace, h);
            var maxgap1 = Lerp(d0.easyTrafficMaxSpace, d0.hardTrafficMaxSpace, h);
            addTrafficToLane(next, fill[next], d, mingap0, maxgap0, mingap1, maxgap1);
            fill[next] = d + MathF.Max(r, 2f * gap);
            lane = next;
        }
    }

    /// <summary>The route's next lane: a random step, turned back after three same-way departures from lane 2, bounced off both edges.</summary>
    public int playerRouteChangeLane()
    {
        var u = random.NextDouble();
        var step = u < 0.5 ? -1 : 1;
        if (lane == 2)
        {
            var sign = laneChangeNormalizer >= 0 ? 1 : -1;
            if (sign != step) laneChangeNormalizer = 0;
            else if (Math.Abs(laneChangeNormalizer) >= laneChangeBoringLimit)
            {
                laneChangeNormalizer = 0;
                step = -step;
            }
            laneChangeNormalizer += step;
        }
        var next = lane + step;
        if (next <= 0) next = num_lanes > 2 ? 2 : 1;
        if (next >= num_lanes) next = Math.Max(1, num_lanes - 2);
        return next;
    }

    public void addTrafficToLane(int laneIndex, float begin, float end, float mingap0, float maxgap0, float mingap1, float maxgap1)
    {
        var minGap = carlength + 1f;
        mingap0 = MathF.Max(mingap0, minGap);
        mingap1 = MathF.Max(mingap1, minGap);
        maxgap0 = MathF.Max(maxgap0, mingap0);
        maxgap1 = MathF.Max(maxgap1, mingap1);
        var p = begin + carlength / 2f;
        var e = end - carlength / 2f;
        float walkEnd;
        bool last;
        if (p <= e - mingap1) { walkEnd = e - mingap1; last = true; }
        else { walkEnd = e; last = false; }
        var span = end - begin;
        while (p <= walkEnd)
        {
            var t = span != 0f ? (p - begin) / span : 0f;
            var gap = RandomFloatRange.Next(random, Lerp(mingap0, mingap1, t), Lerp(maxgap0, maxgap1, t));
            addCarSmart(laneIndex, p);
            p += gap;
        }
        if (last && e > 0f) addCarSmart(laneIndex, e);
    }

    private bool NightLimitReached()
    {
        if (!nightRace || _gm is null) return false;
        var cars = _gm.nightRaceConfig.numberOfCars;
        return cars.Length > 0 && carsSpawned >= cars[Math.Clamp(_tier, 0, cars.Length - 1)];
    }

    public void addCarSmart(int laneIndex, float at)
    {
        if (NightLimitReached()) return;
        if (at < populateRel) MakeCar(laneIndex, at);
        else lanes[laneIndex].cache.Add(at);
    }

    private void MakeCar(int laneIndex, float at)
    {
        var template = _gm?.itemTemplates.opponent;
        if (template is null) return;
        PopulationGroup.create(Transform, at, lanes[laneIndex], template, out var made);
        var physics = made.GetComponent<CarPhysics>();
        if (physics is null) return;
        SetupEnemy(made, physics);
        enemies.Add(physics);
        carsSpawned++;
    }

    public void processCache()
    {
        if (NightLimitReached()) return;
        for (int i = num_lanes - 1; i >= 1; i--)
        {
            var cache = lanes[i].cache;
            if (cache.Count == 0 || populateRel <= cache[0]) continue;
            var at = cache[0];
            cache.RemoveAt(0);
            MakeCar(i, at);
        }
    }

    /// <summary>Black car inside the window (one in <c>blackCarRatio</c>), else a race number, colour and vinyl.</summary>
    public void SetupEnemy(SceneObject carObject, CarPhysics physics)
    {
        var paint = carObject.GetComponent<CarPaint>();
        var colours = classes?.colors;
        var config = _gm?.GetBlackCarConfig();
        if (config is not null && !nightRace && random.Next(1, config.blackCarRatio + 1) == 1)
        {
            paint?.RemoveRaceNumber();
            if (colours is { Count: > 0 }) paint?.SetColor(colours[0], true);
            physics.blackCar = true;
            config.GenerateNewSection(_gm!.raceStats.distance);
            ArcadeLog.Log("Black Car created");
            return;
        }
        paint?.SetRaceNumber(random.Next(0, 99));
        if (colours is { Count: > 1 }) paint?.SetColor(colours[random.Next(1, colours.Count)], false);
        else if (colours is { Count: 1 }) paint?.SetColor(colours[0], false);
        var vinylCount = _gm?.vinyls.Count ?? 0;
        if (vinylCount > 0) paint?.SetVinyl(random.Next(0, vinylCount));
    }

    public void createMilestone(float at)
    {
        var template = _gm?.itemTemplates.milestone;
        if (template is null || lanes.Length == 0) return;
        PopulationGroup.create(Transform, at, lanes[0], template);
    }

    public void createRepair()
    {
        var template = _gm?.itemTemplates.repair;
        if (template is null || num_lanes < 2) return;
        var lane = lanes[random.Next(1, num_lanes)];
        var spare = SpareRepair();
        if (spare is null)
        {
            _repairs.Add(PopulationGroup.create(Transform, populateRel, lane, template));
            return;
        }
        spare.PlaceAgain(populateRel, lane);
        spare.GetComponent<GameItem>()?.Restore();
    }

    /// <summary>A repair pick-up put away by <see cref="removeFarObjects"/> or left as far behind as it puts things away.</summary>
    private PopulationGroup? SpareRepair()
    {
        var pz = PlayerZ;
        for (int i = _repairs.Count - 1; i >= 0; i--)
        {
            var r = _repairs[i];
            if (!r.IsAlive()) { _repairs.RemoveAt(i); continue; }
            if (!r.SceneObject.ActiveSelf || r.Transform.Position.Z - pz < killMin) return r;
        }
        return null;
    }

    /// <summary>A gate where the player will be when the race distance reaches each milestone (3100, 6100, 9700 m and on).</summary>
    public void generateMilestone()
    {
        if (populate < milestoneFirst) return;
        var m = milestoneFirst;
        var g = milestoneIncrement;
        while (m <= populate)
        {
            if (lastPopulate < m)
            {
                createMilestone(populateRel);
                return;
            }
            m += g;
            g += milestoneAccelerate;
        }
    }

    /// <summary>Friend-record markers; nothing fills the list, so none is placed.</summary>
    public void generateFriendRecord()
    {
        if (_gm is null || _gm.state != GameMode.eState.ingame || temp.Count == 0) return;
        var template = _gm.itemTemplates.friend;
        foreach (var record in temp)
        {
            if (template is null) break;
            var z = record.value / GameMode.YARD - _gm.raceStats.distance + PlayerZ;
            PopulationGroup.create(Transform, z, lanes[0], template).SetFriendData(null, record.friend.name, record.value);
            ArcadeLog.Log("Friend record most lett kitéve: " + z);
        }
        temp.Clear();
    }

    public void removeFarObjects()
    {
        var pz = PlayerZ;
        for (int i = num_lanes - 1; i >= 0; i--)
        {
            var l = lanes[i];
            var member = l.superMinMember;
            if (member is null || !member.IsAlive() || l.superMin - pz >= killMin) continue;
            var physics = member.GetComponent<CarPhysics>();
            if (physics is not null) enemies.Remove(physics);
            l.groups.Remove(member);
            member.createdOnLane = false;
            // A repair pick-up waits, switched off, to be placed again.
            if (_repairs.Contains(member)) member.SceneObject.SetActive(false);
            else Destroy(member.SceneObject);
        }
    }

    public void Transport(Vector3 shift)
    {
        for (int i = 0; i < fill.Length; i++) fill[i] -= shift.Z;
        for (int i = num_lanes - 1; i >= 0; i--)
        {
            var l = lanes[i];
            for (int k = 0; k < l.groups.Count; k++)
                if (l.groups[k].IsAlive()) l.groups[k].Transform.Position -= shift;
            l.advance(-shift.Z);
            l.refreshBounds();
        }
    }
}

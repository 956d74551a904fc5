using Pitvane.Engine;

/// <summary>A car template's catalogue values: stock and fully tuned blocks, prices, paints and colours.</summary>
public sealed class CarTuning : Behaviour
{
    public TuningBlock stock = new();
    public TuningBlock tuned = new();

    /// <summary>Texture names of the paint jobs; each one's alpha texture is the name + "_Alpha".</summary>
    public List<string> selectablePaint = new();

    /// <summary>Body texture resource.</summary>
    public string diffuseTexture = string.Empty;
    public int selected_paint_index;

    /// <summary>Tuning levels (0-1) of the car in the race.</summary>
    public float engineLevel;
    public float turningLevel;
    public float bodyLevel;

    public int ID;
    public string CarName = string.Empty;
    public int CarPrice;
    public int CarPaintjobPrice;
    public Color[] carColors = new Color[9];
    public int[] Base_Color_Indexes_Per_Vinyl = new int[4];

    /// <summary>Objects that show the ones and tens digit of the race number.</summary>
    public SceneObject? raceNumerO;
    public SceneObject? raceNumerT;

    /// <summary>The stock block in effect: the stored one of an owned car raised to a higher tier, else the template's.</summary>
    public TuningBlock Stock => RaisedRecord()?.stock ?? stock;

    /// <summary>The tuned block in effect, as <see cref="Stock"/>.</summary>
    public TuningBlock Tuned => RaisedRecord()?.tuned ?? tuned;

    /// <summary>The owned record whose raised tier lands on another class than the car's own, or none.</summary>
    private PlayerCarTuning? RaisedRecord()
    {
        if (ArcadeServices.InNightRace) return null;
        var profile = Profile.Instance;
        var classes = CarClasses.Instance?.carClasses.Count ?? 0;
        var record = profile?.data.playerCars.Get(ID);
        if (record is null || classes == 0) return null;
        var own = ID / 10 - 1;
        var tier = Math.Min(own + record.tierIncrement, classes - 1);
        return tier >= 0 && tier != own ? record : null;
    }

    protected override void Awake()
    {
        // Placed in a race: the race controller's levels (taken from the raced car's record) set its values.
        if (SceneObject.IsTemplate) return;
        var race = ArcadeServices.Race;
        if (race is null) return;
        engineLevel = race.playerEngineLevel;
        turningLevel = race.playerTurningLevel;
        bodyLevel = race.playerPistonCapacity;
        if (Transform.Find("Racecar_A/Body_Complete") is { } body) SetBodyTexture(body.SceneObject);
        if (raceNumerO is null || raceNumerT is null)
        {
            // The race cars carry the body right under them; older models kept it under "Renderer".
            raceNumerO ??= (Transform.Find("Racecar_A/raceNumerO") ?? Transform.Find("Renderer/Racecar_A/raceNumerO"))?.SceneObject;
            raceNumerT ??= (Transform.Find("Racecar_A/raceNumerT") ?? Transform.Find("Renderer/Racecar_A/raceNumerT"))?.SceneObject;
        }
        race.ApplyCarTuning(this, GetRaceValues());
    }

    /// <summary>The body of a car placed in a race wears its own texture (on this renderer's own material).</summary>
    private void SetBodyTexture(SceneObject body)
    {
        var renderer = body.GetComponent<Renderer>();
        // The custom class has no catalogue texture: its body wears the companion's bake (or the model's own).
        if (renderer?.SharedMaterial is null || string.IsNullOrEmpty(diffuseTexture)) return;
        var texture = string.IsNullOrEmpty(diffuseTexture) ? null : Pitvane.Engine.Resources.Load<Texture>(diffuseTexture);
        if (texture is null)
        {
            Pitvane.Engine.Log.Warning($"[CarTuning] the body texture '{diffuseTexture}' of car {ID} does not load.");
            return;
        }
        renderer.Material!.MainTexture = texture;
    }

    /// <summary>Values between stock and tuned at the car's levels: engine for speed, turning for the steering angle.</summary>
    public RaceTuningValues GetRaceValues()
    {
        TuningBlock s = Stock, t = Tuned;
        return new RaceTuningValues(
            s.acceleration + (t.acceleration - s.acceleration) * engineLevel,
            s.deceleration + (t.deceleration - s.deceleration) * engineLevel,
            s.topSpeed + (t.topSpeed - s.topSpeed) * engineLevel,
            s.maxTurnAngle + (t.maxTurnAngle - s.maxTurnAngle) * turningLevel,
            engineLevel);
    }

    /// <summary>Race cars show no number of their own.</summary>
    public void SetRaceNumber(int number) { }
}

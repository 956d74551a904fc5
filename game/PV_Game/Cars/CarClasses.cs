using Pitvane.Engine;

/// <summary>
/// The arcade car catalogue: classes in tier order, each with its car templates. The companion's custom car
/// class (chosen by "_rdcp") goes first. Car id rule: (class index + 1) × 10 + (position in class + 1).
/// </summary>
public sealed class CarClasses : Behaviour
{
    public const string CAR_PREF = "_rdcp";
    public const string CAR_LEFT_NUM_PREF = "_rdclnp";
    public const string CAR_RIGHT_NUM_PREF = "_rdcrnp";
    public const string CAR_NUM_COLOR_PREF = "_rdcncp";
    public const string CAR_WHEEL_COLOR_PREF = "_rdcwcp";

    /// <summary>The class whose templates alone are loaded (a night race), −1 for all.</summary>
    public static int loadClass = -1;

    public static CarClasses? instance;

    public List<CarClass?> carClasses = new();

    public CarClass? _camry;
    public CarClass? _camaro;
    public CarClass? _ford;

    public List<Color> colors = new();

    /// <summary>The live catalogue; when unset or destroyed, the one found among the scene's objects.</summary>
    public static CarClasses? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<CarClasses>();
            return instance;
        }
    }

    protected override void Awake()
    {
        instance = this;
        Init();
    }

    /// <summary>Puts the custom class chosen by "_rdcp" first, then loads the car templates by name.</summary>
    public void Init()
    {
        var custom = Prefs.GetInt(CAR_PREF, 0) switch
        {
            2 => _ford,
            1 => _camry,
            0 => _camaro,
            _ => null,
        };
        if (custom is not null && !carClasses.Contains(custom)) carClasses.Insert(0, custom);

        for (int i = 0; i < carClasses.Count; i++)
        {
            var cls = carClasses[i];
            if (cls is null) continue;
            cls.carTemplates.Clear();
            if (loadClass >= 0 && loadClass < carClasses.Count && loadClass != i) continue;
            foreach (var name in cls.carTemplateNames)
            {
                var template = Pitvane.Engine.Resources.Load<SceneObject>(name);
                if (template is null) Pitvane.Engine.Log.Warning($"[CarClasses] the car template '{name}' does not load.");
                cls.carTemplates.Add(template);
            }
        }
    }

    /// <summary>The <see cref="CarTuning"/> of car <paramref name="ID"/>; a clear error when no loaded car has that id.</summary>
    public CarTuning GetTuning(int ID)
    {
        ArcadeLog.Log("GetTuning " + ID);
        if (TryGetTuning(ID, out var tuning)) return tuning;
        throw new ArgumentOutOfRangeException(nameof(ID), ID,
            $"No car with the id {ID} is loaded in the catalogue ({carClasses.Count} classes; class = id / 10 - 1, position = id mod 10 - 1).");
    }

    public bool TryGetTuning(int ID, out CarTuning tuning)
    {
        tuning = null!;
        int cls = ID / 10 - 1, pos = ID % 10 - 1;
        if (ID <= 0 || cls < 0 || cls >= carClasses.Count || pos < 0) return false;
        var templates = carClasses[cls]?.carTemplates;
        if (templates is null || pos >= templates.Count) return false;
        var found = templates[pos]?.GetComponent<CarTuning>();
        if (found is null) return false;
        tuning = found;
        return true;
    }

    /// <summary>The car before in catalogue order (the last car of the previous class for a class's first car).</summary>
    public CarTuning GetTuningBefore(int ID)
    {
        if (ID % 10 - 1 > 0) return GetTuning(ID - 1);
        var prev = ID / 10 - 2;
        var templates = prev >= 0 && prev < carClasses.Count ? carClasses[prev]?.carTemplates : null;
        if (templates is null || templates.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(ID), ID, $"No car comes before the id {ID} in the catalogue.");
        return GetTuning((prev + 1) * 10 + templates.Count);
    }

    /// <summary>The required level of the first class above <paramref name="curr_level"/>; −1 and −1 when none.</summary>
    public int GetLevelToUnlockNextTier(int curr_level, out int next_tier)
    {
        for (int i = 0; i < carClasses.Count; i++)
        {
            var cls = carClasses[i];
            if (cls is not null && cls.requiredLevel > curr_level)
            {
                next_tier = i;
                return cls.requiredLevel;
            }
        }
        next_tier = -1;
        return -1;
    }

    /// <summary>The first loaded template of a class, or none.</summary>
    public SceneObject? FirstTemplate(int classIndex)
    {
        if (classIndex < 0 || classIndex >= carClasses.Count) return null;
        var templates = carClasses[classIndex]?.carTemplates;
        return templates is { Count: > 0 } ? templates[0] : null;
    }

    /// <summary>The loaded template whose car has <paramref name="ID"/>, searched class by class.</summary>
    public SceneObject? FindTemplate(int ID)
    {
        foreach (var cls in carClasses)
        {
            if (cls is null) continue;
            foreach (var t in cls.carTemplates)
                if (t is not null && t.GetComponent<CarTuning>() is { } tuning && tuning.ID == ID) return t;
        }
        return null;
    }
}

using System.Globalization;
using System.Text;
using Pitvane.Engine;

/// <summary>
/// The arcade player's profile: owns <see cref="ProfileData"/> for its scene, loads it when created and saves it
/// encrypted into the preference store ("xmlData", with a verified copy in "xmlDataBackup").
/// </summary>
public sealed partial class Profile : Behaviour
{
    public const string XML_DATA = "xmlData";
    public const string XML_BACKUP = "xmlDataBackup";

    /// <summary>Build index of the arcade's menu scene (the night-race set-up never runs there).</summary>
    public const int MENU_SCENE = 7;

    /// <summary>Missions needed to leave each player level.</summary>
    public static readonly int[] levelRequirements = ArcadeLevelTable.Requirements;

    private static Profile? instance;

    /// <summary>The live profile: the first of a scene; <see cref="Save"/> writes its data.</summary>
    public static Profile? _Instance;

    public ProfileData data = new();

    /// <summary>Wear switches of the race; not saved.</summary>
    public DebugSettings debugSettings = new();

    [NotCopied] private bool _selfDestruct;

    /// <summary>Template of the car that races.</summary>
    [NotCopied] public SceneObject? selectedCar;

    /// <summary>The owned-car record that races (a temporary one in a night race).</summary>
    [NotCopied] public PlayerCarTuning? selectedPlayerCarTuning;

    /// <summary>Combo multiplier of the selected car's class.</summary>
    public float comboMultiplier = 1f;

    /// <summary>The cached profile, else the one found among the loaded scenes' objects.</summary>
    public static Profile? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<Profile>();
            return instance;
        }
    }

    /// <summary>The live player state.</summary>
    public static ProfileData Data =>
        (Instance ?? throw new InvalidOperationException("No arcade profile is loaded in the scene.")).data;

    protected override void Awake()
    {
        ArcadeLog.Log("Profile created");
        if (_Instance.IsAlive() && !ReferenceEquals(_Instance, this))
        {
            _selfDestruct = true;
            Destroy(SceneObject);
            return;
        }
        _Instance = this;
        instance = this;
        CheckXmlFile(Path.Combine(Pitvane.Engine.Application.DataPath, "profile.xml"));
        Load(XML_DATA);
        var scene = SceneObject.Scene ?? SceneManager.ActiveScene;
        if (scene.BuildIndex != MENU_SCENE && data.nightRace.nightRace) NightRaceSetUp();
        else NormalSetUp();
        data.lastLoaded = FormatLastLoaded(ArcadeServices.Now);
        Save();
    }

    protected override void Start() => MissionContainer.UpdateMissions(true);

    protected override void OnDestroy()
    {
        if (_selfDestruct) return;
        // A profile that another live profile replaced must not write its stale state over the new one.
        if (_Instance is null || ReferenceEquals(_Instance, this)) SaveData(data);
        if (ReferenceEquals(_Instance, this)) _Instance = null;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnApplicationPause(bool paused) => SaveOwn();

    protected override void OnApplicationQuit() => SaveOwn();

    private void SaveOwn()
    {
        if (!_selfDestruct && ReferenceEquals(_Instance, this)) SaveData(data);
    }

    /// <summary>Missions needed to leave <paramref name="curr_level"/>; past the table its last entry.</summary>
    public static int getRequirementsForNextLevel(int curr_level) =>
        levelRequirements[Math.Clamp(curr_level, 0, levelRequirements.Length - 1)];

    /// <summary>Counts one completed mission towards the next level, raising the level when the requirement is met.</summary>
    public static void AddCompletedMission(ProfileData d)
    {
        d.completedMissionsCount++;
        if (d.completedMissionsCount >= getRequirementsForNextLevel(d.playerLevel))
        {
            d.completedMissionsCount = 0;
            d.playerLevel++;
        }
    }

    public void AddGold(int amount, bool saveAfter)
    {
        if (amount < 0)
        {
            Pitvane.Engine.Log.Warning("Use SpendGold(int amount, bool saveAfter) to reduce gold!");
            return;
        }
        data.currentGold += amount;
        data.totalGold += amount;
        if (saveAfter) Save();
    }

    /// <summary>Takes gold; refused (false) for a negative amount or more than the balance, so gold never goes negative.</summary>
    public bool SpendGold(int amount, bool saveAfter)
    {
        if (amount < 0)
        {
            Pitvane.Engine.Log.Warning("Use AddGold(int amount, bool saveAfter) to increase gold!");
            return false;
        }
        if (amount > data.currentGold)
        {
            Pitvane.Engine.Log.Warning($"[Profile] cannot spend {amount} gold: the balance is {data.currentGold}.");
            return false;
        }
        data.currentGold -= amount;
        if (saveAfter) Save();
        return true;
    }

    /// <summary>Takes coins from the balance; false (nothing taken) when they do not suffice.</summary>
    public bool SpendCoins(float amount)
    {
        if (amount < 0f || amount > data.total.coins) return false;
        data.total.coins -= amount;
        return true;
    }

    /// <summary>Marks whether the next race is a night race, with its seed and car; saves.</summary>
    public void SetNightRace(bool nightRace, int seed, int carId)
    {
        data.nightRace.nightRace = nightRace;
        data.nightRace.seed = seed;
        if (nightRace)
        {
            CarClasses.loadClass = carId / 10 - 1;
            data.nightRace.selectedCar = carId;
        }
        Save();
    }

    /// <summary>
    /// Debug reset: a fresh profile with new missions. Only the profile's own keys are deleted; the companion's
    /// preferences stay. Destroying the object saves the fresh profile.
    /// </summary>
    public void Reset()
    {
        data = new ProfileData();
        MissionContainer.ClearSlots();
        MissionContainer.UpdateMissions(true);
        Prefs.DeleteKey(XML_DATA);
        Prefs.DeleteKey(XML_BACKUP);
        Prefs.Save();
        Destroy(SceneObject);
    }

    public static string MemoryStreamToString(MemoryStream stream) =>
        Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);

    /// <summary>The profile's stamp of a load: local long date + " " + long time.</summary>
    public static string FormatLastLoaded(DateTime when) =>
        when.ToString("D", CultureInfo.CurrentCulture) + " " + when.ToString("T", CultureInfo.CurrentCulture);

    internal static bool TryParseLastLoaded(string? text, out DateTime when)
    {
        when = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var f = CultureInfo.CurrentCulture.DateTimeFormat;
        return DateTime.TryParseExact(text, f.LongDatePattern + " " + f.LongTimePattern, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out when)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out when);
    }

    /// <summary>Back to a fresh process state (tests).</summary>
    internal static void ResetStatics()
    {
        _Instance = null;
        instance = null;
        s_saving = false;
        s_savePending = false;
    }
}

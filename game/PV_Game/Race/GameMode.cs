using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The race controller: builds the player's car and the traffic spawner, steps every car each frame, counts time,
/// distance, milestones and coins, runs the fuel stops and the pit lane, the announcer, the repairs, the black-car
/// window and the night-race rules, and at game over hands the race to the trophies, the profile and the results.
/// </summary>
public sealed partial class GameMode : Behaviour, IArcadeRace
{
    public enum eState { none = 0, intro = 1, ingame = 2, pause = 3, outro = 4, endgame = 5 }

    public enum eGameOverReason { unknown = 0, Finished = 1, Gas = 2, Piston = 3, PitLane = 4 }

    public const int startInLane = 1;
    public const float YARD = 1.09361f;
    public static Loot LOOT_PER_MILESTONE = new(1, 1);
    public static int nightRaceEntryCost = 5000;
    public static readonly int[] upgradeCosts = { 350, 800, 1800, 3500 };

    public static GameMode? instance;

    public bool createBlackCarEndDistance = true;
    public BlackCarConfiguration blackCarConfig = new();
    public float sfxAnnouncementDelay = 10f;
    public float nextAnnouncement;
    public float fuelFirst = 3300f;
    public float fuelIncrement = 3000f;
    public float fuelAccelerate = 600f;
    public float showPitDistanceBeforePit = 1500f;
    public float secondsForRepair = 40f;
    public float nextRepairLootTime;
    public IconTemplates iconTemplates = new();
    public ItemTemplates itemTemplates = new();
    public float LOOT_OVERTAKE = 1f;
    public float LOOT_NEARMISS = 6f;
    public RoadGenerator? roadGenerator;
    [NotCopied] public CarPhysics? car;
    [NotCopied] public Renderer[] carRenderers = Array.Empty<Renderer>();
    [NotCopied] public CarControl? carcontrol;
    [NotCopied] public CarWear? carwear;
    [NotCopied] public Vector3 lastCarPos;
    [NotCopied] public CarCamera? carCam;
    [NotCopied] public eState state;
    [NotCopied] public eGameOverReason gameOverReason;
    public float PIT_TIMEOUT = 3f;
    public float REFUEL_PER_METER = 0.05f;
    public int REFUEL_SEGMENTS = 3;
    public float REFUEL_PRESIGN_DISTANCE = 200f;
    [NotCopied] public bool inThePit;
    [NotCopied] public bool pitWarning;
    [NotCopied] public float pitTimeout;
    [NotCopied] public bool fuelSign;
    [NotCopied] public bool fuelSignWanted;
    [NotCopied] public bool showNextPitDistance;
    [NotCopied] public SceneObject? go;
    [NotCopied] public SpawnManager? spawnManager;
    public SceneObject? playerCarTemplate;
    [NotCopied] public float playerEngineLevelValue, playerTurningLevelValue, playerPistonCapacityValue;
    public LaneSetup serviceLane = new();
    public List<LaneSetup> racingLanes = new();
    [NotCopied] public SurvivalStats raceStats = new();
    public SceneObject? slipStreamTemplate;
    public float zeroSlipStreamDist = 20f;
    public float fullSlipStreamDist = 5f;
    public float slipStreamFuelSave = 0.5f;
    [NotCopied] public float currentMultiplier = 1f;
    [NotCopied] public List<LaneSetup> allLanes = new();
    [NotCopied] public int prevMileStone = -1;
    [NotCopied] public int currentMileStone = -1;
    public SceneObject? spawnManagerTemplate;
    [NotCopied] public SlipStreamEffectManager? slipstreamManager;
    [NotCopied] public float nextFuelPoint;
    [NotCopied] public bool entered_fuel_secion;
    [NotCopied] public bool gameAlertSound;
    [NotCopied] public bool isRefuelSound;
    [NotCopied] public bool newFuelSign;
    [NotCopied] public int lap;
    public string[] totaledHints_ = { "Hint.Totaled" };
    public string[] outOfFuelHints_ = { "Hint.OutOfFuel" };
    public string[] disqualifiedHints_ = { "Hint.Disqualified" };
    public string[] finishedHints_ = { "Hint.Finished" };
    [NotCopied] public int actualReward = -1;
    public float fuelIconPeriod = 0.8f;
    [NotCopied] public float lastFuelIconTime;
    [NotCopied] public List<Texture?> vinyls = new();
    [NotCopied] public List<Texture?> vinyls_alpha = new();
    public NightRaceConfiguration nightRaceConfig = new();
    [NotCopied] public bool myRecordBeaten;
    [NotCopied] public LinkedList<SceneObject> outroCars = new();

    /// <summary>Seconds the intro and the closing shot last when no cinematic camera runs them.</summary>
    public float plainShotSeconds = 3f;
    [NotCopied] private float _shotTime;
    [NotCopied] private bool _resultsShown;

    /// <summary>Draws of the race's own chances (announcer, repairs, hints, pushes); seeded for a night race.</summary>
    [NotCopied] public System.Random random = new();

    /// <summary>The race's seed: the night race's, or the day race's (fixed in tests, else the clock's).</summary>
    [NotCopied] public int raceSeed;

    /// <summary>The live controller, searched in the scene when unset or gone.</summary>
    public static GameMode? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<GameMode>();
            return instance;
        }
    }

    public Vector3 CarPos => car.IsAlive() ? car!.Transform.Position : Vector3.Zero;

    public bool isEndGame() => state == eState.outro || state == eState.endgame;

    public bool IsNightRace => nightRaceConfig.nightRace;

    // The car's tuning component reads the levels when the car is made.
    public float playerEngineLevel => playerEngineLevelValue;
    public float playerTurningLevel => playerTurningLevelValue;
    public float playerPistonCapacity => playerPistonCapacityValue;

    /// <summary>The race car's physics and wear take its tuned values.</summary>
    public void ApplyCarTuning(CarTuning carTuning, RaceTuningValues values)
    {
        var physics = carTuning.GetComponent<CarPhysics>();
        if (physics is not null)
        {
            physics.acceleration = values.acceleration;
            physics.deceleration = values.deceleration;
            physics.topSpeed = values.topSpeed;
            physics.maxTurnAngle = values.maxTurnAngle;
        }
        var wear = carTuning.GetComponent<CarWear>();
        if (wear is not null) wear.economy = values.economy;
    }

    /// <summary>Game time: scaled seconds, held while paused.</summary>
    public static float Now => Time.SinceStart;
}

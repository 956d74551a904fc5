using System.Xml.Serialization;

/// <summary>The arcade player's whole state: the saved root of the profile.</summary>
[Serializable]
[XmlRoot("profile")]
public class ProfileData
{
    /// <summary>Lifetime counters; also the coin balance (<c>coins</c>) and the ticket balance (<c>tickets</c>).</summary>
    public CommonStats total = new();

    /// <summary>Summed overtakes, distance and coins of all races.</summary>
    public SurvivalStats survival = new();

    /// <summary>Best single-race time, overtakes, distance and coins.</summary>
    public SurvivalStats survivalBest = new();

    /// <summary>Local long date + " " + long time of the last load.</summary>
    [XmlAttribute] public string? lastLoaded = string.Empty;

    public PlayerCars playerCars = new();
    public PlayerSetup playerSetup = new();
    public PlayerStat playerStat = new();

    [XmlAttribute] public string? playerAlias = "Player";
    [XmlAttribute] public int playerLevel = 1;

    [XmlArray("CurrentMissons", IsNullable = true)]
    [XmlArrayItem("MissionXML", IsNullable = true)]
    public MissionXML?[]? CurrentMissions = new MissionXML?[MissionContainer.MAX_MISSIONS];

    /// <summary>Missions completed towards the next level.</summary>
    public int completedMissionsCount;

    /// <summary>Index of the last mission template handed out.</summary>
    public int lastMissionsAdded;

    public DailyRewardData dailyReward = new();
    public NightRaceData nightRace = new();

    [XmlAttribute] public int currentGold;
    [XmlAttribute] public int totalGold;

    /// <summary>Stored, never read.</summary>
    [XmlAttribute] public bool PermanentBoost;

    /// <summary>A rating prompt is due.</summary>
    [XmlAttribute] public bool isRate;

    /// <summary>Never ask for a rating again.</summary>
    [XmlAttribute] public bool dontAskRate;

    public TutorialData tutorialData = new();
}

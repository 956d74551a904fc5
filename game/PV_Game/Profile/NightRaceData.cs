using System.Xml.Serialization;

/// <summary>Night-race state of the profile.</summary>
[Serializable]
public class NightRaceData
{
    /// <summary>The next race is a night race.</summary>
    [XmlAttribute] public bool nightRace;
    [XmlAttribute] public int selectedCar = -1;
    [XmlAttribute] public int seed;
    [XmlAttribute] public int attemptsToday;

    /// <summary>Best overtakes of the game day: the base of the gold reward.</summary>
    [XmlAttribute] public int overtakesToday;
    [XmlAttribute] public int completedToday;

    /// <summary>End of the last night race, a date-time in its 64-bit binary form.</summary>
    [XmlAttribute] public long lastRaceCompletedTime;
    [XmlAttribute] public bool existsLastRaceTime;
}

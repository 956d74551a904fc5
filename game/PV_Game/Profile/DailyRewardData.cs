using System.Xml.Serialization;

/// <summary>State of the daily log-in reward.</summary>
[Serializable]
public class DailyRewardData
{
    [XmlAttribute] public int consecutiveDays;

    /// <summary>A date-time in its 64-bit binary form.</summary>
    [XmlAttribute] public long lastGameLaunchTime;
}

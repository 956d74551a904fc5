using System.Xml.Serialization;

/// <summary>A race's record: the counters plus the coin multiplier applied at the race end (never saved).</summary>
[Serializable]
public class SurvivalStats : CommonStats
{
    /// <summary>Coin multiplier minus one.</summary>
    [XmlIgnore] public float bonus;
}

using System.Xml.Serialization;

/// <summary>A car's physical values at one end of its tuning range (stock or fully tuned).</summary>
[Serializable]
public class TuningBlock
{
    [XmlAttribute] public float acceleration = 12f;
    [XmlAttribute] public float deceleration = 25f;
    [XmlAttribute] public float topSpeed = 100f;
    [XmlAttribute] public float maxTurnAngle = 5f;
    [XmlAttribute] public int maxPistonCapacity = 7;

    public TuningBlock Clone() => new()
    {
        acceleration = acceleration,
        deceleration = deceleration,
        topSpeed = topSpeed,
        maxTurnAngle = maxTurnAngle,
        maxPistonCapacity = maxPistonCapacity,
    };
}

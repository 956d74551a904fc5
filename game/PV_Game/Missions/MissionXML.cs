using System.Xml.Serialization;

/// <summary>The stored form of one live mission.</summary>
[Serializable]
public class MissionXML
{
    [XmlAttribute] public eMissonTask task;

    /// <summary><see cref="eMissionCondition"/> bits.</summary>
    [XmlAttribute] public int condition;
    [XmlAttribute] public float condition_value;
    [XmlAttribute] public float goal_value;
    public CommonStats stats = new();
    [XmlAttribute] public string? missionText;
    [XmlAttribute] public int templateIndex;

    /// <summary>The task's counter (distance in whole yards). Written for reference; the stored value is never used.</summary>
    [XmlAttribute]
    public float current_value
    {
        get => CurrentValueOf(task, stats);
        set { }
    }

    internal static float CurrentValueOf(eMissonTask task, CommonStats? s)
    {
        if (s is null) return 0f;
        return task switch
        {
            eMissonTask.overtake => s.overtakes,
            eMissonTask.near_miss => s.nearmiss,
            eMissonTask.hit => s.hits,
            eMissonTask.distance => MathF.Floor(s.YardDistance),
            eMissonTask.pit_usage => s.pit_lane_used,
            eMissonTask.lane_switch => s.laneswitches,
            eMissonTask.screwdriver => s.screwdriver,
            eMissonTask.coins => s.coins,
            eMissonTask.black_car_hit => s.black_car_hit,
            _ => 0f,
        };
    }
}

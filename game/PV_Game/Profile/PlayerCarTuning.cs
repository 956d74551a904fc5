using System.Xml.Serialization;

/// <summary>One owned car: its tier, tuning levels, paint and counters.</summary>
[Serializable]
public class PlayerCarTuning
{
    [XmlAttribute] public int carID = -1;

    /// <summary>Tiers bought above the car's own class.</summary>
    [XmlAttribute] public int tierIncrement;
    [XmlAttribute] public float enemyCarMinSpeed;
    [XmlAttribute] public float enemyCarMaxSpeed;
    [XmlAttribute] public float engineLevel;

    /// <summary>Older name of the running-gear level; moved into <see cref="runningLevel"/> when read.</summary>
    [XmlAttribute] public float turningLevel;
    [XmlAttribute] public float runningLevel;
    [XmlAttribute] public float bodyLevel;
    [XmlAttribute] public int selected_paint_job;
    [XmlAttribute] public int race_counter;
    [XmlAttribute] public float total_race_time;

    /// <summary>Yards.</summary>
    [XmlAttribute] public int total_distance;
    [XmlAttribute] public string? carName = "Dummy";

    /// <summary>Blocks of the raised tier; none until the tier is raised.</summary>
    public TuningBlock? stock;
    public TuningBlock? tuned;

    [XmlAttribute] public bool[] paint_jobs = { true, false, false, false };
    [XmlAttribute] public int[] selected_colors = new int[4];

    public PlayerCarTuning() { }

    public PlayerCarTuning(int ID, string Name)
    {
        carID = ID;
        carName = Name;
    }

    /// <summary>The running-gear level. Reading it first moves a legacy <see cref="turningLevel"/> over and saves.</summary>
    public float RunningLevel
    {
        get
        {
            if (turningLevel > 0f)
            {
                runningLevel = turningLevel;
                turningLevel = 0f;
                Profile.Save();
            }
            return runningLevel;
        }
        set => runningLevel = value;
    }
}

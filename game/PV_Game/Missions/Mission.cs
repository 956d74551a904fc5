using System.Globalization;
using Pitvane.Engine;

/// <summary>One live mission: what it counts, its conditions and goal, and the counters gathered for it.</summary>
public sealed class Mission : Behaviour
{
    /// <summary>The first mission created.</summary>
    public static Mission? instance;

    public eMissonTask task;

    /// <summary><see cref="eMissionCondition"/> bits.</summary>
    public int condition;

    /// <summary>Goal (yards for a distance mission).</summary>
    public float goal_value;

    /// <summary>Colour tag put before the goal number in the text.</summary>
    public string numberColor = "[00FF0A]";

    /// <summary>Paid for.</summary>
    public bool skipped;

    /// <summary>Only stored.</summary>
    public float _current_value;

    public CommonStats stats = new();
    public bool completed;

    /// <summary>Number of races of an <see cref="eMissionCondition.in_a_number_of_races"/> mission.</summary>
    public float condition_value;

    /// <summary>Forced complete (debug).</summary>
    public bool _debug_complete;

    /// <summary>Index of its template in the catalogue.</summary>
    public int templateIndex;

    public string missionText = string.Empty;

    private const int RaceCountBits = (int)(eMissionCondition.in_a_number_of_races | eMissionCondition.total);

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    /// <summary>The task's counter in <see cref="stats"/> (distance in metres).</summary>
    public float current_value => task switch
    {
        eMissonTask.overtake => stats.overtakes,
        eMissonTask.near_miss => stats.nearmiss,
        eMissonTask.hit => stats.hits,
        eMissonTask.distance => stats.distance,
        eMissonTask.pit_usage => stats.pit_lane_used,
        eMissonTask.lane_switch => stats.laneswitches,
        eMissonTask.screwdriver => stats.screwdriver,
        eMissonTask.coins => stats.coins,
        eMissonTask.black_car_hit => stats.black_car_hit,
        _ => 0f,
    };

    /// <summary>Progress towards the goal; a distance goal is in yards against the metres counted.</summary>
    public float Progress()
    {
        if (_debug_complete) return 1f;
        if (task == eMissonTask.distance) return stats.distance / (goal_value / CommonStats.YARD_MULTIPLER);
        return current_value / goal_value;
    }

    public void AddStat(CommonStats stat) => _ = stats + stat;

    public void InstantComplete() => _debug_complete = true;

    /// <summary>Colour of the text: orange for missions counted over several races, else white.</summary>
    public Color In1Race() => (condition & RaceCountBits) != 0 ? new Color(1f, 0xc0 / 255f, 0f, 1f) : Color.white;

    /// <summary>Hex form of <see cref="In1Race"/>.</summary>
    public string In1RaceHex() => (condition & RaceCountBits) != 0 ? "ffc000" : "ffffff";

    /// <summary>Missions are equal when task, condition and goal are; none equals none.</summary>
    public static bool AreEqual(Mission? a, Mission? b)
    {
        if (a is null || b is null) return a is null && b is null;
        return a.task == b.task && a.condition == b.condition && a.goal_value == b.goal_value;
    }

    /// <summary>Builds <see cref="missionText"/> from the localized phrases of the task and the conditions.</summary>
    public void createString()
    {
        var phrase = TaskKey(task) is { } key ? ArcadeLocalization.Get(key) : string.Empty;
        var bar = phrase.Split('|');
        if (bar.Length > 1) phrase = bar[0] + numberColor + bar[1];
        var taskText = string.Format(CultureInfo.InvariantCulture, phrase, goal_value) + " ";

        var cond = string.Empty;
        if ((condition & RaceCountBits) == 0) cond += ArcadeLocalization.Get("Mission.StringB.in 1 race") + " ";
        if ((condition & (int)eMissionCondition.in_a_number_of_races) != 0)
        {
            var parts = ArcadeLocalization.Get("Mission.StringB.in 1 races").Split('|');
            cond += parts[0] + condition_value.ToString(CultureInfo.InvariantCulture) + (parts.Length > 1 ? parts[1] : string.Empty) + " ";
        }
        bool has(eMissionCondition c) => (condition & (int)c) != 0;
        if (has(eMissionCondition.no_collide))
        {
            cond += ArcadeLocalization.Get("Mission.StringB.without collision") + " ";
            if (has(eMissionCondition.no_pit_usage)) cond += ArcadeLocalization.Get("Mission.StringB.avoid pit lane") + " ";
        }
        else if (has(eMissionCondition.no_pit_usage)) cond += ArcadeLocalization.Get("Mission.StringB.avoid pit lane") + " ";
        if (has(eMissionCondition.on_the_red_line))
        {
            cond += ArcadeLocalization.Get("Mission.StringB.using red lane") + " ";
            if (has(eMissionCondition.not_using_red_line)) cond += ArcadeLocalization.Get("Mission.StringB.avoid red lane") + " ";
        }
        else if (has(eMissionCondition.not_using_red_line)) cond += ArcadeLocalization.Get("Mission.StringB.avoid red lane") + " ";

        string text;
        if (cond.Contains("(A)", StringComparison.Ordinal)) text = cond.Replace("(A)", string.Empty, StringComparison.Ordinal) + taskText;
        else text = taskText + cond;
        if (text.EndsWith(' ')) text = text[..^1];
        missionText = text + "!";
    }

    private static string? TaskKey(eMissonTask t) => t switch
    {
        eMissonTask.overtake => "Mission.StringA.Overtake",
        eMissonTask.near_miss => "Mission.StringA.Perform",
        eMissonTask.hit => "Mission.StringA.Hit",
        eMissonTask.distance => "Mission.StringA.Drive",
        eMissonTask.pit_usage => "Mission.StringA.Use pit lane",
        eMissonTask.lane_switch => "Mission.StringA.Change lane",
        eMissonTask.screwdriver => "Mission.StringA.Pick up",
        eMissonTask.coins => "Mission.StringA.Earn",
        eMissonTask.black_car_hit => "Mission.StringA.Kick",
        _ => null,
    };
}

using Pitvane.Engine;

/// <summary>The three live missions and the race conditions they are counted under.</summary>
public static class MissionContainer
{
    public const int MAX_MISSIONS = 3;

    private const int RaceCountBits = (int)(eMissionCondition.in_a_number_of_races | eMissionCondition.total);
    private const int StartOverBits = (int)(eMissionCondition.no_pit_usage | eMissionCondition.no_collide | eMissionCondition.not_using_red_line);

    /// <summary><see cref="eMissionCondition"/> bits that hold at this moment of the race.</summary>
    public static int raceConditions;

    /// <summary>Race counters at the previous feed.</summary>
    public static CommonStats lastRaceStat = new();

    public static Mission?[] currentMissions = new Mission?[MAX_MISSIONS];

    /// <summary>Raised for each mission that becomes completed, after the completion count and level were advanced.</summary>
    public static Action<Mission, int>? missionCompleted;

    // The race feeds every frame: the gain since the last feed is formed here, not in a new record each time.
    private static readonly CommonStats s_gained = new();

    /// <summary>At race start: the race conditions start held, each mission counts the race.</summary>
    public static void Init()
    {
        raceConditions = (int)(eMissionCondition.no_pit_usage | eMissionCondition.no_collide);
        foreach (var m in currentMissions)
        {
            if (m is null) continue;
            m.stats.races++;
            if ((m.condition & RaceCountBits) == 0) m.stats.Zero();
            else if ((m.condition & (int)eMissionCondition.in_a_number_of_races) != 0 && m.condition_value < m.stats.races)
            {
                m.stats.Zero();
                m.stats.races = 1;
            }
        }
        lastRaceStat.Zero();
    }

    public static void SetFlag(eMissionCondition f, bool condition)
    {
        if (condition) raceConditions |= (int)f;
    }

    public static void UpdateFlag(eMissionCondition f, bool condition)
    {
        if (condition) raceConditions |= (int)f;
        else raceConditions &= ~(int)f;
    }

    public static void ClearFlag(eMissionCondition f, bool condition)
    {
        if (condition) raceConditions &= ~(int)f;
    }

    /// <summary>Adds what the race gained since the last feed to every unfinished mission whose conditions hold.</summary>
    public static void AddStat(CommonStats stat)
    {
        var gained = s_gained;
        CommonStats.Difference(gained, stat, lastRaceStat);
        CommonStats.Copy(lastRaceStat, stat);
        foreach (var m in currentMissions)
        {
            if (m is null || m.Progress() >= 1f) continue;
            var needed = m.condition & ~RaceCountBits;
            if ((raceConditions & needed) == needed) m.AddStat(gained);
            else if ((m.condition & StartOverBits) != 0)
            {
                // The condition broke: the count starts over from this moment.
                raceConditions |= (int)eMissionCondition.no_collide;
                m.stats.Zero();
            }
        }
    }

    /// <summary>Completes reached or skipped missions (counting towards the level); with <paramref name="create_new"/> refills slots.</summary>
    public static void UpdateMissions(bool create_new)
    {
        var profile = Profile.Instance;
        for (int slot = 0; slot < MAX_MISSIONS; slot++)
        {
            var m = currentMissions[slot];
            if (m is null)
            {
                if (create_new && Missions.Instance is not null) AddNewMission(slot);
                continue;
            }
            if (!m.completed && (m.Progress() > 0.99999f || m.skipped))
            {
                m.completed = true;
                if (profile is not null) Profile.AddCompletedMission(profile.data);
                missionCompleted?.Invoke(m, slot);
                if (create_new && Missions.Instance is not null) AddNewMission(slot);
            }
            else if (m.completed && !m.skipped)
            {
                if (create_new) AddNewMission(slot);
            }
        }
    }

    /// <summary>Hands out the next template of the list, or a random free one once the list is used up.</summary>
    public static void AddNewMission(int slot)
    {
        var catalogue = Missions.Instance;
        var profile = Profile.Instance;
        if (catalogue is null || profile is null) return;
        var index = profile.data.lastMissionsAdded;
        profile.data.lastMissionsAdded++;
        var mission = catalogue.GetMission(index) ?? catalogue.Randomize(slot);
        var old = currentMissions[slot];
        currentMissions[slot] = mission;
        if (old.IsAlive() && !old.SceneObject.IsTemplate) EngineObject.Destroy(old.SceneObject);
        mission?.createString();
    }

    /// <summary>Forces all live missions complete (debug).</summary>
    public static void InstantComplete()
    {
        foreach (var m in currentMissions) m?.InstantComplete();
    }

    /// <summary>Copies the live missions into the profile's stored slots.</summary>
    public static void CreateXML() => CreateXML(Profile.Data);

    public static void CreateXML(ProfileData data)
    {
        var stored = data.CurrentMissions;
        if (stored is null || stored.Length < MAX_MISSIONS)
        {
            Array.Resize(ref stored, MAX_MISSIONS);
            data.CurrentMissions = stored;
        }
        for (int i = 0; i < MAX_MISSIONS; i++)
        {
            var m = currentMissions[i];
            if (m is null)
            {
                stored[i] = null;
                continue;
            }
            var x = stored[i] ??= new MissionXML();
            x.condition = m.condition;
            x.goal_value = m.goal_value;
            x.task = m.task;
            x.condition_value = m.condition_value;
            x.missionText = m.missionText;
            x.templateIndex = m.templateIndex;
            x.stats ??= new CommonStats();
            CommonStats.Copy(x.stats, m.stats);
        }
    }

    /// <summary>Rebuilds the live missions from the profile's stored slots; a changed template wins over the stored copy.</summary>
    public static void SetFromXML() => SetFromXML(Profile.Data);

    public static void SetFromXML(ProfileData data)
    {
        var catalogue = Missions.Instance;
        var stored = data.CurrentMissions ?? Array.Empty<MissionXML?>();
        for (int i = 0; i < MAX_MISSIONS; i++)
        {
            var x = i < stored.Length ? stored[i] : null;
            if (x is null)
            {
                currentMissions[i] = null;
                continue;
            }
            var m = currentMissions[i];
            if (!m.IsAlive()) m = currentMissions[i] = NewLiveMission(catalogue);
            m.task = x.task;
            m.condition = x.condition;
            m.goal_value = x.goal_value;
            m.condition_value = x.condition_value;
            m.missionText = x.missionText ?? string.Empty;
            m.templateIndex = x.templateIndex;
            m.completed = false;
            m.skipped = false;
            m._debug_complete = false;
            m.stats = new CommonStats();
            if (x.stats is not null) CommonStats.Copy(m.stats, x.stats);

            var t = catalogue is not null && x.templateIndex >= 0 && x.templateIndex < catalogue.selectableMissions.Count
                ? catalogue.selectableMissions[x.templateIndex] : null;
            // A template that no longer exists leaves the stored mission as it was.
            if (t is not null && !Mission.AreEqual(t, m))
            {
                m.task = t.task;
                m.condition = t.condition;
                m.goal_value = t.goal_value;
                m.condition_value = t.condition_value;
                m.templateIndex = x.templateIndex;
                m.stats = new CommonStats();
                CommonStats.Copy(m.stats, t.stats);
                m.createString();
            }
            // A mission stored at its goal was counted when it got there (the race leaves it in its slot for the
            // results screen to replace): it is replaced on the next refill, never counted a second time.
            m.completed = m.Progress() > 0.99999f;
        }
    }

    /// <summary>"completed" for an empty or finished slot, else the text and its count.</summary>
    public static string GetString(int i)
    {
        var m = i >= 0 && i < MAX_MISSIONS ? currentMissions[i] : null;
        if (m is null || m.completed) return "completed";
        return m.missionText + " curr: " + m.current_value;
    }

    /// <summary>Empties the three slots (their mission objects are destroyed).</summary>
    public static void ClearSlots()
    {
        for (int i = 0; i < MAX_MISSIONS; i++)
        {
            var m = currentMissions[i];
            currentMissions[i] = null;
            if (m.IsAlive() && !m.SceneObject.IsTemplate && GameEngine.CurrentOrNull is not null) EngineObject.Destroy(m.SceneObject);
        }
    }

    /// <summary>Back to a fresh process state (tests).</summary>
    internal static void ResetStatics()
    {
        raceConditions = 0;
        lastRaceStat = new CommonStats();
        currentMissions = new Mission?[MAX_MISSIONS];
        missionCompleted = null;
    }

    private static Mission NewLiveMission(Missions? catalogue)
    {
        if (catalogue is not null && catalogue.missionTypeTemplate is { } type) return catalogue.Copy(type);
        var go = catalogue is not null ? new SceneObject("Mission", catalogue.Transform) : new SceneObject("Mission");
        return go.AddComponent<Mission>();
    }
}

/*
 * Builds the mission catalogue as a template object: a Missions component on the root, and one
 * child object with a Mission component for each template. Build creates the inactive holder
 * first, then passes it to Add, which makes and fills each mission; the returned component goes
 * into the catalogue's list or its type template. A mission combines a task, a goal, condition
 * flags and a number that only the race-count condition uses here.
 */
using Pitvane.Engine;

/// <summary>The mission templates in the order they are handed out over a career, and the skip price.</summary>
[ResourceBuilder("PV_Game/Missions")]
internal static class MissionsTemplate
{
    /// <summary>
    /// The conditions are cast to int because Mission.condition is filled with a plain number, in
    /// which several can be joined with a bitwise or; 0 means no condition.
    /// </summary>
    private const int NoPit = (int)eMissionCondition.no_pit_usage;
    private const int NoCollide = (int)eMissionCondition.no_collide;
    private const int RedLine = (int)eMissionCondition.on_the_red_line;
    private const int Races = (int)eMissionCondition.in_a_number_of_races;
    private const int Total = (int)eMissionCondition.total;
    private const int NoRedLine = (int)eMissionCondition.not_using_red_line;

    public static object Build()
    {
        var root = SceneObject.CreateTemplate("Missions");
        var catalogue = root.AddComponent<Missions>();
        catalogue.skipCostOneLevel = 2000f;
        // Templates sit under an inactive holder: copies of them are the live missions.
        var holder = new SceneObject("Templates", root.Transform);
        holder.SetActive(false);
        // Kept out of selectableMissions: it is referenced only through its own field.
        catalogue.missionTypeTemplate = Add(holder, "MissionType", eMissonTask.overtake, 0, 1f, 0f);
        var list = catalogue.selectableMissions;
        list.Add(Add(holder, "Overtake10", eMissonTask.overtake, 0, 10f, 0f));
        list.Add(Add(holder, "Drive1000", eMissonTask.distance, 0, 1000f, 0f));
        list.Add(Add(holder, "LaneSwitch20", eMissonTask.lane_switch, 0, 20f, 0f));
        list.Add(Add(holder, "Coins300", eMissonTask.coins, 0, 300f, 0f));
        list.Add(Add(holder, "NearMiss5", eMissonTask.near_miss, 0, 5f, 0f));
        list.Add(Add(holder, "Overtake20Clean", eMissonTask.overtake, NoCollide, 20f, 0f));
        list.Add(Add(holder, "PitLane2", eMissonTask.pit_usage, 0, 2f, 0f));
        list.Add(Add(holder, "Screwdriver3", eMissonTask.screwdriver, 0, 3f, 0f));
        list.Add(Add(holder, "Drive3000Total", eMissonTask.distance, Total, 3000f, 0f));
        // The last argument is the race count that goes with Races: a goal of 30 overtakes with a
        // condition value of 3. Templates without Races pass 0.
        list.Add(Add(holder, "Overtake30In3", eMissonTask.overtake, Races, 30f, 3f));
        list.Add(Add(holder, "Hit5", eMissonTask.hit, 0, 5f, 0f));
        list.Add(Add(holder, "BlackCar1", eMissonTask.black_car_hit, 0, 1f, 0f));
        list.Add(Add(holder, "Overtake15RedLine", eMissonTask.overtake, RedLine, 15f, 0f));
        list.Add(Add(holder, "Drive2000NoPit", eMissonTask.distance, NoPit, 2000f, 0f));
        list.Add(Add(holder, "NearMiss15Total", eMissonTask.near_miss, Total, 15f, 0f));
        list.Add(Add(holder, "Coins1000In3", eMissonTask.coins, Races, 1000f, 3f));
        // Both flags are set in one number, so this mission carries two conditions at once.
        list.Add(Add(holder, "Overtake40Clean", eMissonTask.overtake, NoCollide | NoPit, 40f, 0f));
        list.Add(Add(holder, "LaneSwitch50NoRed", eMissonTask.lane_switch, NoRedLine, 50f, 0f));
        list.Add(Add(holder, "Drive5000In5", eMissonTask.distance, Races, 5000f, 5f));
        list.Add(Add(holder, "Screwdriver10Total", eMissonTask.screwdriver, Total, 10f, 0f));
        return root;
    }

    /// <summary>
    /// Parents the new object to the holder, so it stays inactive in the hierarchy, and returns the
    /// component for the caller to register; Add itself puts nothing in the catalogue.
    /// </summary>
    private static Mission Add(SceneObject holder, string name, eMissonTask task, int condition, float goal, float races)
    {
        var m = new SceneObject(name, holder.Transform).AddComponent<Mission>();
        m.task = task;
        m.condition = condition;
        m.goal_value = goal;
        m.condition_value = races;
        return m;
    }
}

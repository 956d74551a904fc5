using Pitvane.Engine;

/// <summary>The scene's mission catalogue: the templates in the order they are handed out, and the skip price.</summary>
public sealed class Missions : Behaviour
{
    public static Missions? instance;

    /// <summary>Skip price per player level.</summary>
    public float skipCostOneLevel = 2000f;

    /// <summary>Mission templates in the order of handing out.</summary>
    public List<Mission?> selectableMissions = new();

    /// <summary>Template used to rebuild saved missions.</summary>
    public Mission? missionTypeTemplate;

    public static Missions? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<Missions>();
            return instance;
        }
    }

    protected override void Awake() => instance = this;

    /// <summary>A copy of template <paramref name="index"/>, or none past the list.</summary>
    public Mission? GetMission(int index) =>
        index >= 0 && index < selectableMissions.Count ? CreateMission(index) : null;

    /// <summary>A copy of template <paramref name="index"/> under the catalogue, named as the template.</summary>
    public Mission? CreateMission(int index)
    {
        var template = selectableMissions[index];
        if (template is null) return null;
        var copy = Copy(template);
        copy.templateIndex = index;
        return copy;
    }

    /// <summary>A copy of a template, picked uniformly among those equal to none of the three live missions.</summary>
    public Mission? Randomize(int slot)
    {
        var free = new List<int>();
        for (int i = 0; i < selectableMissions.Count; i++)
        {
            var t = selectableMissions[i];
            if (t is null) continue;
            var taken = false;
            foreach (var live in MissionContainer.currentMissions)
                if (live is not null && Mission.AreEqual(live, t)) { taken = true; break; }
            if (!taken) free.Add(i);
        }
        if (free.Count == 0) return null;
        return CreateMission(free[ArcadeServices.Random.Next(free.Count)]);
    }

    /// <summary>Coins to skip a mission: the price per level times the player level.</summary>
    public float GetMissionComplitedCost() => skipCostOneLevel * (Profile.Instance?.data.playerLevel ?? 1);

    /// <summary>A live copy of a mission template placed under the catalogue, named up to the template's first "(".</summary>
    internal Mission Copy(Mission template)
    {
        var copy = Instantiate(template, Transform);
        var name = template.SceneObject.Name;
        var cut = name.IndexOf('(');
        copy.SceneObject.Name = cut < 0 ? name : name[..cut];
        copy.SceneObject.SetActive(true);
        return copy;
    }
}

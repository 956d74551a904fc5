namespace Pitvane.Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex, bool survivor = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsSurvivorScene = survivor;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The holder of objects kept across scene loads; never unloaded.</summary>
    public bool IsSurvivorScene { get; }

    public int RootCount => roots.Count;

    public SceneObject[] GetRootObjects() => roots.ToArray();

    public void GetRootObjects(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(roots);
    }

    public override string ToString() => $"Scene '{Name}' ({BuildIndex})";
}

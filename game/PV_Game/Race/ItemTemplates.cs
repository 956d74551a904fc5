using Pitvane.Engine;

/// <summary>The race's pick-up templates; the traffic car (<see cref="opponent"/>) is chosen when the race is built.</summary>
[Serializable]
public class ItemTemplates
{
    public SceneObject? opponent;
    public SceneObject? milestone;
    public SceneObject? friend;
    public SceneObject? fuel;
    public SceneObject? repair;
}

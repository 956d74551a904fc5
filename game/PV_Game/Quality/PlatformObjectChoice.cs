using Pitvane.Engine;

/// <summary>One entry of a platform selector: the main object shows on the listed platforms (all when empty).</summary>
[Serializable]
public sealed class PlatformSpecificObject : ISelectorEntry
{
    public SceneObject? mainObject;
    public SceneObject? alternativeObject;
    public List<PlatformTypes> platformTypes = new();

    SceneObject? ISelectorEntry.Main => mainObject;
    SceneObject? ISelectorEntry.Alternative => alternativeObject;
    bool ISelectorEntry.Matches() => platformTypes.Count == 0 || platformTypes.Contains(PlatformChecker.PlatformType);
}

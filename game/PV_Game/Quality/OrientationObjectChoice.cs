using Pitvane.Engine;

/// <summary>One entry of an orientation selector: the main object shows in the listed orientations (all when empty).</summary>
[Serializable]
public sealed class ScreenOrientatioSpecificObject : ISelectorEntry
{
    public SceneObject? mainObject;
    public SceneObject? alternativeObject;
    public List<ScreenOrientation> screenOrientations = new();

    SceneObject? ISelectorEntry.Main => mainObject;
    SceneObject? ISelectorEntry.Alternative => alternativeObject;
    bool ISelectorEntry.Matches() => screenOrientations.Count == 0 || screenOrientations.Contains(Screen.Orientation);
}

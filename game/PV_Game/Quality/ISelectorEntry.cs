using Pitvane.Engine;

/// <summary>An entry of an object selector: the object shown when the entry matches, and the one shown otherwise.</summary>
public interface ISelectorEntry
{
    SceneObject? Main { get; }
    SceneObject? Alternative { get; }

    /// <summary>Whether the main object shows now.</summary>
    bool Matches();
}

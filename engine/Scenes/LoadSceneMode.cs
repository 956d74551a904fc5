namespace Pitvane.Engine;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; only objects kept across loads remain.</summary>
    Single,
    /// <summary>Adds the scene next to the loaded ones.</summary>
    Additive,
}

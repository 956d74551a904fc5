using Pitvane.Engine;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class StaysInTheScene : Behaviour
{
    protected override void Awake() => SceneObject.KeepAcrossSceneLoads();
}

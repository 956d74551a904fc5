/// <summary>
/// A pending arcade scene change left behind for the loading scene: the target build index and the callback to
/// run once the target is requested. The arcade's scene loader leaves one (marked to survive the load) before it
/// loads the loading scene.
/// </summary>
public interface ILevelLoadCarrier
{
    int levelToLoad { get; }

    Action? actionCallback { get; }
}

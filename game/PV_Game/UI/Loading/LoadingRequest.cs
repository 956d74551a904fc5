using Pitvane.Engine;

/// <summary>
/// The carrier the loading scene reads when no arcade scene loader is registered: <see cref="LoadingScreen.Request"/>
/// leaves one named "Level Loader " and the index, kept across the load into the loading scene.
/// </summary>
public sealed class LoadingRequest : Behaviour, ILevelLoadCarrier
{
    public int target;

    [NotCopied] public Action? callback;

    public int levelToLoad => target;

    public Action? actionCallback => callback;
}

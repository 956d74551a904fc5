namespace Pitvane.Engine;

public enum QueueMode
{
    /// <summary>Starts once every other playing clip has finished.</summary>
    CompleteOthers = 0,
    /// <summary>Starts at once.</summary>
    PlayNow = 2,
}

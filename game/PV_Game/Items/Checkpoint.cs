using System.Numerics;
using Pitvane.Engine;

/// <summary>A camera checkpoint kept with the race's items: a place, an aim, a time and whether to shake.</summary>
public sealed class Checkpoint : Behaviour
{
    public Vector3 relativePosition;
    public Vector3 relativeTarget;
    public float timeStamp;
    public bool shake;
}

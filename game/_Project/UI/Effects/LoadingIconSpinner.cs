using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.UI;

/// <summary>Turns its object clockwise by a fixed step every frame.</summary>
public class LoadingIconSpinner : Behaviour
{
    public const float DegreesPerFrame = 5f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, -DegreesPerFrame));
}

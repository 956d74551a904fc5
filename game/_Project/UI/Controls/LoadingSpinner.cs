using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.UI.Controls;

/// <summary>Turns its object steadily while it is shown: the loading circle of a tile that is still filling in.</summary>
public sealed class LoadingSpinner : Behaviour
{
    internal float _degreesPerSecond = 270f;

    protected override void Update()
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_degreesPerSecond * Mathf.Deg2Rad * Time.UnscaledDeltaTime);
        Transform.LocalRotation = q * Transform.LocalRotation;
    }
}

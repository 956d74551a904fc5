using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>The editor camera's pivot; before the vehicle picture it moves to one fixed place so every picture matches.</summary>
public sealed class CameraPivot : Behaviour
{
    /// <summary>Height of the snapshot place.</summary>
    public float _yPos;

    /// <summary>Yaw of the snapshot place, degrees.</summary>
    public float _yRot;

    /// <summary>Where the pivot hangs for the snapshot.</summary>
    public Transform? _destinationParent;

    public void SetupCameraForSnapShot()
    {
        var t = Transform;
        t.SetParent(_destinationParent, worldPositionStays: false);
        t.LocalPosition = new Vector3(0f, _yPos, 0f);
        t.LocalRotation = Mathf.Euler(0f, _yRot, 0f);
    }
}

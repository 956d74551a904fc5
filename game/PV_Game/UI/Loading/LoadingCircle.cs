using System.Numerics;
using Pitvane.Engine;

/// <summary>Turns its object about its forward axis on real time, so it keeps spinning while the game is paused.</summary>
public sealed class LoadingCircle : Behaviour
{
    public float rotationSpeed = -200f;

    protected override void Update()
    {
        var t = Transform;
        t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * Time.UnscaledDeltaTime * MathF.PI / 180f);
    }
}

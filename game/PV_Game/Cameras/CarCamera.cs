using System.Numerics;
using Pitvane.Engine;

/// <summary>The chase camera: behind and above the player's car, following it smoothly along the road.</summary>
public sealed class CarCamera : callbackOnRemoval
{
    public enum CameraState { none = 0, intro = 1, drive = 2, outro = 3 }

    public Vector3 offset = new(0f, 4.2f, -9.5f);
    public Vector3 lookAhead = new(0f, 1.2f, 14f);

    /// <summary>How quickly the camera catches up sideways (per second).</summary>
    public float sideFollow = 6f;

    [NotCopied] public SceneObject? target;
    [NotCopied] public CameraState state;
    [NotCopied] private float _x;

    /// <summary>The chase camera on the main camera, if the scene has one.</summary>
    public static CarCamera? Find() => Camera.Main?.GetComponent<CarCamera>() ?? SceneObject.FindObjectOfType<CarCamera>();

    public void SetCar(SceneObject car)
    {
        target = car;
        _x = car.Transform.Position.X;
        Follow(1f);
    }

    public void SetState(CameraState st) => state = st;

    public void Transport(Vector3 shift) => Transform.Position -= shift;

    protected override void LateUpdate() => Follow(Time.DeltaTime * sideFollow);

    private void Follow(float share)
    {
        if (target is null || !target.IsAlive()) return;
        var p = target.Transform.Position;
        _x += (p.X - _x) * Mathf.Clamp01(share);
        var anchor = new Vector3(_x, 0f, p.Z);
        Transform.Position = anchor + offset;
        Transform.LookAt(anchor + lookAhead);
    }
}

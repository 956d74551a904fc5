using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The chase camera: high above and behind the player's car, a little towards it from the road middle, tilting with
/// the road's bend. It recomputes its targets only while driving; in the intro and outro it holds them.
/// </summary>
public sealed class CarCamera : callbackOnRemoval
{
    public enum eState { intro = 0, drive = 1, outro = 2 }

    public CarCameraSettings settings = new();

    [NotCopied] public SceneObject? car;
    [NotCopied] public Vector3 pos;
    [NotCopied] public Quaternion rot = Quaternion.Identity;
    [NotCopied] public eState state;
    [NotCopied] public Vector3 camPos;
    [NotCopied] public Vector3 camFocusPoint;
    [NotCopied] public Vector3 camFocusPoint2;
    [NotCopied] public float rotationSpeed = 0.3f;
    [NotCopied] public Vector3 vhcPos;

    /// <summary>The chase camera on the main camera, if the scene has one.</summary>
    public static CarCamera? Find() => Camera.Main?.GetComponent<CarCamera>() ?? SceneObject.FindObjectOfType<CarCamera>();

    protected override void Awake()
    {
        pos = Transform.Position;
        rot = Transform.Rotation;
        camFocusPoint2 = settings.focusPoint;
    }

    protected override void Start()
    {
        if (GetComponent<Camera>() is { } cam) cam.FieldOfView = settings.FOV;
    }

    public void SetCar(SceneObject? newCar)
    {
        car = newCar;
        if (car is null || !car.IsAlive()) return;
        // Start at the chase position so the first drive frame does not sweep in from the scene's origin.
        var p = car.Transform.Position;
        camPos = new Vector3(p.X, settings.elevation, p.Z - settings.dropBehind);
        pos = camPos;
        camFocusPoint = camFocusPoint2 = settings.focusPoint;
        rot = Mathf.LookRotation(camFocusPoint2, Vector3.UnitY);
    }

    public void ChangeState(eState st)
    {
        state = st;
        if (st == eState.drive) rotationSpeed = 5f;
    }

    public void Transport(Vector3 shift)
    {
        camPos -= shift;
        pos -= shift;
        Transform.Position -= shift;
    }

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One physics step of the chase rules.</summary>
    public void Step(float dt)
    {
        if (car is null || !car.IsAlive()) return;
        var p = car.Transform.Position;
        vhcPos = new Vector3(p.X, 0f, p.Z);
        if (state == eState.drive)
        {
            var road = RoadGenerator.Instance;
            float roll = road is null ? 0f : road.racingCameraEffects.rollWithRoadAngle * road.roadAngle;
            float middle = road?.roadMiddlePosition ?? 0f;
            float c = GameMode.Instance is { } gm ? gm.CarPos.X : p.X;
            float a = roll * Mathf.Deg2Rad;
            vhcPos.X = Mathf.Lerp(middle, c, settings.xFollow) - MathF.Sin(a) * settings.elevation;
            camPos = new Vector3(vhcPos.X, vhcPos.Y + settings.elevation, vhcPos.Z - settings.dropBehind - MathF.Cos(a) * (c - middle) * settings.zFollow);
            var here = Transform.Position;
            pos = new Vector3(Mathf.Lerp(here.X, camPos.X, dt * 5f), Mathf.Lerp(here.Y, camPos.Y, dt * 20f), Mathf.Lerp(here.Z, camPos.Z, dt * 20f));
            camFocusPoint = settings.focusPoint;
            var d = camFocusPoint - camFocusPoint2;
            if (d.Length() > 1f) d = Vector3.Normalize(d);
            camFocusPoint2 += d * dt * 10f;
            rot = Mathf.LookRotation(camFocusPoint2, Vector3.UnitY) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
        }
        Transform.Position = pos;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rot, Math.Clamp(dt * rotationSpeed, 0f, 1f));
    }
}

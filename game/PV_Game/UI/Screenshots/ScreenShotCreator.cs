using System.Collections;
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Keeps one square picture of a memorable moment of the race for the results: the race reports its moments, the
/// rules decide, and a random screenshot camera, re-aimed at the car as the bent road draws it, renders one frame
/// into a 500 x 500 render texture.
/// </summary>
public class ScreenShotCreator : Behaviour, IRaceScreenshots
{
    public const int Size = 500;

    private static ScreenShotCreator? s_instance;

    public Camera?[] screenshotCameras = Array.Empty<Camera?>();
    [NotCopied] public RenderTexture? currentRenderTexture;
    [NotCopied] public string screenShotPath = string.Empty;
    [NotCopied] public readonly ScreenShotRules rules = new();
    [NotCopied] internal Random _random = Random.Shared;
    // Delayed moments count down here and the picture is drawn by one end-of-frame loop: a race's moments make no
    // routine or wait object each.
    [NotCopied] private readonly List<(ScreenShotEvent Event, float Left)> _delayed = new(8);
    [NotCopied] private Camera? _pendingCamera;
    [NotCopied] private RoutineHandle _picturesLoop;
    // The rules' random draw, made once; it reads whichever random source the creator has then.
    [NotCopied] private Func<double>? _uniform;

    public static ScreenShotCreator? Instance
    {
        get
        {
            if (!s_instance.IsAlive()) s_instance = SceneObject.FindObjectOfType<ScreenShotCreator>();
            return s_instance;
        }
        set => s_instance = value;
    }

    protected override void Awake()
    {
        if (ArcadeUIHooks.IsAndroidTV())
        {
            Enabled = false;
            return;
        }
        if (!s_instance.IsAlive()) s_instance = this;
        ArcadeServices.Screenshots = this;
        screenShotPath = Application.DataPath + "/kelvaraScreenShot.png";
    }

    protected override void Start()
    {
        currentRenderTexture = new RenderTexture(Size, Size, 16) { Name = "RaceScreenshot" };
        currentRenderTexture.Create();
        foreach (var cam in screenshotCameras)
        {
            if (cam is null) continue;
            cam.Aspect = 1f;
            // They draw only when a picture is taken.
            cam.Enabled = false;
        }
        StartRoutine(PrepareWhenRacing());
    }

    // Deactivating the object ends its routines, so the loop starts again with it.
    protected override void OnEnable()
    {
        if (!_picturesLoop.IsRunning) _picturesLoop = StartRoutine(DrawPendingPictures());
    }

    protected override void Update()
    {
        for (int i = 0; i < _delayed.Count;)
        {
            var (e, left) = _delayed[i];
            left -= Time.DeltaTime;
            if (left > 0f)
            {
                _delayed[i++] = (e, left);
                continue;
            }
            _delayed.RemoveAt(i);
            CreateScreenshot(e);
        }
    }

    /// <summary>Once the race runs, the cameras' first picture finds the renderer's room for the road already made.</summary>
    private IEnumerator PrepareWhenRacing()
    {
        while (GameMode.Instance is not { state: GameMode.eState.ingame }) yield return null;
        foreach (var cam in screenshotCameras)
            if (cam.IsAlive()) GameEngine.Current.Graphics.PrepareCamera(cam!);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
        if (ReferenceEquals(ArcadeServices.Screenshots, this)) ArcadeServices.Screenshots = null;
        if (currentRenderTexture.IsAlive())
        {
            currentRenderTexture!.Release();
            DestroyImmediate(currentRenderTexture);
        }
    }

    public void CreateScreenshotAfter(string raceEvent, float delay)
    {
        if (!Enum.TryParse<ScreenShotEvent>(raceEvent, out var e)) return;
        if (delay <= 0f) CreateScreenshot(e);
        else if (IsActiveAndEnabled) _delayed.Add((e, delay));
    }

    public void CreateScreenshot(ScreenShotEvent e)
    {
        float angle = RoadGenerator.Instance.IsAlive() ? RoadGenerator.Instance!.roadAngle : 0f;
        if (!rules.Accept(e, angle, _uniform ??= () => _random.NextDouble())) return;
        if (IsActiveAndEnabled) PickCamera();
    }

    public bool IsScreenshotAvaible() => currentRenderTexture.IsAlive() && currentRenderTexture!.IsCreated;

    /// <summary>The last picture's camera and the pose and bend it was drawn with; none before the first.</summary>
    [NotCopied] public ScreenShotTaken? lastTaken;

    /// <summary>A random one of the cameras still there, picked without making a list of them, drawn at the frame's end.</summary>
    private void PickCamera()
    {
        int alive = 0;
        foreach (var c in screenshotCameras)
            if (c.IsAlive()) alive++;
        if (alive == 0) return;
        int pick = _random.Next(alive);
        foreach (var c in screenshotCameras)
            if (c.IsAlive() && pick-- == 0) _pendingCamera = c;
    }

    /// <summary>
    /// Draws the picture asked for during a frame once that frame is drawn. Two asked for in one frame would each
    /// have drawn over the same picture: the last one asked for is the one kept.
    /// </summary>
    private IEnumerator DrawPendingPictures()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var cam = _pendingCamera;
            if (cam is null) continue;
            _pendingCamera = null;
            if (IsScreenshotAvaible() && cam.IsAlive()) RenderNow(cam);
        }
    }

    /// <summary>
    /// Bends the road for the picture, aims the camera, draws it once into the picture and puts everything back,
    /// all in this one step: nothing else runs between, so the road's own update cannot undo the bend before the
    /// picture is drawn, and a second picture never starts from a camera still aimed for the first.
    /// </summary>
    private void RenderNow(Camera cam)
    {
        var t = cam.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var e = t.EulerAngles;
        var road = RoadGenerator.Instance;
        var car = GameMode.Instance?.car;
        if (road.IsAlive()) road!.CalculateBends(e.Y > 90f || e.Y < -90f ? -0.6f : 0.6f);
        if (car.IsAlive())
        {
            var carPosition = car!.Transform.Position;
            t.LookAt(carPosition);
            var a1 = t.Rotation;
            t.LookAt(road.IsAlive() ? road!.curvedWorldPosition(carPosition, cam) : carPosition);
            var a2 = t.Rotation;
            // The turn from the straight aim to the bent one, on the camera's own aim. As rotations, not Euler
            // angles: two looks can decompose on either side of a flip, and their difference then rolls the picture over.
            t.Rotation = Quaternion.Normalize(a2 * Quaternion.Inverse(a1) * rotation);
        }
        var bend = road.IsAlive() ? road!.curvyVector4 : Vector4.Zero;
        lastTaken = new ScreenShotTaken(cam, t.Position, t.Rotation, bend);
        cam.TargetTexture = currentRenderTexture;
        try { cam.Render(); }
        finally
        {
            cam.TargetTexture = null;
            t.Position = position;
            t.Rotation = rotation;
            // The race's own view bends the road as it always does again.
            if (road.IsAlive()) road!.CalculateBends(1f);
        }
    }

    /// <summary>A new 500 x 500 RGB picture read from the render texture, or none without one. The caller owns it.</summary>
    public Texture2D? GetScreenshotTexture()
    {
        if (!IsScreenshotAvaible()) return null;
        var rt = currentRenderTexture!;
        var tex = new Texture2D(rt.Width, rt.Height, TextureFormat.RGB24, false) { Name = "RaceScreenshot" };
        var previous = RenderTexture.Active;
        RenderTexture.Active = rt;
        try { tex.ReadPixels(new Rect(0, 0, rt.Width, rt.Height), 0, 0); }
        finally { RenderTexture.Active = previous; }
        tex.Apply();
        return tex;
    }
}

using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>
/// Orbits the editor's camera by turning its pivot while the pointer drags: yaw wraps within 0..360, pitch stays
/// within its range, and no drag starts over the bottom quarter of the screen (where the panels sit).
/// </summary>
public sealed class CarCustomizerCameraControl : Behaviour
{
    public const float DEAD_ZONE_FACTOR = 0.25f;
    public const float SCREENSHOT_HORIZONTAL_POS = 127f;
    public const float SCREENSHOT_VERTICAL_POS = 4f;

    public float _sensitivity = 0.2f;
    public bool _reverse;
    public float _xRotationMin = -10f;
    public float _xRotationMax = 25f;

    [NotCopied] private Transform? _t;
    [NotCopied] private Canvas? _canvas;
    [NotCopied] private Vector2 _lastMousePos;
    [NotCopied] private bool _running;
    [NotCopied] private bool _dragging;
    [NotCopied] private float _horizontalRotation;
    [NotCopied] private float _verticalRotation;
    [NotCopied] private float _deadZone;

    public bool IsRunning { get => _running; set => _running = value; }

    /// <summary>Current yaw in degrees, 0..360.</summary>
    public float HorizontalRotation => _horizontalRotation;

    /// <summary>Current pitch in degrees, within the range.</summary>
    public float VerticalRotation => _verticalRotation;

    /// <summary>Pixels from the bottom at or below which no drag starts.</summary>
    public float DeadZone => _deadZone;

    public bool IsDragging => _dragging;

    /// <summary>Takes <paramref name="cam"/> as the transform to turn (the editor passes the pivot); the car is not needed.</summary>
    public void Init(Transform cam, SceneObject? car)
    {
        ArgumentNullException.ThrowIfNull(cam);
        _t = cam;
        _horizontalRotation = Mathf.ToEuler(cam.Rotation).Y;
        _running = false;
        _canvas = SceneObject.FindObjectOfType<Canvas>();
        _deadZone = CanvasPixelHeight(_canvas) * DEAD_ZONE_FACTOR;
    }

    public void SetScreenshotPosition()
    {
        if (_t is not null) _t.Rotation = Orbit(SCREENSHOT_HORIZONTAL_POS, SCREENSHOT_VERTICAL_POS);
    }

    public void SetPreviousPosition()
    {
        if (_t is not null) _t.Rotation = Orbit(_horizontalRotation, _verticalRotation);
    }

    protected override void Update()
    {
        if (!_running) return;
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && pointer.Y > _deadZone)
        {
            _lastMousePos = pointer;
            _dragging = true;
        }
        if (!_dragging) return;
        if (Input.GetMouseButtonUp(0))
        {
            _lastMousePos = Vector2.Zero;
            _dragging = false;
            return;
        }
        var delta = pointer - _lastMousePos;
        if (_reverse) delta = -delta;
        _horizontalRotation += delta.X * _sensitivity;
        if (_horizontalRotation > 360f) _horizontalRotation -= 360f;
        if (_horizontalRotation < 0f) _horizontalRotation += 360f;
        _verticalRotation += delta.Y * _sensitivity;
        _verticalRotation = MathF.Max(MathF.Min(_verticalRotation, _xRotationMax), _xRotationMin);
        if (_t is not null) _t.Rotation = Orbit(_horizontalRotation, _verticalRotation);
        _lastMousePos = pointer;
    }

    /// <summary>Yaw about the world's up axis after pitch about its left axis (a positive pitch tilts the view up).</summary>
    public static Quaternion Orbit(float yaw, float pitch) => Mathf.Euler(-pitch, yaw, 0f);

    private static float CanvasPixelHeight(Canvas? canvas)
    {
        if (canvas is not null && canvas.Transform is RectTransform rt && rt.Rect.height > 0f)
            return rt.Rect.height * canvas.ScaleFactor;
        return Screen.Height;
    }
}

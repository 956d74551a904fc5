using System.Collections;
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Lets the user tilt the home camera a little by dragging (the mouse drag on the desktop): within ±5° of pitch and
/// ±10° of yaw of its rest pose, turning at most <see cref="turningRate"/> degrees a second, and easing back to rest
/// in half a second after release. While not running it stays at rest.
/// </summary>
public sealed class FingerRotationCamera : Behaviour
{
    public float turningRate = 30f;
    internal float _sensitivity = 0.2f;
    internal StandaloneInputModuleCustom? _inputModule;
    internal float _horizontalRotationRange = 20f;
    internal float _verticalRotationRange = 10f;
    [NotCopied] private bool _running;
    [NotCopied] private bool _dragging;
    [NotCopied] private Vector3 _startRotation;
    [NotCopied] private Vector3 _targetAngles;
    [NotCopied] private RoutineHandle _moveBackRoutine;

    public const float EaseBackSeconds = 0.5f;

    public bool IsRunning => _running;
    public bool IsDragging => _dragging;
    public Vector3 RestAngles => _startRotation;
    public Vector3 TargetAngles => _targetAngles;

    protected override void Awake()
    {
        _startRotation = Transform.EulerAngles;
        _targetAngles = _startRotation;
    }

    public void ActivateCamera() => _running = true;

    public void DeactivateCamera() => _running = false;

    public void StopDragging() => _dragging = false;

    protected override void LateUpdate()
    {
        if (!_running || _inputModule is null || !_inputModule.IsAlive())
        {
            Transform.EulerAngles = _startRotation;
            return;
        }
        // The module is asked as the scene always did; the answer is not needed here.
        _inputModule.GetLastPointerEventDataPublic(-1);

        bool touching = Input.TouchCount > 0;
        var touch = touching ? Input.GetTouch(0) : default;
        if (Input.GetMouseButtonDown(0) || (touching && touch.Phase == TouchPhase.Began))
        {
            _targetAngles = _startRotation;
            Transform.EulerAngles = _targetAngles;
            _dragging = true;
        }
        if (!_dragging) return;

        var d = touching ? touch.DeltaPosition : Vector2.Zero;
        _targetAngles.X += d.Y * _sensitivity;
        _targetAngles.Y -= d.X * _sensitivity;
        _targetAngles.X = Math.Clamp(_targetAngles.X, _startRotation.X - _verticalRotationRange / 2f, _startRotation.X + _verticalRotationRange / 2f);
        _targetAngles.Y = Math.Clamp(_targetAngles.Y, _startRotation.Y - _horizontalRotationRange / 2f, _startRotation.Y + _horizontalRotationRange / 2f);
        Transform.Rotation = RotateTowards(Transform.Rotation, Mathf.Euler(_targetAngles), Time.DeltaTime * turningRate);

        if (Input.GetMouseButtonUp(0) || (touching && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled))
        {
            _dragging = false;
            _moveBackRoutine.Stop();
            _moveBackRoutine = StartRoutine(MoveBack(EaseBackSeconds));
        }
    }

    private IEnumerator MoveBack(float seconds)
    {
        yield return new WaitForEndOfFrame();
        float elapsed = 0f;
        var rest = Mathf.Euler(_startRotation);
        while (elapsed < seconds)
        {
            elapsed += Time.DeltaTime;
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rest, MathF.Min(1f, elapsed / seconds));
            yield return null;
        }
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    internal static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}

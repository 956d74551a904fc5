using Pitvane.Engine;

/// <summary>Spins a wheel for show; a new target speed is approached by a 25th of the gap each frame.</summary>
public sealed class TireRotationHelper : Behaviour
{
    public bool _reverse;
    public float _targetSpeed = 50f;
    [NotCopied] public float _currentSpeed;

    public float TargetSpeed { get => _targetSpeed; set => _targetSpeed = value; }

    protected override void Awake() => _currentSpeed = _targetSpeed;

    protected override void Update()
    {
        Transform.Rotate(new System.Numerics.Vector3(_reverse ? -_currentSpeed : _currentSpeed, 0f, 0f));
        if (_currentSpeed != _targetSpeed) _currentSpeed += (_targetSpeed - _currentSpeed) / 25f;
    }
}

namespace Pitvane.Engine;

/// <summary>How a force given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the step (mass counts).</summary>
    Force = 0,
    /// <summary>An acceleration, applied over the step (mass ignored).</summary>
    Acceleration = 5,
    /// <summary>An impulse in newton-seconds, applied at once (mass counts).</summary>
    Impulse = 1,
    /// <summary>A change of velocity, applied at once (mass ignored).</summary>
    VelocityChange = 2,
}

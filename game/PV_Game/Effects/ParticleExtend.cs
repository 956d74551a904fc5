using Pitvane.Engine;

/// <summary>Holds a colour ramp for a particle system's wear look; nothing reads it.</summary>
public sealed class ParticleExtend : Behaviour
{
    public Color[] startColorOverMaintenance = Array.Empty<Color>();
}

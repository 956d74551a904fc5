using Pitvane.Engine;

/// <summary>A damage effect: its particles at the car's back, left and right fire positions.</summary>
public sealed class FireEffect : Behaviour
{
    public SceneObject? backParticles;
    public SceneObject? leftParticles;
    public SceneObject? rightParticles;
}

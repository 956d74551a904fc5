using Pitvane.Engine;

/// <summary>The confetti of the results screen's new-record moment.</summary>
public sealed class RecordAnimation : Behaviour
{
    public ParticleSystem? recordAnimation;

    public void PlayConfettiFx() => recordAnimation?.Play();

    public void StopConfettiFx() => recordAnimation?.Stop();
}

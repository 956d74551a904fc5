/// <summary>A marker on one-shot particle objects; it does nothing of its own.</summary>
public sealed class ParticleAutoDestruct : callbackOnRemoval
{
    protected override void Start() { }
}

using Pitvane.Engine;

/// <summary>The four edge particle systems of one layer (fire or shine) of a focus frame.</summary>
[Serializable]
public sealed class SelectedEffectComponents
{
    public ParticleSystem? left;
    public ParticleSystem? right;
    public ParticleSystem? top;
    public ParticleSystem? buttom;
}

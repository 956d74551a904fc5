namespace Pitvane.Engine;

/// <summary>A glare around a bright point (a warning lamp). The desktop renderer does not draw flares yet; switching one is state.</summary>
public sealed class LensFlare : Behaviour
{
    public Color Color = Color.white;
    public float Brightness = 1f;
}

namespace Pitvane.Engine;

/// <summary>A light that shades the lit shaders: directional (along the object's forward axis) or point.</summary>
public sealed class Light : Behaviour
{
    public LightType Type = LightType.Directional;
    public Color Color = Color.white;
    public float Intensity = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float Range = 10f;

    /// <summary>Layers this light shades.</summary>
    public int CullingMask = -1;

    [NotCopied] private GraphicsState? _graphics;

    protected override void OnEnable()
    {
        _graphics = GameEngine.Current.Graphics;
        _graphics.AddLight(this);
    }

    protected override void OnDisable() => _graphics?.RemoveLight(this);
}

namespace Pitvane.Engine;

/// <summary>
/// A glare around a bright point (a warning lamp): a soft additive glow facing the camera at the object's place,
/// drawn over the scene while the component is enabled. Its size on screen stays the same at any distance:
/// <see cref="Brightness"/> 1 is a glow an eighth of the picture's height across, brightest at its middle.
/// </summary>
public sealed class LensFlare : Behaviour
{
    public Color Color = Color.white;
    public float Brightness = 1f;

    /// <summary>Whether the flare moves with the bent world (a lamp on the road), as the bending shaders draw it.</summary>
    public bool Bends;

    [NotCopied] private GraphicsState? _graphics;

    protected override void OnEnable()
    {
        _graphics = GameEngine.Current.Graphics;
        _graphics.AddFlare(this);
    }

    protected override void OnDisable() => _graphics?.RemoveFlare(this);
}

using System.Numerics;

namespace Pitvane.Engine.UI;

public sealed partial class Image
{
    /// <summary>Canvas units per sprite unit: a sprite of 100 pixels per unit shows one canvas unit per pixel.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    private Sprite? _sprite;
    private Material? _material;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetAllDirty();
        }
    }

    /// <summary>A material of its own (effects); null draws with the default UI shader.</summary>
    public Material? Material { get => _material; set => _material = value; }

    private Sprite? LiveSprite => _sprite.IsAlive() ? _sprite : null;

    /// <summary>The picture's own size in canvas units; zero without a sprite.</summary>
    public Vector2 NativeSize
    {
        get
        {
            var s = LiveSprite;
            if (s is null) return Vector2.Zero;
            var unitsPerPixel = ReferencePixelsPerUnit / s.PixelsPerUnit;
            return new Vector2(s.Rect.width, s.Rect.height) * unitsPerPixel;
        }
    }

    /// <summary>Sliced borders in canvas units: left, bottom, right, top.</summary>
    private Vector4 BorderUnits(Sprite s) => s.Border * (ReferencePixelsPerUnit / s.PixelsPerUnit) / _pixelsPerUnitMultiplier;
}

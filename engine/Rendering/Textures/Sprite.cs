using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A rectangle of a texture drawn as an image: its pixel rectangle, pivot (0..1 of the rectangle), size in world
/// units (pixels per unit) and nine-slice border. Sprites made at run time are listed until destroyed.
/// </summary>
public sealed class Sprite : EngineObject
{
    [NotCopied] internal GraphicsState? graphics;
    private Texture2D _texture;
    private Rect _rect;
    private Vector2 _pivot;
    private float _pixelsPerUnit;
    private Vector4 _border;

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        _texture = texture;
        _rect = rect;
        _pivot = pivot;
        _pixelsPerUnit = pixelsPerUnit;
        _border = border;
        graphics = GameEngine.CurrentOrNull?.Graphics;
        graphics?.Textures.Add(this);
    }

    /// <summary>A sprite over <paramref name="rect"/> (pixels, origin bottom-left) of <paramref name="texture"/>.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.ThrowIfDead();
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > texture.Width || rect.yMax > texture.Height)
            throw new ArgumentException($"The sprite rectangle {rect} is outside the {texture.Width}x{texture.Height} texture '{texture.Name}'.", nameof(rect));
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be above 0.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border) { Name = texture.Name };
    }

    /// <summary>A sprite covering the whole texture with a centred pivot.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public Texture2D Texture { get { ThrowIfDead(); return _texture; } }

    /// <summary>The sprite's pixels in its texture (origin bottom-left).</summary>
    public Rect Rect { get { ThrowIfDead(); return _rect; } }

    /// <summary>Same as <see cref="Rect"/>: sprites are never packed or trimmed.</summary>
    public Rect TextureRect => Rect;

    /// <summary>Pivot as a fraction of the rectangle (0,0 bottom-left).</summary>
    public Vector2 Pivot { get { ThrowIfDead(); return _pivot; } }

    /// <summary>Pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * _rect.width, _pivot.Y * _rect.height);

    public float PixelsPerUnit { get { ThrowIfDead(); return _pixelsPerUnit; } }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get { ThrowIfDead(); return _border; } }

    /// <summary>The rectangle's texture coordinates: x, y of the bottom-left corner, width and height, all 0..1.</summary>
    public Rect UvRect
    {
        get
        {
            ThrowIfDead();
            float w = _texture.Width, h = _texture.Height;
            return new Rect(_rect.x / w, _rect.y / h, _rect.width / w, _rect.height / h);
        }
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.width / _pixelsPerUnit, _rect.height / _pixelsPerUnit);

    private protected override void OnDestroyRequested() => graphics?.Textures.Remove(this);

    protected override EngineObject CopyAsset()
    {
        var copy = (Sprite)CloneMemberwise();
        copy.graphics = GameEngine.CurrentOrNull?.Graphics ?? graphics;
        copy.graphics?.Textures.Add(copy);
        return copy;
    }
}

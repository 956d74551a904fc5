namespace Pitvane.Engine;

/// <summary>
/// An image on the CPU side with a GPU copy the backend uploads after <see cref="Apply"/>. Pixels are RGBA32,
/// index = y × width + x with row 0 the bottom row. Formats without alpha read alpha as 1.
/// </summary>
public sealed partial class Texture2D : Texture
{
    private int _width;
    private int _height;
    private TextureFormat _format;
    private bool _mipChain;
    private bool _readable = true;
    private Color32[] _pixels;

    /// <summary>Glyph atlases are owned by their font; bulk texture clean-up leaves them alone.</summary>
    [NotCopied] internal bool isFontAtlas;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, true) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _format = format;
        _mipChain = mipChain;
        _pixels = new Color32[width * height];
        FillDefault(_pixels, format);
    }

    public override int Width { get { ThrowIfDead(); return _width; } }
    public override int Height { get { ThrowIfDead(); return _height; } }

    public TextureFormat Format { get { ThrowIfDead(); return _format; } }

    /// <summary>Whether the GPU copy carries a mipmap chain.</summary>
    public bool HasMipmaps { get { ThrowIfDead(); return _mipChain; } }

    public int MipmapCount => HasMipmaps ? 1 + (int)MathF.Floor(MathF.Log2(Math.Max(_width, _height))) : 1;

    /// <summary>False once applied with makeNoLongerReadable: pixel reads and writes then fail.</summary>
    public bool IsReadable { get { ThrowIfDead(); return _readable; } }

    /// <summary>Whether the declared format keeps an alpha channel.</summary>
    public bool HasAlpha => FormatHasAlpha(Format);

    /// <summary>The pixels as the backend uploads them (row 0 at the bottom). Not for game code.</summary>
    internal ReadOnlySpan<Color32> RawPixels => _pixels;

    /// <summary>The pixel at (x, y), clamped or repeated at the edges by <see cref="Texture.WrapMode"/>.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public Color32 GetPixel32(int x, int y)
    {
        ThrowIfUnreadable();
        return _pixels[Index(x, y)];
    }

    /// <summary>Bilinear sample at normalised coordinates (0,0 bottom-left, 1,1 top-right).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        ThrowIfUnreadable();
        float fx = u * _width - 0.5f, fy = v * _height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color c00 = _pixels[Index(x0, y0)], c10 = _pixels[Index(x0 + 1, y0)];
        Color c01 = _pixels[Index(x0, y0 + 1)], c11 = _pixels[Index(x0 + 1, y0 + 1)];
        return Color.LerpUnclamped(Color.LerpUnclamped(c00, c10, tx), Color.LerpUnclamped(c01, c11, tx), ty);
    }

    public void SetPixel(int x, int y, Color color)
    {
        ThrowIfUnreadable();
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[y * _width + x] = Normalize(color, _format);
    }

    public void SetPixel32(int x, int y, Color32 color)
    {
        ThrowIfUnreadable();
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[y * _width + x] = Normalize(color, _format);
    }

    /// <summary>All pixels as float colours, row 0 first.</summary>
    public Color[] GetPixels()
    {
        ThrowIfUnreadable();
        var result = new Color[_pixels.Length];
        for (int i = 0; i < result.Length; i++) result[i] = _pixels[i];
        return result;
    }

    /// <summary>A block of pixels, row by row from its bottom row.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        ThrowIfUnreadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                result[row * blockWidth + col] = _pixels[(y + row) * _width + x + col];
        return result;
    }

    public Color32[] GetPixels32()
    {
        ThrowIfUnreadable();
        return (Color32[])_pixels.Clone();
    }

    /// <summary>Copies the pixels into <paramref name="destination"/> without allocating.</summary>
    public void CopyPixels32(Span<Color32> destination)
    {
        ThrowIfUnreadable();
        if (destination.Length < _pixels.Length) throw new ArgumentException($"The buffer holds {destination.Length} pixels; the texture has {_pixels.Length}.", nameof(destination));
        _pixels.CopyTo(destination);
    }

    public void SetPixels(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ThrowIfUnreadable();
        CheckLength(colors.Length);
        for (int i = 0; i < _pixels.Length; i++) _pixels[i] = Normalize(colors[i], _format);
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        ThrowIfUnreadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
            throw new ArgumentException($"A {blockWidth}x{blockHeight} block needs {blockWidth * blockHeight} colours, got {colors.Length}.", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                _pixels[(y + row) * _width + x + col] = Normalize(colors[row * blockWidth + col], _format);
    }

    public void SetPixels32(Color32[] colors) => SetPixels32(colors.AsSpan());

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        ThrowIfUnreadable();
        CheckLength(colors.Length);
        colors[.._pixels.Length].CopyTo(_pixels);
        if (!FormatHasAlpha(_format)) ForceOpaque(_pixels);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color32 color)
    {
        ThrowIfUnreadable();
        Array.Fill(_pixels, Normalize(color, _format));
    }

    /// <summary>Gives the texture a new size (and optionally format); the content starts cleared. Apply uploads it.</summary>
    public bool Resize(int width, int height) => Resize(width, height, _format, _mipChain);

    public bool Resize(int width, int height, TextureFormat format, bool mipChain)
    {
        ThrowIfDead();
        CheckSize(width, height);
        _width = width;
        _height = height;
        _format = format;
        _mipChain = mipChain;
        _readable = true;
        _pixels = new Color32[width * height];
        FillDefault(_pixels, format);
        version++;
        return true;
    }

    /// <summary>Marks the GPU copy stale so the backend uploads the pixels; optionally closes the CPU side to reads.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        ThrowIfUnreadable();
        version++;
        if (makeNoLongerReadable) _readable = false;
    }

    /// <summary>
    /// Reads a rectangle of the active render target (the active render texture, or the drawn screen) into this
    /// texture at (destX, destY). Rows keep their order: the target's bottom row lands at destY.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        ThrowIfUnreadable();
        int sx = (int)MathF.Round(source.x), sy = (int)MathF.Round(source.y);
        int w = (int)MathF.Round(source.width), h = (int)MathF.Round(source.height);
        // Clip to the destination; what falls outside is dropped.
        if (destX < 0) { sx -= destX; w += destX; destX = 0; }
        if (destY < 0) { sy -= destY; h += destY; destY = 0; }
        w = Math.Min(w, _width - destX);
        h = Math.Min(h, _height - destY);
        if (w <= 0 || h <= 0) return;
        var graphics = this.graphics ?? GameEngine.Current.Graphics;
        graphics.ReadActiveTarget(sx, sy, w, h, _pixels, _width, destX, destY);
        if (!FormatHasAlpha(_format)) ForceOpaque(_pixels);
    }

    /// <summary>Fills the texture from a top-row-first coverage mask: white pixels with the mask as alpha.</summary>
    internal void WriteAlphaMask(ReadOnlySpan<byte> topDown, int rowBytes)
    {
        for (int y = 0; y < _height; y++)
        {
            var src = topDown.Slice((_height - 1 - y) * rowBytes, _width);
            var dst = _pixels.AsSpan(y * _width, _width);
            for (int x = 0; x < dst.Length; x++) dst[x] = new Color32(255, 255, 255, src[x]);
        }
    }

    private protected override void OnRelease() => _pixels = Array.Empty<Color32>();

    protected override EngineObject CopyAsset()
    {
        var copy = (Texture2D)base.CopyAsset();
        copy._pixels = (Color32[])_pixels.Clone();
        return copy;
    }

    private int Index(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x %= _width; if (x < 0) x += _width;
            y %= _height; if (y < 0) y += _height;
        }
        else
        {
            x = Math.Clamp(x, 0, _width - 1);
            y = Math.Clamp(y, 0, _height - 1);
        }
        return y * _width + x;
    }

    private void ThrowIfUnreadable()
    {
        ThrowIfDead();
        if (!_readable)
            throw new InvalidOperationException($"Texture '{RawName}' is not readable: it was applied with makeNoLongerReadable.");
    }

    private void CheckLength(int length)
    {
        if (length < _pixels.Length)
            throw new ArgumentException($"The texture has {_pixels.Length} pixels ({_width}x{_height}); got {length} colours.");
    }

    private void CheckBlock(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > _width || y + h > _height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {w}x{h}) is outside the {_width}x{_height} texture.");
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is 1 to 16384 pixels on each side, not {width}x{height}.");
    }

    /// <summary>Formats that keep an alpha channel.</summary>
    public static bool FormatHasAlpha(TextureFormat format) => format switch
    {
        TextureFormat.RGB24 or TextureFormat.RGB565 or TextureFormat.R16 or TextureFormat.DXT1 or TextureFormat.RHalf
            or TextureFormat.RGHalf or TextureFormat.RFloat or TextureFormat.RGFloat or TextureFormat.YUY2 or TextureFormat.RGB9e5Float
            or TextureFormat.BC6H or TextureFormat.BC4 or TextureFormat.BC5 or TextureFormat.DXT1Crunched
            or TextureFormat.PVRTC_RGB2 or TextureFormat.PVRTC_RGB4 or TextureFormat.ETC_RGB4 or TextureFormat.EAC_R
            or TextureFormat.EAC_R_SIGNED or TextureFormat.EAC_RG or TextureFormat.EAC_RG_SIGNED or TextureFormat.ETC2_RGB
            or TextureFormat.ASTC_RGB_4x4 or TextureFormat.ASTC_RGB_5x5 or TextureFormat.ASTC_RGB_6x6 or TextureFormat.ASTC_RGB_8x8
            or TextureFormat.ASTC_RGB_10x10 or TextureFormat.ASTC_RGB_12x12 or TextureFormat.ETC_RGB4Crunched
            or TextureFormat.RG16 or TextureFormat.R8 => false,
        _ => true,
    };

    private static Color32 Normalize(Color32 c, TextureFormat format)
    {
        if (!FormatHasAlpha(format)) c.a = 255;
        return c;
    }

    private static void FillDefault(Color32[] pixels, TextureFormat format)
    {
        if (!FormatHasAlpha(format)) ForceOpaque(pixels);
    }

    private static void ForceOpaque(Color32[] pixels)
    {
        for (int i = 0; i < pixels.Length; i++) pixels[i].a = 255;
    }
}

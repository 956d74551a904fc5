using System.Numerics;
using Raylib_cs;

namespace Pitvane.Bench.Raw;

/// <summary>
/// One texture holding everything the raw side's 2D drawing samples: a white block for plain rectangles, the quad
/// textures and Raylib's own font atlases, so a whole screen of quads and glyphs goes out in one draw call, as the
/// engine's UI atlas does. Glyph rectangles and advances are looked up once for printable ASCII.
/// </summary>
internal sealed unsafe class RawAtlas : IDisposable
{
    private const int Size = 2048, Pad = 2;
    private Image _image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
    private int _shelfX, _shelfY, _shelfHeight;
    private readonly List<Font> _fonts = new();

    public RawAtlas()
    {
        var white = Raylib.GenImageColor(4, 4, Color.White);
        var at = Place(white);
        White = new Rectangle(at.X + 1, at.Y + 1, 2, 2);
        Raylib.UnloadImage(white);
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Middle of the white block: plain rectangles sample it.</summary>
    public Rectangle White { get; }

    /// <summary>Copies <paramref name="image"/> in; returns where it went.</summary>
    public Rectangle Place(Image image)
    {
        if (_shelfX + image.Width + Pad > Size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + image.Height > Size) throw new InvalidOperationException("The raw atlas is full.");
        var at = new Rectangle(_shelfX, _shelfY, image.Width, image.Height);
        fixed (Image* dst = &_image) Raylib.ImageDraw(dst, image, new Rectangle(0, 0, image.Width, image.Height), at, Color.White);
        _shelfX += image.Width + Pad;
        _shelfHeight = Math.Max(_shelfHeight, image.Height + Pad);
        return at;
    }

    /// <summary>Loads DejaVu Sans at <paramref name="pixelSize"/> and copies its glyphs in.</summary>
    public RawFont AddFont(string path, int pixelSize)
    {
        var font = Raylib.LoadFontEx(path, pixelSize, null, 0);
        if (font.GlyphCount == 0) throw new InvalidOperationException($"The font '{path}' did not load.");
        _fonts.Add(font);
        var image = Raylib.LoadImageFromTexture(font.Texture);
        var at = Place(image);
        Raylib.UnloadImage(image);
        return new RawFont(font, at);
    }

    /// <summary>Sends the atlas to the GPU; call once everything is placed.</summary>
    public void Upload()
    {
        Texture = Raylib.LoadTextureFromImage(_image);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Raylib.UnloadImage(_image);
        foreach (var f in _fonts) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}

using SkiaSharp;

namespace Pitvane.Engine;

/// <summary>
/// One fixed-size page of glyph bitmaps, packed in shelves. Pages never resize, so texture coordinates handed out
/// stay valid; a full atlas opens a new page.
/// </summary>
internal sealed class FontAtlasPage : IDisposable
{
    private const int Padding = 1;
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private int _shelfX, _shelfY, _shelfHeight;
    private bool _dirty;

    public FontAtlasPage(int size, string name)
    {
        Size = size;
        _bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul));
        _bitmap.Erase(SKColors.Transparent);
        _canvas = new SKCanvas(_bitmap);
        Texture = new Texture2D(size, size, TextureFormat.RGBA32, false) { Name = name, isFontAtlas = true };
        Texture.Fill(new Color32(255, 255, 255, 0));
    }

    public int Size { get; }

    public Texture2D Texture { get; }

    /// <summary>Finds room for a w×h bitmap (plus padding); false when the page is full.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        int pw = w + Padding * 2, ph = h + Padding * 2;
        if (pw > Size || ph > Size) { x = y = 0; return false; }
        if (_shelfX + pw > Size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + ph > Size) { x = y = 0; return false; }
        x = _shelfX + Padding;
        y = _shelfY + Padding;
        _shelfX += pw;
        _shelfHeight = Math.Max(_shelfHeight, ph);
        return true;
    }

    public void Draw(string text, float originX, float originY, SKFont font, SKPaint paint)
    {
        _canvas.DrawText(text, originX, originY, font, paint);
        _dirty = true;
    }

    /// <summary>Copies new glyphs into the texture (white with coverage as alpha, row 0 at the bottom) and applies it.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        _canvas.Flush();
        Texture.WriteAlphaMask(_bitmap.GetPixelSpan(), _bitmap.RowBytes);
        Texture.Apply(false);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
        if (Texture.IsAlive()) EngineObject.DestroyImmediate(Texture);
    }
}

/*
 * Draws a fixed screen of boxes and texts whose positions, fonts and encoded strings are all
 * worked out once in the constructor. Each frame then only walks two lists, and Run repeats that
 * at a set rate. The constructor reads the window's height and loads fonts, so a window must be
 * open first and must not change size afterwards.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pitvane.Bench.Raw;

/// <summary>
/// The raw side of the idle pair: <see cref="IdleScreenLayout"/> drawn the way a plain Raylib-cs program would
/// (ClearBackground, DrawRectangleRec, DrawTextEx with fonts loaded at the drawn size), paced by Raylib's own
/// SetTargetFPS. Texts are encoded once, as a careful program would.
/// </summary>
internal sealed unsafe class RawIdleScreen : IDisposable
{
    private readonly float _scale;
    private readonly List<(Rectangle Rect, Color Color)> _boxes = new();
    /// <summary>
    /// Text points to unmanaged UTF-8 memory that this object owns until Dispose.
    /// </summary>
    private readonly List<(nint Text, Font Font, Vector2 At)> _labels = new();
    /// <summary>
    /// Keyed by pixel height, so labels of equal size share one font and it is unloaded once.
    /// </summary>
    private readonly Dictionary<int, Font> _fonts = new();

    public RawIdleScreen()
    {
        _scale = Raylib.GetRenderHeight() / IdleScreenLayout.ReferenceHeight;
        AddBox(IdleScreenLayout.Panel);
        AddLabel(IdleScreenLayout.Title, centred: false);
        AddLabel(IdleScreenLayout.Subtitle, centred: false);
        for (int i = 0; i < IdleScreenLayout.ButtonNames.Length; i++)
        {
            AddBox(IdleScreenLayout.Button(i));
            AddLabel(IdleScreenLayout.Caption(i), centred: true);
        }
    }

    /// <summary>Draws frames at <paramref name="fps"/> for <paramref name="duration"/>; returns the frames drawn.</summary>
    public int Run(int fps, TimeSpan duration)
    {
        Raylib.SetTargetFPS(fps);
        var clock = Stopwatch.StartNew();
        int frames = 0;
        try
        {
            while (clock.Elapsed < duration)
            {
                DrawFrame();
                frames++;
            }
        }
        finally
        {
            // The limit is global to Raylib and would also slow whatever draws next in this
            // window.
            Raylib.SetTargetFPS(0);
        }
        return frames;
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (var (rect, color) in _boxes) Raylib.DrawRectangleRec(rect, color);
        // Drawing at the font's own BaseSize keeps the glyphs unscaled.
        foreach (var (text, font, at) in _labels) Raylib.DrawTextEx(font, (sbyte*)text, at, font.BaseSize, 0, Color.White);
        Raylib.EndDrawing();
    }

    private Rectangle ToScreen(float x, float y, float w, float h)
    {
        // The layout measures y upwards from the bottom, Raylib downwards from the top: a box at y
        // 0 with height 50 gets its top at ReferenceHeight - 50.
        float top = IdleScreenLayout.ReferenceHeight - y - h;
        return new Rectangle(x * _scale, top * _scale, w * _scale, h * _scale);
    }

    private void AddBox(IdleScreenLayout.Box b) =>
        _boxes.Add((ToScreen(b.X, b.Y, b.Width, b.Height), new Color(b.R, b.G, b.B, (byte)255)));

    private void AddLabel(IdleScreenLayout.Label l, bool centred)
    {
        // PixelHeight turns an em size into Raylib's line height: 20 becomes 23.28, rounded to 23.
        int px = RawFont.PixelHeight(l.Size * _scale);
        if (!_fonts.TryGetValue(px, out var font))
            _fonts[px] = font = Raylib.LoadFontEx(Pitvane.Engine.Font.DefaultPath, px, null, 0);
        var box = ToScreen(l.X, l.Y, l.Width, l.Height);
        var size = Raylib.MeasureTextEx(font, l.Value, px, 0);
        float x = centred ? box.X + (box.Width - size.X) / 2 : box.X;
        float y = box.Y + (box.Height - size.Y) / 2;
        // Whole pixels keep the glyphs from being blurred by filtering.
        _labels.Add((Marshal.StringToCoTaskMemUTF8(l.Value), font, new Vector2(MathF.Round(x), MathF.Round(y))));
    }

    public void Dispose()
    {
        foreach (var (text, _, _) in _labels) Marshal.FreeCoTaskMem(text);
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f);
        _labels.Clear();
        _fonts.Clear();
    }
}

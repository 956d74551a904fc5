using Pitvane.Engine;
using SkiaSharp;

/// <summary>Drawing helpers of the arcade's procedural interface art: a Skia canvas in, toolkit pixels (row 0 at the bottom) out.</summary>
internal static class ArcadeArt
{
    public static Color32[] Draw(int w, int h, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        var px = new Color32[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var c = bitmap.GetPixel(x, y);
            px[(h - 1 - y) * w + x] = new Color32(c.Red, c.Green, c.Blue, c.Alpha);
        }
        return px;
    }

    public static SKColor Sk(Color32 c, byte? alpha = null) => new(c.r, c.g, c.b, alpha ?? c.a);

    public static SKColor Shade(Color32 c, float k) =>
        new((byte)Math.Clamp(c.r * k, 0, 255), (byte)Math.Clamp(c.g * k, 0, 255), (byte)Math.Clamp(c.b * k, 0, 255), c.a);

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>A raised rounded plate: its colour, a darker lip at the bottom, a light line at the top, a 2 px rim.</summary>
    public static void Plate(SKCanvas canvas, int w, int h, Color32 color, float radius, Color32 rim)
    {
        var body = new SKRect(1, 1, w - 1, h - 1);
        using (var lip = Fill(Shade(color, 0.7f))) canvas.DrawRoundRect(body, radius, radius, lip);
        var face = new SKRect(1, 1, w - 1, h - 5);
        using (var top = Fill(Sk(color))) canvas.DrawRoundRect(face, radius, radius, top);
        using (var shine = Fill(new SKColor(255, 255, 255, 46)))
            canvas.DrawRoundRect(new SKRect(5, 4, w - 5, h * 0.42f), radius * 0.7f, radius * 0.7f, shine);
        using var line = Stroke(Sk(rim), 2f);
        canvas.DrawRoundRect(new SKRect(2, 2, w - 2, h - 2), radius, radius, line);
    }
}

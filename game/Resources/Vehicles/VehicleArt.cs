using Mireth.Project.UI;
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// The vehicles' painted art: each body's detail texture (the white livery base with its panel lines, laid out as
/// <see cref="CarBodyMeshes"/> describes) and the lamp atlas (headlight, tail light and grille decals).
/// </summary>
internal static class VehicleArt
{
    public const int LiverySize = 1024;

    /// <summary>White paint with the body's panel lines: doors, hood and deck lid, fuel filler.</summary>
    public static Texture2D Detail(CarBodyShape s)
    {
        using var bitmap = SkiaTextures.NewBitmap(LiverySize, LiverySize);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            float height = SideHeight(s);
            using var line = new SKPaint { Color = new SKColor(0, 0, 0, 70), IsAntialias = true, StrokeWidth = 2.2f, Style = SKPaintStyle.Stroke };
            using var shade = new SKPaint { IsAntialias = true };
            for (int side = 0; side < 2; side++)
            {
                // v of a height on this side's band (the left band is the right one mirrored).
                float V(float y) { float v = 0.02f + 0.3f * y / height; return side == 0 ? v : 1f - v; }
                float bandLow = V(0f), bandHigh = V(height);
                // A touch darker towards the rocker, as road grime and shadow would leave it.
                shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Y(bandLow)), new SKPoint(0, Y(V(height * 0.35f))),
                    new[] { new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 0) }, SKShaderTileMode.Clamp);
                canvas.DrawRect(new SKRect(0, MathF.Min(Y(bandLow), Y(bandHigh)), LiverySize, MathF.Max(Y(bandLow), Y(bandHigh))), shade);
                shade.Shader = null;

                float doorFront = s.NumberFrontZ + 0.12f, doorRear = s.NumberRearZ - 0.08f;
                foreach (var z in new[] { doorFront, doorRear })
                {
                    float x = U(s, z);
                    canvas.DrawLine(x, Y(V(s.Bottom[z] + 0.06f)), x, Y(V(s.Top[z] - 0.03f)), line);
                }
                float sill = s.Bottom[(doorFront + doorRear) * 0.5f] + 0.07f;
                canvas.DrawLine(U(s, doorRear), Y(V(sill)), U(s, doorFront), Y(V(sill)), line);
                if (side == 1)
                {
                    float fz = s.RearAxleZ + 0.1f;
                    canvas.DrawCircle(U(s, fz), Y(V(s.Top[fz] - 0.14f)), 9f, line);
                }
            }
            // Hood and deck lid shut lines across the top band.
            float top0 = Y(0.5f - 0.16f * s.GreenhouseBase), top1 = Y(0.5f + 0.16f * s.GreenhouseBase);
            canvas.DrawLine(U(s, s.CowlZ + 0.04f), top0, U(s, s.CowlZ + 0.04f), top1, line);
            canvas.DrawLine(U(s, s.DeckZ - 0.06f), top0, U(s, s.DeckZ - 0.06f), top1, line);
            // Hood pins.
            using var pin = new SKPaint { Color = new SKColor(40, 40, 40, 160), IsAntialias = true };
            foreach (var sign in new[] { -1f, 1f })
                canvas.DrawCircle(U(s, s.Front - 0.45f), Y(0.5f + sign * 0.16f * 0.55f), 5f, pin);
        }
        return SkiaTextures.ToTexture(bitmap, s.Name + "_Detail");
    }

    /// <summary>The height the side bands of the livery span: a little over the body's highest top.</summary>
    public static float SideHeight(CarBodyShape s)
    {
        float height = 0f;
        for (float z = s.Rear; z <= s.Front; z += 0.05f) height = MathF.Max(height, s.Top[z]);
        return height + 0.02f;
    }

    private static float U(CarBodyShape s, float z) => (z - s.Rear) / s.Length * LiverySize;

    private static float Y(float v) => (1f - v) * LiverySize;

    /// <summary>Lamp decals: headlight top left, tail light top right, grille mesh across the bottom half.</summary>
    public static Texture2D Lamps()
    {
        const int size = 512;
        using var bitmap = SkiaTextures.NewBitmap(size, size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(18, 20, 24));
            using var fill = new SKPaint { IsAntialias = true };
            // Headlight: a lens with two lamps.
            var head = new SKRect(10, 14, 246, 242);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, head.Top), new SKPoint(0, head.Bottom),
                new[] { new SKColor(70, 80, 96), new SKColor(24, 28, 36) }, SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(head, 40, 40, fill);
            foreach (var cx in new[] { 78f, 180f })
            {
                fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, 128), 58,
                    new[] { SKColors.White, new SKColor(225, 236, 255), new SKColor(120, 140, 170) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
                canvas.DrawCircle(cx, 128, 56, fill);
            }
            // Tail light: red bars.
            var tail = new SKRect(266, 14, 502, 242);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tail.Top), new SKPoint(0, tail.Bottom),
                new[] { new SKColor(255, 70, 60), new SKColor(150, 10, 12) }, SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tail, 30, 30, fill);
            fill.Shader = null;
            fill.Color = new SKColor(255, 190, 170, 200);
            canvas.DrawRoundRect(new SKRect(290, 110, 478, 134), 10, 10, fill);
            // Grille: a dark mesh with a thin bright surround.
            fill.Color = new SKColor(10, 11, 13);
            canvas.DrawRect(new SKRect(0, 256, size, size), fill);
            fill.Color = new SKColor(46, 50, 56);
            for (int row = 0; row < 12; row++)
                for (int col = 0; col < 26; col++)
                {
                    float x = 12 + col * 19.5f + (row % 2) * 9.7f, y = 272 + row * 19.5f;
                    canvas.DrawOval(new SKRect(x, y, x + 12, y + 9), fill);
                }
        }
        return SkiaTextures.ToTexture(bitmap, "Vehicle_Lamps");
    }

    /// <summary>The paint a body shows before any livery is baked: the league's yellow.</summary>
    public static Color DefaultPaint => CompanionStyle.TrackYellow;
}

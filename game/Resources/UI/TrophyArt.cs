/*
 * Draws the trophy room's sprites in code with SkiaSharp. Each public method passes a pixel size,
 * a name and a drawing callback to Draw, which forwards them to ArtCanvas. Coordinates inside a
 * callback are fixed pixels for that size, so changing a size means reworking its shapes. Later
 * shapes cover earlier ones, which makes the order of calls matter. StarPath and Sk are the shared
 * helpers for star geometry and colour conversion.
 */
using Mireth.Project.UI;
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The trophy room's drawn pieces: stars, light rays, a soft floor shadow, a padlock, the cup shown until a
/// trophy's own picture arrives, the showroom's wall and spotlights, pedestals, the carpet and a car silhouette.
/// </summary>
internal static class TrophyArt
{
    /// <summary>
    /// The four metals colour both the StarSprites resources and the stars on a trophy, so a change
    /// here shows in both.
    /// </summary>
    public static readonly Color32 Bronze = new(231, 146, 57, 255);
    public static readonly Color32 Silver = new(173, 175, 178, 255);
    public static readonly Color32 Gold = new(219, 177, 54, 255);
    public static readonly Color32 Diamond = new(234, 241, 249, 255);
    public static readonly Color32 Carpet = new(0x8E, 0x1B, 0x24, 255);

    public static Sprite Star(Color32 fill, bool outlineOnly = false) => Draw(128, 128, "Star", c =>
    {
        // The top point lies at y 6, which leaves room for the outline: half of its 8 pixel stroke
        // reaches y 2, still inside the picture.
        using var path = StarPath(64, 66, 60, 26);
        using var paint = new SKPaint { Color = Sk(fill), IsAntialias = true, Style = outlineOnly ? SKPaintStyle.Stroke : SKPaintStyle.Fill, StrokeWidth = 8, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, paint);
        // The facet is a filled shape and would tint the inside of an outline star.
        if (outlineOnly) return;
        // A lighter facet gives the star some depth.
        using var facet = new SKPaint { Color = new SKColor(255, 255, 255, 70), IsAntialias = true };
        using var half = StarPath(64, 66, 60, 26);
        c.Save();
        // The clip keeps only x below 64, so the same star drawn again lightens just its left
        // half.
        c.ClipRect(new SKRect(0, 0, 64, 128));
        c.DrawPath(half, facet);
        c.Restore();
    });

    public static Sprite LightRays() => Draw(512, 512, "LightRays", c =>
    {
        const int rays = 14;
        // Alpha falls to zero at radius 256, where the rays end, so their straight outer edges
        // fade out instead of showing as a cut.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256,
            new[] { new SKColor(255, 240, 170, 200), new SKColor(255, 220, 28, 0) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        for (int i = 0; i < rays; i++)
        {
            // Rays are about 25.7 degrees apart. The half width w is about 7.1 degrees, so each
            // ray spans about 14 and leaves a gap of nearly 12.
            float a = i * MathF.Tau / rays, w = MathF.PI / rays * 0.55f;
            using var path = new SKPath();
            path.MoveTo(256, 256);
            path.LineTo(256 + 256 * MathF.Cos(a - w), 256 + 256 * MathF.Sin(a - w));
            path.LineTo(256 + 256 * MathF.Cos(a + w), 256 + 256 * MathF.Sin(a + w));
            path.Close();
            c.DrawPath(path, paint);
        }
    });

    public static Sprite Shadow() => Draw(256, 64, "TrophyShadow", c =>
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(128, 32), 128,
            new[] { new SKColor(0, 0, 0, 150), new SKColor(0, 0, 0, 0) }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        // Squashing to a quarter about the centre turns the circle of radius 128 into an ellipse
        // of 256 by 64, exactly the picture's size. It must come before the draw, and it flattens
        // the gradient along with the circle.
        c.Scale(1f, 0.25f, 128, 32);
        c.DrawCircle(128, 32, 128, paint);
    });

    public static Sprite Padlock() => Draw(128, 128, "Padlock", c =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shackle = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
        // The arc runs from the left over the top to the right and ends at y 44. The two lines
        // carry it down to y 60, past the body's top at 56, so no gap shows.
        c.DrawArc(new SKRect(34, 14, 94, 74), 180, 180, false, shackle);
        c.DrawLine(34, 44, 34, 60, shackle);
        c.DrawLine(94, 44, 94, 60, shackle);
        c.DrawRoundRect(new SKRoundRect(new SKRect(20, 56, 108, 120), 12), fill);
        // Clear mode erases the pixels it covers, cutting a real keyhole; transparent paint in the
        // normal mode would change nothing. It has to follow the body it cuts.
        using var hole = new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawCircle(64, 84, 9, hole);
        c.DrawRect(60, 86, 8, 20, hole);
    });

    /// <summary>A gold cup shown until a trophy's own picture is there.</summary>
    public static Sprite Cup() => Draw(256, 320, "TrophyCup", c =>
    {
        // The light band sits at 0.35 of the span from 40 to 216, near x 102, and the right edge
        // is darkest, which makes the flat outline look round.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(40, 0), new SKPoint(216, 0),
            new[] { Sk(Gold), new SKColor(255, 236, 150), Sk(Gold), new SKColor(150, 110, 30) }, new[] { 0f, 0.35f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var gold = new SKPaint { Shader = shader, IsAntialias = true };
        using var cup = SKPath.ParseSvgPathData("M48 20 L208 20 L208 90 C208 150 170 185 140 190 L140 230 L180 240 L188 270 L68 270 L76 240 L116 230 L116 190 C86 185 48 150 48 90 Z");
        c.DrawPath(cup, gold);
        using var handles = new SKPaint { Color = Sk(Gold), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
        // Each arc is the outer half of its oval, left for this one and right for the next, so
        // both open towards the cup.
        c.DrawArc(new SKRect(10, 36, 70, 120), 90, 180, false, handles);
        c.DrawArc(new SKRect(186, 36, 246, 120), 270, 180, false, handles);
        using var base_ = new SKPaint { Color = new SKColor(60, 40, 20), IsAntialias = true };
        // Starts at y 270, where the cup's foot ends, so the two meet without a gap.
        c.DrawRoundRect(new SKRoundRect(new SKRect(56, 270, 200, 310), 8), base_);
    });

    /// <summary>The showroom's back wall: navy above, teal towards the floor, three soft spotlights.</summary>
    public static Sprite Wall() => Draw(960, 540, "TrophyRoomWall", c =>
    {
        using (var wall = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 540),
                   new[] { new SKColor(0x06, 0x12, 0x24), Sk(CompanionStyle.NightNavy), Sk(CompanionStyle.DeepTeal) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, 960, 540, wall);
        // Each cone widens from 60 to 300 while the centres are 260 apart, so neighbours overlap
        // only below about y 350, where little of the light's alpha is left.
        foreach (var x in new[] { 220f, 480f, 740f })
        {
            using var cone = new SKPath();
            cone.MoveTo(x - 30, 0);
            cone.LineTo(x + 30, 0);
            cone.LineTo(x + 150, 420);
            cone.LineTo(x - 150, 420);
            cone.Close();
            using var light = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 420),
                new[] { new SKColor(255, 250, 225, 90), new SKColor(255, 250, 225, 0) }, SKShaderTileMode.Clamp) };
            c.DrawPath(cone, light);
        }
    });

    public static Sprite Floor() => Draw(960, 270, "TrophyRoomFloor", c =>
    {
        using var floor = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 270),
            new[] { new SKColor(0x1A, 0x2C, 0x3C), new SKColor(0x08, 0x10, 0x1C) }, SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, 960, 270, floor);
        using var line = new SKPaint { Color = new SKColor(255, 255, 255, 40), StrokeWidth = 2 };
        c.DrawLine(0, 1, 960, 1, line);
    });

    /// <summary>The carpet's outline in perspective, narrow at the pedestal and wide at the front: the mask's shape.</summary>
    public static Sprite CarpetShape() => Draw(512, 256, "TrophyRoomCarpetShape", c =>
    {
        using var path = new SKPath();
        // The far edge is 112 wide, from 200 to 312, and the near edge takes the full 512.
        // CarpetPattern's lines follow these edges, so change both together.
        path.MoveTo(200, 0);
        path.LineTo(312, 0);
        path.LineTo(512, 256);
        path.LineTo(0, 256);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawPath(path, paint);
    });

    /// <summary>The carpet itself: red, darker towards the pedestal, with gold borders and woven stripes.</summary>
    public static Sprite CarpetPattern() => Draw(512, 256, "TrophyRoomCarpet", c =>
    {
        using (var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
                   new[] { new SKColor(0x5E, 0x10, 0x18), Sk(Carpet) }, SKShaderTileMode.Clamp) })
            c.DrawRect(0, 0, 512, 256, paint);
        using var stripe = new SKPaint { Color = new SKColor(0, 0, 0, 40), StrokeWidth = 3, IsAntialias = true };
        // Thirteen stripes start at the front from x 16 to 496. Scaling the distance from the
        // centre by 0.22, close to 112 / 512, brings the outer ones to about 203 and 309 at the
        // far end, inside the shape.
        for (int x = 256 - 240; x <= 256 + 240; x += 40) c.DrawLine(256 + (x - 256) * 0.22f, 0, x, 256, stripe);
        using var gold = new SKPaint { Color = Sk(CompanionStyle.TrackYellow), StrokeWidth = 10, IsAntialias = true };
        c.DrawLine(204, 0, 8, 256, gold);
        c.DrawLine(308, 0, 504, 256, gold);
    });

    public static Sprite Pedestal() => Draw(256, 160, "Pedestal", c =>
    {
        using var top = new SKPaint { Color = new SKColor(0xDD, 0xE3, 0xEA), IsAntialias = true };
        using var side = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 0),
            new[] { new SKColor(0x8A, 0x94, 0xA0), new SKColor(0xC8, 0xD0, 0xD8), new SKColor(0x70, 0x7A, 0x86) }, SKShaderTileMode.Clamp) };
        c.DrawRect(24, 28, 208, 132, side);
        // The oval is centred on y 28, the side's top edge, and drawn after it, so its lower half
        // covers that straight edge and reads as a round top.
        c.DrawOval(new SKRect(24, 8, 232, 48), top);
        using var rim = new SKPaint { Color = Sk(CompanionStyle.TrackYellow), IsAntialias = true, StrokeWidth = 4, Style = SKPaintStyle.Stroke };
        c.DrawLine(24, 60, 232, 60, rim);
    });

    /// <summary>The default body shown where the default car's own picture is missing.</summary>
    public static Sprite CarSilhouette() => Draw(512, 256, "DefaultBodyPicture", c =>
    {
        c.Clear(new SKColor(0x12, 0x42, 0x5B));
        using var body = new SKPaint { Color = new SKColor(0xBB, 0xBB, 0xBB), IsAntialias = true };
        using var path = SKPath.ParseSvgPathData("M40 170 L70 130 L170 110 L230 70 L340 70 L400 110 L470 120 L480 170 Z");
        c.DrawPath(path, body);
        using var wheel = new SKPaint { Color = new SKColor(0x22, 0x22, 0x22), IsAntialias = true };
        // Centred 5 below the body's bottom edge at y 170 and drawn over it, so the wheels hide
        // part of the body and stick out beneath.
        c.DrawCircle(130, 175, 32, wheel);
        c.DrawCircle(390, 175, 32, wheel);
        using var glass = new SKPaint { Color = Sk(CompanionStyle.NightNavy), IsAntialias = true };
        using var window = SKPath.ParseSvgPathData("M240 82 L330 82 L372 112 L200 112 Z");
        c.DrawPath(window, glass);
    });

    /// <summary>A fun-fact object's round badge for when its category picture is missing.</summary>
    public static Sprite FactBadge() => Draw(128, 128, "FactBadge", c =>
    {
        using var fill = new SKPaint { Color = Sk(CompanionStyle.DeepTeal), IsAntialias = true };
        using var ring = new SKPaint { Color = Sk(CompanionStyle.TrackYellow), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        c.DrawCircle(64, 64, 58, fill);
        // The ring's outer edge is at radius 61, inside the 64 available, and it covers the rim of
        // the disc.
        c.DrawCircle(64, 64, 58, ring);
        // FromFile gives null when the font can't be loaded, and the default typeface then takes
        // its place.
        using var typeface = SKTypeface.FromFile(Font.DefaultBoldPath) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 72);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Centring is horizontal only; 90 is the text's baseline, set below the middle so that the
        // glyph looks centred.
        c.DrawText("?", 64, 90, SKTextAlign.Center, font, ink);
    });

    /// <summary>
    /// Steps through ten corners 36 degrees apart, alternating outer and inner radius and starting
    /// straight up. For Star, corner 0 is (64, 6) and corner 1 about (79, 45). The caller owns the
    /// returned path and must dispose it.
    /// </summary>
    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    private static Sprite Draw(int w, int h, string name, Action<SKCanvas> draw) => ArtCanvas.Draw(w, h, name, draw);

    private static SKColor Sk(Color32 c) => new(c.r, c.g, c.b, c.a);
}

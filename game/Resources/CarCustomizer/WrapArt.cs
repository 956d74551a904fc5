/*
 * Pairs resource paths with functions that draw a paint scheme as a mask texture or a thumbnail.
 * Both images take their shapes from WrapSchemes, which draws in the body's own units, so the
 * matrices here decide where a scheme lands. The mask places it in three bands for the two sides
 * and the top, while the thumbnail clips it to a side outline built from the body's curves.
 * HoodDecalArt shares the thumbnail size and colours.
 */
using Mireth.Project.Resources.Vehicles;
using Mireth.Project.UI;
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.CarCustomizer;

/// <summary>
/// Paint-scheme images: "CarCustomizer/Wraps/{Model}_{Scheme}/img_Mask" lays the scheme on the body's livery
/// layout (red the first colour, green the second, black the base colour) and ".../thumb" shows the scheme on the
/// model's side view in the league's colours.
/// </summary>
internal static class WrapArt
{
    public const string Folder = "CarCustomizer/Wraps/";
    public const int MaskSize = VehicleArt.LiverySize;

    public static IEnumerable<KeyValuePair<string, Func<object>>> Builders()
    {
        for (int m = 0; m < 3; m++)
        {
            var shape = CarBodyShape.ForModel(m);
            foreach (var scheme in WrapSchemes.Names)
            {
                var name = shape.Name + "_" + scheme;
                var (s, n) = (shape, scheme);
                // Drawing waits until the function is called, so listing the builders makes no
                // textures.
                yield return new(Folder + name + "/img_Mask", () => Mask(s, n));
                yield return new(Folder + name + "/thumb", () => Thumb(s, n));
            }
        }
    }

    public static Texture2D Mask(CarBodyShape s, string scheme)
    {
        // The solid scheme paints nothing: a small black mask is all it needs.
        int size = scheme == WrapSchemes.Solid ? 8 : MaskSize;
        using var bitmap = SkiaTextures.NewBitmap(size, size);
        // The inner block disposes the canvas before the bitmap is turned into a texture.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            using var first = new SKPaint { Color = new SKColor(255, 0, 0), IsAntialias = true, BlendMode = SKBlendMode.Src };
            using var second = new SKPaint { Color = new SKColor(0, 255, 0), IsAntialias = true, BlendMode = SKBlendMode.Src };
            float h = VehicleArt.SideHeight(s);
            // The offset puts the rear end at x = 0, and a point one body length ahead of it lands
            // at x = size.
            float sx = size / s.Length, tx = -s.Rear * sx;
            // Right side in the bottom band, the left side mirrored in the top band, the top in the middle.
            Draw(canvas, new SKMatrix(sx, 0, tx, 0, -0.3f * size / h, 0.98f * size, 0, 0, 1), c => WrapSchemes.DrawSide(c, s, scheme, first, second));
            // Height 0 lands at 0.02 of the size and full side height at 0.32; the right side runs
            // from 0.98 up to 0.68, so the two bands face opposite ways.
            Draw(canvas, new SKMatrix(sx, 0, tx, 0, 0.3f * size / h, 0.02f * size, 0, 0, 1), c => WrapSchemes.DrawSide(c, s, scheme, first, second));
            canvas.Save();
            // The top spans 0.5 plus or minus 0.16 of the size at full half-width, and the clip
            // stops wider shapes spilling into the side bands.
            canvas.ClipRect(new SKRect(0, 0.34f * size, size, 0.66f * size));
            Draw(canvas, new SKMatrix(sx, 0, tx, 0, 0.16f * size / s.HalfWidth, 0.5f * size, 0, 0, 1), c => WrapSchemes.DrawTop(c, s, scheme, first, second));
            canvas.Restore();
        }
        return SkiaTextures.ToTexture(bitmap, s.Name + "_" + scheme + "_Mask");
    }

    /// <summary>
    /// Save and Restore keep one band's matrix from compounding with the next.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKMatrix matrix, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Concat(in matrix);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// HoodDecalArt.Thumb lays out its hood panel from these too, so a change here resizes both
    /// kinds of thumbnail.
    /// </summary>
    public const int ThumbWidth = 320, ThumbHeight = 200;

    /// <summary>Base, first and second colour of the thumbnails.</summary>
    public static readonly SKColor ThumbBase = new(0xF4, 0xF4, 0xF4), ThumbFirst = SkiaTextures.Sk(CompanionStyle.TrackYellow), ThumbSecond = new(0xD7, 0x19, 0x1C);

    /// <summary>The model's right side, nose to the right, wearing the scheme.</summary>
    public static Texture2D Thumb(CarBodyShape s, string scheme)
    {
        using var bitmap = SkiaTextures.NewBitmap(ThumbWidth, ThumbHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            CustomizerThumbs.Tile(canvas, ThumbWidth, ThumbHeight);
            float scale = (ThumbWidth - 40f) / s.Length;
            float ground = ThumbHeight * 0.78f;
            // The negative y scale turns body heights, which grow upwards, into canvas rows;
            // height 0 lands at row 156 (200 * 0.78) and z = 0 at column 160.
            var matrix = new SKMatrix(scale, 0, ThumbWidth * 0.5f, 0, -scale, ground, 0, 0, 1);
            canvas.Save();
            canvas.Concat(in matrix);
            using var glass = new SKPaint { Color = new SKColor(28, 34, 44), IsAntialias = true };
            // The glass goes down before the body, which then covers its lower edge, set 0.02
            // under the body's top line.
            using (var house = Greenhouse(s)) canvas.DrawPath(house, glass);
            using var body = LowerBody(s);
            using var baseColour = new SKPaint { Color = ThumbBase, IsAntialias = true };
            canvas.DrawPath(body, baseColour);
            canvas.Save();
            // Keeps the scheme inside the body outline and out of the wheel arches.
            canvas.ClipPath(body, antialias: true);
            using var first = new SKPaint { Color = ThumbFirst, IsAntialias = true };
            using var second = new SKPaint { Color = ThumbSecond, IsAntialias = true };
            WrapSchemes.DrawSide(canvas, s, scheme, first, second);
            // Drops the clip but keeps the matrix, so the edge line is drawn at full width and the
            // wheels can fill the arches.
            canvas.Restore();
            using var line = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.025f };
            canvas.DrawPath(body, line);
            using var tyre = new SKPaint { Color = new SKColor(16, 16, 18), IsAntialias = true };
            using var rim = new SKPaint { Color = new SKColor(190, 194, 200), IsAntialias = true };
            foreach (var z in new[] { s.FrontAxleZ, s.RearAxleZ })
            {
                // A centre one radius up makes the tyre touch height 0.
                canvas.DrawCircle(z, s.WheelRadius, s.WheelRadius, tyre);
                canvas.DrawCircle(z, s.WheelRadius, s.WheelRadius * 0.55f, rim);
            }
            canvas.Restore();
        }
        return SkiaTextures.ToTexture(bitmap, s.Name + "_" + scheme + "_Thumb");
    }

    /// <summary>The side outline of the lower body with its wheel arches cut out.</summary>
    private static SKPath LowerBody(CarBodyShape s)
    {
        // Traces the bottom edge from rear to front, then the top edge back from front to rear, so
        // the closed path does not cross over itself. The caller disposes the path returned.
        var outline = new SKPath();
        const int steps = 60;
        for (int i = 0; i <= steps; i++)
        {
            float z = s.Rear + s.Length * i / steps;
            if (i == 0) outline.MoveTo(z, s.Bottom[z]); else outline.LineTo(z, s.Bottom[z]);
        }
        for (int i = steps; i >= 0; i--)
        {
            float z = s.Rear + s.Length * i / steps;
            outline.LineTo(z, s.Top[z]);
        }
        outline.Close();
        using var arches = new SKPath();
        foreach (var z in new[] { s.FrontAxleZ, s.RearAxleZ }) arches.AddCircle(z, s.WheelRadius, s.ArchRadius);
        var cut = outline.Op(arches, SKPathOp.Difference);
        // Op gives null when the path operation fails; the body is then drawn without arches.
        // Otherwise the uncut outline is disposed here, since the cut path replaces it.
        if (cut is null) return outline;
        outline.Dispose();
        return cut;
    }

    /// <summary>
    /// Outlines the windows and roof from cowl over the roof to deck, closing with a straight line;
    /// the caller owns the path.
    /// </summary>
    private static SKPath Greenhouse(CarBodyShape s)
    {
        var p = new SKPath();
        float cowlY = s.Top[s.CowlZ] - 0.02f, deckY = s.Top[s.DeckZ] - 0.02f;
        p.MoveTo(s.CowlZ, cowlY);
        p.QuadTo(s.RoofFrontZ + 0.15f, s.RoofY, s.RoofFrontZ, s.RoofY);
        p.LineTo(s.RoofRearZ, s.RoofY);
        p.QuadTo(s.RoofRearZ - 0.2f, s.RoofY - 0.02f, s.DeckZ, deckY);
        p.Close();
        return p;
    }
}

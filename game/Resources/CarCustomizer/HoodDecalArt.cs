using Mireth.Project.Resources.Vehicles;
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.CarCustomizer;

/// <summary>
/// Hood-design images: "CarCustomizer/HoodDecals/{name}/img_Diff" is the design (white where it takes a colour, a
/// dark outline, transparent around it), ".../img_Mask" marks the first colour red and the second green, and
/// ".../thumb" shows the design in the league's colours. The blank design is clear everywhere.
/// </summary>
internal static class HoodDecalArt
{
    public const string Folder = "CarCustomizer/HoodDecals/";
    public const int Size = 512;

    public static IEnumerable<KeyValuePair<string, Func<object>>> Builders()
    {
        foreach (var design in HoodDecalDesigns.Names)
        {
            var d = design;
            yield return new(Folder + d + "/img_Diff", () => Image(d, mask: false));
            yield return new(Folder + d + "/img_Mask", () => Image(d, mask: true));
            yield return new(Folder + d + "/thumb", () => Thumb(d));
        }
    }

    public static Texture2D Image(string design, bool mask)
    {
        int size = design == HoodDecalDesigns.None ? 4 : Size;
        using var bitmap = SkiaTextures.NewBitmap(size, size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(mask ? SKColors.Black : SKColors.Transparent);
            using var first = new SKPaint { Color = mask ? new SKColor(255, 0, 0) : SKColors.White, IsAntialias = true, BlendMode = SKBlendMode.Src };
            using var second = new SKPaint { Color = mask ? new SKColor(0, 255, 0) : SKColors.White, IsAntialias = true, BlendMode = SKBlendMode.Src };
            using var outline = Outline(mask ? SKColors.Black : new SKColor(14, 14, 16));
            HoodDecalDesigns.Draw(canvas, size, design, first, second, outline);
        }
        return SkiaTextures.ToTexture(bitmap, design + (mask ? "_Mask" : "_Diff"));
    }

    private static SKPaint Outline(SKColor colour) =>
        new() { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.012f, StrokeJoin = SKStrokeJoin.Round };

    public const int ThumbSize = 200;

    /// <summary>The design on a hood-shaped panel of the base colour; the blank shows the bare panel.</summary>
    public static Texture2D Thumb(string design)
    {
        using var bitmap = SkiaTextures.NewBitmap(WrapArt.ThumbWidth, WrapArt.ThumbHeight);
        using (var canvas = new SKCanvas(bitmap))
        {
            CustomizerThumbs.Tile(canvas, WrapArt.ThumbWidth, WrapArt.ThumbHeight);
            // The hood seen from the windshield: nose at the top, a little narrower there.
            float w = 118f, top = 22f, bottom = WrapArt.ThumbHeight - 22f, cx = WrapArt.ThumbWidth * 0.5f;
            using var hood = new SKPath();
            hood.MoveTo(cx - w * 0.86f, top + 8f);
            hood.QuadTo(cx, top - 8f, cx + w * 0.86f, top + 8f);
            hood.LineTo(cx + w, bottom);
            hood.LineTo(cx - w, bottom);
            hood.Close();
            using var panel = new SKPaint { Color = WrapArt.ThumbBase, IsAntialias = true };
            canvas.DrawPath(hood, panel);
            canvas.Save();
            canvas.ClipPath(hood, antialias: true);
            canvas.Translate(cx - w, top);
            canvas.Scale(2f * w / Size, (bottom - top) / Size);
            using var first = new SKPaint { Color = WrapArt.ThumbFirst, IsAntialias = true };
            using var second = new SKPaint { Color = WrapArt.ThumbSecond, IsAntialias = true };
            using var outline = Outline(new SKColor(14, 14, 16));
            HoodDecalDesigns.Draw(canvas, Size, design, first, second, outline);
            canvas.Restore();
            using var edge = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
            canvas.DrawPath(hood, edge);
        }
        return SkiaTextures.ToTexture(bitmap, design + "_Thumb");
    }
}

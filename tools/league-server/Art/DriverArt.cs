/*
 * Paints the pictures of one driver, with Kind choosing both the canvas size, through SizeOf, and
 * the drawing method, in Draw. The figures are laid out in fractions that a local function P turns
 * into pixels, so they scale with their box. Shapes go on from back to front and rely on overlaps
 * to hide their joins. DrawHeadAndShoulders serves both the main menu and the featured picture,
 * while the car is left to VehicleArt.
 */
using System.Globalization;
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>A driver's pictures: flat silhouettes in the driver's colour with the car number.</summary>
internal sealed record DriverArt(DriverArtKind Kind, string Color, int Number, string FirstName, string LastName)
    : ArtPiece(SizeOf(Kind).Width, SizeOf(Kind).Height)
{
    /// <summary>
    /// Static because the base constructor needs the size before the instance exists. Kinds not
    /// listed get 640 by 256 and must agree with the default case in Draw, which paints the car.
    /// </summary>
    public static (int Width, int Height) SizeOf(DriverArtKind kind) => kind switch
    {
        DriverArtKind.MainMenuDriver => (512, 512),
        DriverArtKind.DriverNumber => (256, 160),
        DriverArtKind.FeaturedDriver => (768, 432),
        DriverArtKind.FullBody => (384, 768),
        DriverArtKind.Gradient => (512, 128),
        _ => (640, 256),
    };

    /// <summary>
    /// The invariant culture keeps the text the same on each machine, as equal pieces must give
    /// equal pixels.
    /// </summary>
    private string NumberText => Number.ToString(CultureInfo.InvariantCulture);

    public override void Draw(SKCanvas canvas)
    {
        SKColor color = LeagueArtStyle.Parse(Color);
        switch (Kind)
        {
            case DriverArtKind.MainMenuDriver:
                DrawHeadAndShoulders(canvas, new SKRect(0, 0, Width, Height), color, NumberText);
                break;
            case DriverArtKind.DriverNumber:
                DrawNumberPlate(canvas, color);
                break;
            case DriverArtKind.FeaturedDriver:
                DrawFeatured(canvas, color);
                break;
            case DriverArtKind.FullBody:
                DrawFullBody(canvas, color);
                break;
            case DriverArtKind.Gradient:
                DrawGradient(canvas, color);
                break;
            default:
                VehicleArt.DrawCar(canvas, new SKRect(0, 0, Width, Height), color, NumberText);
                break;
        }
    }

    /// <summary>Head and shoulders filling <paramref name="box"/> (a square), the number on the left shoulder.</summary>
    internal static void DrawHeadAndShoulders(SKCanvas canvas, SKRect box, SKColor color, string number)
    {
        // Only the width sets the scale, so in a box that is not square the shoulders would miss
        // the bottom edge.
        float s = box.Width;
        // In a 512 box at the origin, P(0.5, 0.38) gives (256, 194.56).
        SKPoint P(float x, float y) => new(box.Left + x * s, box.Top + y * s);

        using var body = new SKPath();
        // The outline runs from the bottom left over the shoulders to the bottom right and mirrors
        // itself around x = 0.5, as in 0.38 and 0.62; move such points in pairs.
        body.MoveTo(P(0.06f, 1.0f));
        body.CubicTo(P(0.06f, 0.80f), P(0.20f, 0.70f), P(0.38f, 0.67f));
        body.LineTo(P(0.44f, 0.62f));
        body.LineTo(P(0.56f, 0.62f));
        body.LineTo(P(0.62f, 0.67f));
        body.CubicTo(P(0.80f, 0.70f), P(0.94f, 0.80f), P(0.94f, 1.0f));
        body.Close();

        using (var neck = ArtKit.Fill(LeagueArtStyle.Shade(color, -0.35f)))
        {
            // The neck spans 0.50 to 0.68. The body, whose top is at 0.62, then covers its lower
            // end, and the head, which reaches 0.57, covers its upper end.
            canvas.DrawRect(SKRect.Create(box.Left + 0.43f * s, box.Top + 0.50f * s, 0.14f * s, 0.18f * s), neck);
        }

        using (var fill = ArtKit.Fill(color))
        {
            canvas.DrawPath(body, fill);
        }

        // A lighter panel over the far shoulder gives the flat figure some shape.
        using (var light = ArtKit.Fill(LeagueArtStyle.Shade(color, 0.25f)))
        {
            using var panel = new SKPath();
            // The start and first curve repeat the body's right shoulder exactly, so the two edges
            // coincide. Change them together.
            panel.MoveTo(P(0.62f, 0.67f));
            panel.CubicTo(P(0.80f, 0.70f), P(0.94f, 0.80f), P(0.94f, 1.0f));
            panel.LineTo(P(0.80f, 1.0f));
            panel.CubicTo(P(0.80f, 0.84f), P(0.72f, 0.74f), P(0.62f, 0.70f));
            panel.Close();
            canvas.DrawPath(panel, light);
        }

        using (var collar = ArtKit.Stroke(LeagueArtStyle.Shade(color, -0.45f), 0.018f * s))
        {
            using var v = new SKPath();
            v.MoveTo(P(0.40f, 0.665f));
            v.LineTo(P(0.50f, 0.77f));
            v.LineTo(P(0.60f, 0.665f));
            canvas.DrawPath(v, collar);
        }

        using (var head = ArtKit.Fill(LeagueArtStyle.Shade(color, -0.15f)))
        {
            canvas.DrawOval(P(0.5f, 0.38f), new SKSize(0.16f * s, 0.19f * s), head);
        }

        SKPoint badge = P(0.25f, 0.87f);
        // The y value is the baseline, not the middle. In a 512 box the digits are 76.8 high in
        // font size and shrink once wider than about 133.
        ArtKit.Text(canvas, number, badge.X, badge.Y, 0.26f * s, 0.15f * s, true, LeagueArtStyle.White, LeagueArtStyle.Navy);
    }

    private void DrawNumberPlate(SKCanvas canvas, SKColor color)
    {
        var plate = new SKRect(8, 8, Width - 8, Height - 12);
        ArtKit.Panel(canvas, plate, 16, color, LeagueArtStyle.White);
        float size = Height * 0.62f;
        // A baseline lies under the digits, so it is put 0.36 of the font size below the middle to
        // make them look centred. At height 160 the size is 99.2, the plate's middle 78 and the
        // baseline about 113.7.
        ArtKit.Text(canvas, NumberText, Width / 2f, plate.MidY + size * 0.36f, plate.Width - 40, size, true,
            LeagueArtStyle.White, LeagueArtStyle.Navy);
    }

    private void DrawFeatured(SKCanvas canvas, SKColor color)
    {
        var frame = new SKRect(0, 0, Width, Height);
        using (var background = ArtKit.VerticalGradient(LeagueArtStyle.Teal, LeagueArtStyle.Navy, 0, Height))
        {
            canvas.DrawRoundRect(frame, 16, 16, background);
        }

        // Alpha 200 of 255 lets roughly a fifth of the background through.
        using (var band = ArtKit.Fill(color.WithAlpha(200)))
        {
            using var path = new SKPath();
            path.MoveTo(Width * 0.48f, Height);
            path.LineTo(Width * 0.70f, 0);
            path.LineTo(Width, 0);
            path.LineTo(Width, Height);
            path.Close();
            canvas.Save();
            // The band runs into the two right-hand corners of the picture, so it is clipped to
            // the same rounding as the background.
            canvas.ClipRoundRect(new SKRoundRect(frame, 16), SKClipOperation.Intersect, true);
            canvas.DrawPath(path, band);
            canvas.Restore();
        }

        float figure = Height * 0.95f;
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(frame, 16), SKClipOperation.Intersect, true);
        // At 768 by 432 the figure is a 410.4 square with its left side at 333.6 and its top at
        // 21.6, so it stands on the bottom edge, 24 from the right.
        DrawHeadAndShoulders(canvas, SKRect.Create(Width - figure - 24, Height - figure, figure, figure), color, NumberText);
        canvas.Restore();

        // With left alignment the x argument is the left edge of the text. The baselines lie 70
        // apart: number at about 155, first name at 225 and last name at 295.
        ArtKit.Text(canvas, FirstName.ToUpperInvariant(), 40, Height * 0.52f, Width * 0.45f, 40, false,
            LeagueArtStyle.White, null, SKTextAlign.Left);
        ArtKit.Text(canvas, LastName.ToUpperInvariant(), 40, Height * 0.52f + 70, Width * 0.45f, 64, true,
            LeagueArtStyle.White, null, SKTextAlign.Left);
        ArtKit.Text(canvas, "#" + NumberText, 40, Height * 0.52f - 70, Width * 0.3f, 48, true,
            LeagueArtStyle.Yellow, null, SKTextAlign.Left);
    }

    private void DrawFullBody(SKCanvas canvas, SKColor color)
    {
        // Both axes are measured in widths. The picture is twice as high as wide, 384 by 768, so y
        // runs from 0 to 2.
        float s = Width;
        SKPoint P(float x, float y) => new(x * s, y * s);
        SKColor dark = LeagueArtStyle.Shade(color, -0.35f);
        SKColor light = LeagueArtStyle.Shade(color, 0.3f);

        using var fill = ArtKit.Fill(color);
        using var darkFill = ArtKit.Fill(dark);
        // Rounds the corners of the straight-edged shapes, with a radius of 11.52 at this width.
        // Both paints share the effect, so it must live until the last shape that uses them is
        // drawn.
        using var corner = SKPathEffect.CreateCorner(0.03f * s);
        fill.PathEffect = corner;
        darkFill.PathEffect = corner;

        // Legs, then torso and arms over them, then belt, neck and head.
        using (var legs = new SKPath())
        {
            legs.MoveTo(P(0.31f, 1.00f)); legs.LineTo(P(0.49f, 1.00f)); legs.LineTo(P(0.47f, 1.88f)); legs.LineTo(P(0.33f, 1.88f)); legs.Close();
            legs.MoveTo(P(0.51f, 1.00f)); legs.LineTo(P(0.69f, 1.00f)); legs.LineTo(P(0.67f, 1.88f)); legs.LineTo(P(0.53f, 1.88f)); legs.Close();
            canvas.DrawPath(legs, fill);
        }

        // The shoes start at 1.86, just above the end of the legs at 1.88, so no gap shows.
        canvas.DrawRoundRect(SKRect.Create(0.30f * s, 1.86f * s, 0.18f * s, 0.08f * s), 0.03f * s, 0.03f * s, darkFill);
        canvas.DrawRoundRect(SKRect.Create(0.52f * s, 1.86f * s, 0.18f * s, 0.08f * s), 0.03f * s, 0.03f * s, darkFill);

        using (var arms = new SKPath())
        {
            // The second arm mirrors the first around x = 0.5, as in 0.27 and 0.73. The torso is
            // drawn next and covers the inner shoulder ends.
            arms.MoveTo(P(0.27f, 0.43f)); arms.LineTo(P(0.14f, 0.62f)); arms.LineTo(P(0.13f, 1.00f)); arms.LineTo(P(0.21f, 1.01f)); arms.LineTo(P(0.24f, 0.68f)); arms.LineTo(P(0.31f, 0.56f)); arms.Close();
            arms.MoveTo(P(0.73f, 0.43f)); arms.LineTo(P(0.86f, 0.62f)); arms.LineTo(P(0.87f, 1.00f)); arms.LineTo(P(0.79f, 1.01f)); arms.LineTo(P(0.76f, 0.68f)); arms.LineTo(P(0.69f, 0.56f)); arms.Close();
            canvas.DrawPath(arms, darkFill);
        }

        using (var torso = new SKPath())
        {
            torso.MoveTo(P(0.26f, 0.44f));
            torso.QuadTo(P(0.50f, 0.37f), P(0.74f, 0.44f));
            torso.LineTo(P(0.70f, 1.02f));
            torso.LineTo(P(0.30f, 1.02f));
            torso.Close();
            canvas.DrawPath(torso, fill);
        }

        using (var stripe = ArtKit.Stroke(light, 0.025f * s))
        {
            // The stripes run from 1.06 to 1.84, which keeps their round caps clear of the belt
            // above and the shoes below.
            canvas.DrawLine(P(0.40f, 1.06f), P(0.39f, 1.84f), stripe);
            canvas.DrawLine(P(0.60f, 1.06f), P(0.61f, 1.84f), stripe);
        }

        // The belt, from 0.97 to 1.03, hides the join where the torso ends at 1.02 over legs that
        // start at 1.00.
        canvas.DrawRect(SKRect.Create(0.30f * s, 0.97f * s, 0.40f * s, 0.06f * s), darkFill);
        canvas.DrawRect(SKRect.Create(0.45f * s, 0.30f * s, 0.10f * s, 0.10f * s), darkFill);
        using (var head = ArtKit.Fill(LeagueArtStyle.Shade(color, -0.15f)))
        {
            // Drawn after the neck, the head reaches down to 0.345 and covers the neck's top,
            // which starts at 0.30.
            canvas.DrawOval(P(0.5f, 0.22f), new SKSize(0.11f * s, 0.125f * s), head);
        }

        // Centred at 0.61 with at most 0.2 of width, the number stays between 0.51 and 0.71, on
        // one side of the chest.
        SKPoint badge = P(0.61f, 0.62f);
        ArtKit.Text(canvas, NumberText, badge.X, badge.Y, 0.2f * s, 0.12f * s, true, LeagueArtStyle.White, LeagueArtStyle.Navy);
    }

    private void DrawGradient(SKCanvas canvas, SKColor color)
    {
        // Both ends share the same red, green and blue and only alpha falls to 0, so the strip
        // fades out to the right without shifting towards another hue.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(Width, 0), [color, color.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(new SKRect(0, 0, Width, Height), paint);
    }
}

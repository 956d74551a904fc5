/*
 * Draws the interface's pictures and packs them into one atlas when the resource is built. Build
 * first lists the images drawn here, each painted through ArcadeArt.Draw on a canvas of its own
 * size, then adds those of the icon, control, results, garage and car page classes, and packs the
 * full list last. The painting methods share no state: each gets a canvas whose y axis grows
 * downwards, and Draw turns the rows over afterwards. Coordinates are fixed pixels, so a new image
 * size means new numbers in its painter as well.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using SkiaSharp;
using static ArcadeArt;

/// <summary>
/// The arcade interface's atlas, drawn in code: plain white, panels and their shadow, the button plates, the gold,
/// coin and ticket icons, the loading spinner and a racing stripe. Panels and plates are nine-sliced.
/// </summary>
[ResourceBuilder(PATH)]
internal static class ArcadeAtlas
{
    public const string PATH = "PV_Game/UI/ArcadeAtlas";

    /// <summary>
    /// Nine-slice margins in pixels: on a 64 px plate they leave a 20 px middle to stretch. The
    /// rounded corners must stay inside the margin or they would be stretched too; a panel's corner
    /// starts at 1 with radius 16 and ends at 17, within 22.
    /// </summary>
    private static readonly Vector4 PlateBorder = new(22, 22, 22, 22);

    public static object Build()
    {
        // The button plates take their corner radius from the shared style, so a larger radius
        // there also has to fit PlateBorder.
        var s = ArcadeStyle.Radius;
        var images = new List<UIAtlasImage>
        {
            new(ArcadeStyle.White1, 8, 8, Draw(8, 8, c => c.Clear(SKColors.White))),
            new(ArcadeStyle.Panel, 64, 64, Draw(64, 64, c => Panel(c, ArcadeStyle.DeepTeal, ArcadeStyle.SteelLight)), PlateBorder),
            new(ArcadeStyle.PanelNavy, 64, 64, Draw(64, 64, c => Panel(c, ArcadeStyle.NightNavy, ArcadeStyle.TrackYellow)), PlateBorder),
            new(ArcadeStyle.Shadow, 64, 64, Draw(64, 64, ShadowArt), new Vector4(28, 28, 28, 28)),
            new(ArcadeStyle.ButtonYellow, 64, 64, Draw(64, 64, c => Plate(c, 64, 64, ArcadeStyle.TrackYellow, s, ArcadeStyle.White)), PlateBorder),
            new(ArcadeStyle.ButtonTeal, 64, 64, Draw(64, 64, c => Plate(c, 64, 64, ArcadeStyle.DeepTeal, s, ArcadeStyle.SteelLight)), PlateBorder),
            new(ArcadeStyle.ButtonGrey, 64, 64, Draw(64, 64, c => Plate(c, 64, 64, ArcadeStyle.SteelDark, s, ArcadeStyle.SteelLight)), PlateBorder),
            new(ArcadeStyle.ButtonOrange, 64, 64, Draw(64, 64, c => Plate(c, 64, 64, ArcadeStyle.SignalOrange, s, ArcadeStyle.White)), PlateBorder),
            new(ArcadeStyle.GoldIcon, 64, 64, Draw(64, 64, GoldArt)),
            new(ArcadeStyle.CoinIcon, 64, 64, Draw(64, 64, CoinArt)),
            new(ArcadeStyle.TicketIcon, 64, 64, Draw(64, 64, TicketArt)),
            new(ArcadeStyle.Spinner, 128, 128, Draw(128, 128, SpinnerArt)),
            new(ArcadeStyle.Stripe, 256, 16, Draw(256, 16, StripeArt)),
            new(ArcadeStyle.FocusFrame, 64, 64, Draw(64, 64, FocusFrameArt), new Vector4(26, 26, 26, 26)),
        };
        // These sets must be added before Pack runs, since it receives the finished list.
        images.AddRange(ArcadeIconArt.Images());
        images.AddRange(ArcadeControlArt.Images());
        images.AddRange(ArcadeResultsArt.Images());
        images.AddRange(ArcadeGarageArt.Images());
        images.AddRange(ArcadeCarPagesArt.Images());
        return UIAtlasPacker.Pack("ArcadeAtlas", images);
    }

    /// <summary>
    /// The 2 px rim is centred on a rectangle inset by 2, so it covers pixels 1 to 3 and its outer
    /// edge meets the edge of the fill.
    /// </summary>
    private static void Panel(SKCanvas c, Color32 fill, Color32 rim)
    {
        var r = new SKRect(1, 1, 63, 63);
        using (var body = Fill(Sk(fill))) c.DrawRoundRect(r, 16, 16, body);
        using var line = Stroke(Sk(rim, 200), 2f);
        c.DrawRoundRect(new SKRect(2, 2, 62, 62), 16, 16, line);
    }

    /// <summary>The focused control's frame: a white rim in a soft track-yellow glow, open in the middle (it reads on every plate).</summary>
    private static void FocusFrameArt(SKCanvas c)
    {
        // The glow goes down first and the sharp rim follows on the same rectangle, so the blur
        // shows on both sides of the rim without dulling it.
        using (var glow = Stroke(Sk(ArcadeStyle.TrackYellow, 170), 9f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
            c.DrawRoundRect(new SKRect(9, 9, 55, 55), 18, 18, glow);
        }
        using var rim = Stroke(Sk(ArcadeStyle.White), 3.5f);
        c.DrawRoundRect(new SKRect(9, 9, 55, 55), 18, 18, rim);
    }

    private static void ShadowArt(SKCanvas c)
    {
        // A soft 35% black shadow; drawn offset under raised panels.
        using var p = Fill(new SKColor(0, 0, 0, 89));
        // The rectangle is inset by 12, twice the blur's sigma of 6, which gives the soft edge
        // room to fade before the picture ends. Its corners end at 12 + 16 = 28, the nine-slice
        // margin Build gives this image.
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        c.DrawRoundRect(new SKRect(12, 12, 52, 52), 16, 16, p);
    }

    private static void GoldArt(SKCanvas c)
    {
        // Three gold bars stacked two and one, lit from the top.
        var gold = ArcadeStyle.Gold;
        // Paints one bar in a box with its top left at x, y: a dark trapezoid, a lighter face over
        // its upper 62%, a highlight and the outline last. The sides slope inwards by 16% of the
        // width, so a bar 30 wide is 20.4 wide along its top.
        void Bar(float x, float y, float w, float h)
        {
            using var body = new SKPath();
            body.MoveTo(x + w * 0.16f, y);
            body.LineTo(x + w * 0.84f, y);
            body.LineTo(x + w, y + h);
            body.LineTo(x, y + h);
            body.Close();
            using (var side = Fill(Shade(gold, 0.7f))) c.DrawPath(body, side);
            using var top = new SKPath();
            top.MoveTo(x + w * 0.2f, y + 1);
            top.LineTo(x + w * 0.8f, y + 1);
            top.LineTo(x + w * 0.9f, y + h * 0.62f);
            top.LineTo(x + w * 0.1f, y + h * 0.62f);
            top.Close();
            using (var face = Fill(Sk(gold))) c.DrawPath(top, face);
            using (var shine = Fill(new SKColor(255, 246, 200, 190))) c.DrawRect(x + w * 0.28f, y + h * 0.12f, w * 0.44f, h * 0.12f, shine);
            using var rim = Stroke(Shade(gold, 0.45f), 2f);
            c.DrawPath(body, rim);
        }
        // The lower bars span 2 to 32 and 32 to 62. The upper one starts at 17, which centres it
        // on their joint at 32, and its base at 34 sits just above their tops at 36.
        Bar(2, 36, 30, 24);
        Bar(32, 36, 30, 24);
        Bar(17, 10, 30, 24);
    }

    private static void CoinArt(SKCanvas c)
    {
        var yellow = ArcadeStyle.TrackYellow;
        // The darker edge lies 2 px lower and is 2 px larger than the face, so both tops meet at y
        // = 4 while the edge ends at 62 and the face at 58, leaving a 4 px lip at the bottom.
        using (var edge = Fill(Shade(yellow, 0.7f))) c.DrawCircle(32, 33, 29, edge);
        using (var face = Fill(Sk(yellow))) c.DrawCircle(32, 31, 27, face);
        using (var ring = Stroke(Shade(yellow, 0.78f), 3f)) c.DrawCircle(32, 31, 20, ring);
        using var typeface = SKTypeface.FromFile(Font.DefaultBoldPath) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 30);
        using var ink = Fill(Shade(yellow, 0.6f));
        // The text is drawn from its left end, so half the measured width is taken off the centre,
        // 32. The 42 is the baseline, not the top of the glyph.
        float w = font.MeasureText("$");
        c.DrawText("$", 32 - w / 2, 42, SKTextAlign.Left, font, ink);
    }

    private static void TicketArt(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(4, 14, 60, 50), 6, 6);
        // Circles centred on the ticket's left and right edges are cut out of it, so half of each
        // becomes a notch 7 px deep.
        using var notch = new SKPath();
        notch.AddCircle(4, 32, 7);
        notch.AddCircle(60, 32, 7);
        using var ticket = path.Op(notch, SKPathOp.Difference);
        using (var fill = Fill(Sk(ArcadeStyle.SignalOrange))) c.DrawPath(ticket, fill);
        using (var dash = Stroke(new SKColor(255, 255, 255, 200), 2f))
        {
            // Dashes of 4 px with gaps of 3 px fit four times into the 28 px line. It sets off a
            // stub on the right, and the star at x = 24 is centred in the part from 4 to 44.
            dash.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 3f }, 0);
            c.DrawLine(44, 18, 44, 46, dash);
        }
        using var starPath = Star(24, 32, 10, 4.5f);
        using (var star = Fill(SKColors.White)) c.DrawPath(starPath, star);
    }

    /// <summary>
    /// Builds a closed five-pointed star from ten points 36 degrees apart, with even points on the
    /// outer radius and odd ones on the inner. It starts at 90 degrees and subtracts the sine
    /// because y grows downwards, so point 0 is the tip at the top: (24, 22) for the ticket's star.
    /// The caller owns the path and must dispose of it.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var p = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + MathF.Cos(a) * r, y = cy - MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    private static void SpinnerArt(SKCanvas c)
    {
        using (var track = Stroke(new SKColor(255, 255, 255, 50), 12f)) c.DrawCircle(64, 64, 50, track);
        using var arc = Stroke(SKColors.White, 12f);
        arc.StrokeCap = SKStrokeCap.Round;
        // The gradient ends at 0.75 because the arc covers 270 of 360 degrees: it is clear at the
        // arc's start and full yellow at its end. Change the sweep angle and this stop together.
        arc.Shader = SKShader.CreateSweepGradient(new SKPoint(64, 64), new[] { new SKColor(251, 220, 28, 0), Sk(ArcadeStyle.TrackYellow) }, new[] { 0f, 0.75f });
        using var path = new SKPath();
        path.AddArc(new SKRect(14, 14, 114, 114), 0, 270);
        c.DrawPath(path, arc);
    }

    private static void StripeArt(SKCanvas c)
    {
        // A chequered racing stripe, two rows of 8 px cells.
        using var white = Fill(SKColors.White);
        using var black = Fill(new SKColor(20, 20, 20));
        // 32 columns and 2 rows of 8 px cells fill the 256 by 16 picture. The even column count
        // lets the stripe repeat sideways: the top row ends in black and begins again in white.
        for (int x = 0; x < 32; x++)
        for (int y = 0; y < 2; y++)
            c.DrawRect(x * 8, y * 8, 8, 8, (x + y) % 2 == 0 ? white : black);
    }
}

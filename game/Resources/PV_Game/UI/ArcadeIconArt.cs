/*
 * Draws the arcade's single-colour glyphs for missions, gauges and controls as named 64 by 64
 * atlas images. Images pairs each name with a painter, and Icon runs that painter on a fresh
 * canvas from ArcadeArt's Draw with a white fill. Painters use that fill for solid shapes and make
 * their own stroke paint for lines. Details such as windows and lane marks are cut with the Clear
 * blend, so they are real holes that show what lies behind the sprite. Order matters inside a
 * painter: a cut only removes what is already drawn.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;
using SkiaSharp;
using static ArcadeArt;

/// <summary>The arcade's glyph icons on a 64 grid, one colour each (white unless told), drawn with paths.</summary>
internal static class ArcadeIconArt
{
    /// <summary>
    /// Other code asks for some of these names as plain strings, such as "icon_fuel" and
    /// "icon_damage" in the event icons, so a rename has to be made in both places.
    /// </summary>
    public static IEnumerable<UIAtlasImage> Images()
    {
        yield return Icon("mission_icon_overtake", Overtake);
        yield return Icon("mission_icon_nearmiss", NearMiss);
        yield return Icon("mission_icon_hit", Hit);
        yield return Icon("mission_icon_distance", Distance);
        yield return Icon("mission_icon_pitlane", PitLane);
        yield return Icon("mission_icon_savvaltas", LaneSwitch);
        yield return Icon("mission_icon_repair", Repair);
        yield return Icon("mission_icon_blackcar", BlackCar);
        yield return Icon("icon_fuel", Fuel);
        yield return Icon("icon_damage", Damage);
        yield return Icon("icon_pause", Pause);
        yield return Icon("icon_music", Music);
        yield return Icon("icon_sound", Sound);
        yield return Icon("icon_tap", Tap);
        yield return Icon("icon_swipe", Swipe);
        yield return Icon("arrow", Arrow);
        yield return Icon("icon_flag", Flag);
        yield return Icon(HelpPages.Dot, static (c, p) => c.DrawCircle(32, 32, 26, p));
    }

    /// <summary>
    /// The painter gets a white paint that lives only for the callback. White leaves the final
    /// colour to the widget's tint.
    /// </summary>
    private static UIAtlasImage Icon(string name, Action<SKCanvas, SKPaint> draw) =>
        new(name, 64, 64, Draw(64, 64, c =>
        {
            using var p = Fill(SKColors.White);
            draw(c, p);
        }));

    /// <summary>
    /// Draws a car seen from above, with all proportions taken from its box. For the box 8, 22, 18,
    /// 34 the corner radius is 5.4 and the window spans x 11.6 to 22.4 and y 29.5 to 36.3, nearer
    /// the top, so the car faces up.
    /// </summary>
    private static void Car(SKCanvas c, SKPaint p, float x, float y, float w, float h)
    {
        c.DrawRoundRect(new SKRect(x, y, x + w, y + h), w * 0.3f, w * 0.3f, p);
        using var glass = Fill(new SKColor(0, 0, 0, 0));
        // Clear makes the window a hole, and it would cut through anything drawn earlier in the
        // same place.
        glass.BlendMode = SKBlendMode.Clear;
        c.DrawRoundRect(new SKRect(x + w * 0.2f, y + h * 0.22f, x + w * 0.8f, y + h * 0.42f), 3, 3, glass);
    }

    private static void Overtake(SKCanvas c, SKPaint p)
    {
        // The left car sits 14 lower than the right one, so it reads as being behind. The arrow
        // points up between and below them.
        Car(c, p, 8, 22, 18, 34);
        Car(c, p, 36, 8, 18, 34);
        using var path = new SKPath();
        path.MoveTo(30, 60); path.LineTo(30, 50); path.LineTo(26, 50); path.LineTo(32, 42); path.LineTo(38, 50); path.LineTo(34, 50); path.LineTo(34, 60);
        path.Close();
        c.DrawPath(path, p);
    }

    private static void NearMiss(SKCanvas c, SKPaint p)
    {
        // The cars stand side by side with a gap of 8, from 28 to 36. The two marks lie on its
        // centre line at 32.
        Car(c, p, 10, 14, 18, 36);
        Car(c, p, 36, 14, 18, 36);
        using var s = Stroke(SKColors.White, 3);
        c.DrawLine(32, 4, 32, 12, s);
        c.DrawLine(32, 52, 32, 60, s);
    }

    private static void Hit(SKCanvas c, SKPaint p)
    {
        using var burst = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen points, 22.5 degrees apart, alternate between radius 30 and 14 and make
            // eight spikes. Point 0 is at (62, 32), and point 1 falls back to about (45, 37).
            float a = i * MathF.PI / 8, r = i % 2 == 0 ? 30 : 14;
            float x = 32 + MathF.Cos(a) * r, y = 32 + MathF.Sin(a) * r;
            // The first point has to open the outline; Close then joins the last point back to it.
            if (i == 0) burst.MoveTo(x, y); else burst.LineTo(x, y);
        }
        burst.Close();
        c.DrawPath(burst, p);
    }

    private static void Distance(SKCanvas c, SKPaint p)
    {
        using var road = new SKPath();
        road.MoveTo(24, 6); road.LineTo(40, 6); road.LineTo(58, 58); road.LineTo(6, 58); road.Close();
        c.DrawPath(road, p);
        using var lane = Fill(SKColors.Black);
        lane.BlendMode = SKBlendMode.Clear;
        // The dashes grow from 8 to 10 to 12 as the road widens towards the viewer. Each is 3 wide
        // from 30.5, centred on 32.
        foreach (var (y0, y1) in new[] { (10f, 18f), (26f, 36f), (44f, 56f) }) c.DrawRect(30.5f, y0, 3, y1 - y0, lane);
    }

    private static void PitLane(SKCanvas c, SKPaint p)
    {
        using var s = Stroke(SKColors.White, 5);
        c.DrawRoundRect(new SKRect(6, 6, 58, 58), 10, 10, s);
        // FromFile gives null when the font file can't be opened; the default face then still
        // draws the letter.
        using var typeface = SKTypeface.FromFile(Font.DefaultBoldPath) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 40);
        // The measured width centres the letter whichever face was loaded. The 47 below is the
        // baseline, not the top.
        float w = font.MeasureText("P");
        c.DrawText("P", 32 - w / 2, 47, SKTextAlign.Left, font, p);
    }

    private static void LaneSwitch(SKCanvas c, SKPaint p)
    {
        using var s = Stroke(SKColors.White, 6);
        s.StrokeCap = SKStrokeCap.Round;
        using var path = new SKPath();
        // Each control point lies straight above or below its end, so the curve leaves and arrives
        // upright. It stops at 14, inside the arrowhead that reaches down to 18, which hides the
        // round cap.
        path.MoveTo(18, 58); path.CubicTo(18, 34, 46, 34, 46, 14);
        c.DrawPath(path, s);
        using var head = new SKPath();
        head.MoveTo(46, 2); head.LineTo(58, 18); head.LineTo(34, 18); head.Close();
        c.DrawPath(head, p);
    }

    private static void Repair(SKCanvas c, SKPaint p)
    {
        c.Save();
        // The tool is drawn upright and turned clockwise around the centre, so its head ends at
        // the upper right. Restore undoes the turn.
        c.RotateDegrees(45, 32, 32);
        c.DrawRoundRect(new SKRect(26, 4, 38, 28), 4, 4, p);
        c.DrawRect(30, 28, 4, 30, p);
        c.Restore();
    }

    private static void BlackCar(SKCanvas c, SKPaint p)
    {
        Car(c, p, 18, 6, 28, 52);
        using var star = Fill(SKColors.Black);
        star.BlendMode = SKBlendMode.Clear;
        // The hole spans y 33 to 47, clear of the car's window, which ends near 28.
        c.DrawCircle(32, 40, 7, star);
    }

    private static void Fuel(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(10, 10, 38, 58), 4, 4, p);
        using var window = Fill(SKColors.Black);
        window.BlendMode = SKBlendMode.Clear;
        c.DrawRect(15, 16, 18, 12, window);
        using var s = Stroke(SKColors.White, 4);
        using var hose = new SKPath();
        // The path stays open: it is stroked as a hose from the tank's right edge, not filled.
        hose.MoveTo(38, 22); hose.LineTo(50, 26); hose.LineTo(50, 48); hose.LineTo(56, 48); hose.LineTo(56, 18);
        c.DrawPath(hose, s);
    }

    private static void Damage(SKCanvas c, SKPaint p)
    {
        // A piston: crown, rings and rod.
        c.DrawRoundRect(new SKRect(16, 6, 48, 30), 5, 5, p);
        using var ring = Fill(SKColors.Black);
        ring.BlendMode = SKBlendMode.Clear;
        // The ring grooves are cut before the rod and its end are added, so the cuts touch only
        // the crown.
        c.DrawRect(16, 13, 32, 3, ring);
        c.DrawRect(16, 19, 32, 3, ring);
        c.DrawRect(28, 30, 8, 22, p);
        c.DrawCircle(32, 54, 7, p);
    }

    private static void Pause(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(14, 10, 27, 54), 4, 4, p);
        c.DrawRoundRect(new SKRect(37, 10, 50, 54), 4, 4, p);
    }

    private static void Music(SKCanvas c, SKPaint p)
    {
        c.DrawOval(new SKRect(8, 40, 28, 56), p);
        c.DrawOval(new SKRect(36, 34, 56, 50), p);
        // Each stem ends at the middle height of its note head, 48 and 42, flush with the head's
        // right edge.
        c.DrawRect(24, 10, 4, 38, p);
        c.DrawRect(52, 4, 4, 38, p);
        using var beam = new SKPath();
        beam.MoveTo(24, 10); beam.LineTo(56, 4); beam.LineTo(56, 12); beam.LineTo(24, 18); beam.Close();
        c.DrawPath(beam, p);
    }

    private static void Sound(SKCanvas c, SKPaint p)
    {
        using var body = new SKPath();
        body.MoveTo(8, 24); body.LineTo(20, 24); body.LineTo(34, 10); body.LineTo(34, 54); body.LineTo(20, 40); body.LineTo(8, 40); body.Close();
        c.DrawPath(body, p);
        using var s = Stroke(SKColors.White, 4);
        s.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so -50 with a sweep of 100 gives an arc centred on
        // the speaker's axis. False leaves out the lines to the centre.
        c.DrawArc(new SKRect(28, 20, 48, 44), -50, 100, false, s);
        c.DrawArc(new SKRect(28, 10, 60, 54), -50, 100, false, s);
    }

    private static void Tap(SKCanvas c, SKPaint p)
    {
        using var s = Stroke(SKColors.White, 4);
        c.DrawCircle(32, 24, 16, s);
        c.DrawCircle(32, 24, 7, p);
        c.DrawRoundRect(new SKRect(27, 30, 37, 60), 5, 5, p);
    }

    private static void Swipe(SKCanvas c, SKPaint p)
    {
        // The bar overlaps both arrowheads by 2 units, so no gap shows at the joins.
        c.DrawRect(16, 29, 32, 6, p);
        using var l = new SKPath();
        l.MoveTo(4, 32); l.LineTo(18, 20); l.LineTo(18, 44); l.Close();
        c.DrawPath(l, p);
        using var r = new SKPath();
        r.MoveTo(60, 32); r.LineTo(46, 20); r.LineTo(46, 44); r.Close();
        c.DrawPath(r, p);
    }

    private static void Arrow(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        path.MoveTo(14, 6); path.LineTo(30, 6); path.LineTo(54, 32); path.LineTo(30, 58); path.LineTo(14, 58); path.LineTo(38, 32); path.Close();
        c.DrawPath(path, p);
    }

    private static void Flag(SKCanvas c, SKPaint p)
    {
        c.DrawRect(10, 6, 4, 54, p);
        // Five by four cells of 9 by 7 fill exactly the 45 by 28 outline drawn below. Cells with
        // an even x + y are painted, starting at the pole's top corner; the others stay
        // transparent.
        for (int x = 0; x < 5; x++)
        for (int y = 0; y < 4; y++)
            if ((x + y) % 2 == 0) c.DrawRect(14 + x * 9, 8 + y * 7, 9, 7, p);
        using var s = Stroke(SKColors.White, 2);
        c.DrawRect(14, 8, 45, 28, s);
    }
}

/*
 * Draws the navigation icons and a stretchable rounded panel as white sprites. Create prepares a
 * canvas scaled to a 64 unit grid and three paints, then Draw picks the shapes for the glyph: fill
 * and stroke add white, cut erases. Details such as visors and windows are therefore real holes
 * that show the background whatever the tint. Shapes within a glyph depend on their order, because
 * a cut affects only what was drawn before it.
 */
using Pitvane.Engine;
using SkiaSharp;

namespace Mireth.Project.Resources.UI;

/// <summary>
/// The companion's navigation icons: filled white glyphs drawn with paths on a 64 grid (tinted by the image that
/// shows them), rendered at twice the grid for a crisp picture on large windows.
/// </summary>
internal static class MenuIcons
{
    /// <summary>
    /// A new member also needs a case in Draw, which has no default: without one the icon comes out
    /// blank. The member's name also becomes part of the sprite's name.
    /// </summary>
    public enum Glyph { Home, Customize, Schedule, Videos, Drivers, Tracks, RaceDay, Trophy, Close, Badge, Check, Arrow, Back, Ring, Garage, ArrowLeft, ArrowRight, Trash, Edit, Plus, Picture, Play }

    private const int Grid = 64;
    private const int Scale = 2;

    public static Sprite Create(Glyph glyph) => ArtCanvas.Draw(Grid * Scale, Grid * Scale, "Icon" + glyph, canvas =>
    {
        canvas.Scale(Scale);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var stroke = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // Clear mode ignores the paint's colour and wipes the covered pixels, softened at the
        // edges by the antialiasing.
        using var cut = new SKPaint { Color = SKColors.Transparent, IsAntialias = true, BlendMode = SKBlendMode.Clear };
        Draw(canvas, glyph, fill, stroke, cut);
    });

    /// <summary>A white rounded rectangle for sliced images: corners of <paramref name="radius"/> reference units stay round at any size.</summary>
    public static Sprite RoundedPanel(int radius = 16)
    {
        // Two corners plus a 4 pixel middle: radius 16 gives 36 pixels, and the 16 pixel borders
        // leave 4 to stretch. The border must equal the radius, or the stretching would distort
        // the curves.
        int size = radius * 2 + 4;
        return ArtCanvas.Draw(size, size, "RoundedPanel" + radius, canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(0, 0, size, size), radius), fill);
        }, border: new System.Numerics.Vector4(radius, radius, radius, radius));
    }

    /// <summary>
    /// Coordinates are grid units, not pixels. The paints belong to Create; paths and extra paints
    /// made here are disposed in their own case.
    /// </summary>
    private static void Draw(SKCanvas c, Glyph glyph, SKPaint fill, SKPaint stroke, SKPaint cut)
    {
        switch (glyph)
        {
            case Glyph.Home:
                // The door is a notch in the outline itself, from x 26 to 38, so no cut is needed.
                using (var roof = Path("M32 6 L60 30 L52 30 L52 58 L38 58 L38 40 L26 40 L26 58 L12 58 L12 30 L4 30 Z")) c.DrawPath(roof, fill);
                break;
            case Glyph.Customize:
                // A spray can: body, cap and the spray dots.
                c.DrawRoundRect(new SKRoundRect(new SKRect(12, 22, 38, 60), 6), fill);
                c.DrawRect(16, 12, 18, 8, fill);
                c.DrawRect(22, 6, 6, 6, fill);
                foreach (var (x, y) in new[] { (46f, 10f), (54f, 6f), (52f, 16f), (60f, 12f), (46f, 22f), (58f, 24f) }) c.DrawCircle(x, y, 3, fill);
                break;
            case Glyph.Schedule:
                c.DrawRoundRect(new SKRoundRect(new SKRect(6, 12, 58, 58), 6), fill);
                c.DrawRect(14, 4, 6, 14, fill);
                c.DrawRect(44, 4, 6, 14, fill);
                // Hollows the page and leaves a 4 unit border at the sides and bottom. It must
                // come before the day cells, which are drawn inside the hole.
                c.DrawRect(10, 24, 44, 30, cut);
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 4; col++)
                        c.DrawRect(13 + col * 10, 27 + row * 9, 7, 6, fill);
                break;
            case Glyph.Videos:
                c.DrawRoundRect(new SKRoundRect(new SKRect(4, 12, 60, 52), 10), fill);
                // The triangle is punched out of the screen, unlike the solid one of Play.
                using (var play = Path("M26 22 L44 32 L26 42 Z")) c.DrawPath(play, cut);
                break;
            case Glyph.Drivers:
                // A helmet with its visor cut out.
                using (var helmet = Path("M8 44 C8 20 22 8 36 8 C50 8 58 20 58 34 L58 52 L20 52 C13 52 8 49 8 44 Z")) c.DrawPath(helmet, fill);
                // Stops at x 56 while the helmet goes on to 58, so a thin strip closes the visor
                // at the front.
                using (var visor = Path("M30 22 L56 22 L56 34 L34 34 C31 34 29 31 30 28 Z")) c.DrawPath(visor, cut);
                break;
            case Glyph.Tracks:
                using (var oval = new SKPath())
                {
                    // The radius of 16 is half the height of 32, which turns the short ends into
                    // half circles.
                    oval.AddRoundRect(new SKRoundRect(new SKRect(6, 16, 58, 48), 16));
                    c.DrawPath(oval, stroke);
                }
                // A mark across the top straight: it spans y 10 to 22, while the stroke there
                // covers only 13 to 19.
                c.DrawRect(30, 10, 4, 12, fill);
                break;
            case Glyph.RaceDay:
                // A chequered flag on its pole.
                c.DrawRect(8, 6, 5, 54, fill);
                // Squares with an even row and column sum are filled, starting at the top left.
                // Five columns of 9 and four rows of 8 make 45 by 32, the size of the frame below,
                // which closes the outline where empty squares meet the edge.
                for (int row = 0; row < 4; row++)
                    for (int col = 0; col < 5; col++)
                        if ((row + col) % 2 == 0) c.DrawRect(13 + col * 9, 8 + row * 8, 9, 8, fill);
                using (var frame = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 })
                    c.DrawRect(13, 8, 45, 32, frame);
                break;
            case Glyph.Trophy:
                using (var cup = Path("M16 6 L48 6 L48 22 C48 33 41 40 35 41 L35 48 L44 48 L46 58 L18 58 L20 48 L29 48 L29 41 C23 40 16 33 16 22 Z")) c.DrawPath(cup, fill);
                using (var handles = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 })
                {
                    // Angles run clockwise from the right. From 90 over 180 degrees gives the left
                    // half of the oval, and from 270 the right half.
                    c.DrawArc(new SKRect(4, 10, 22, 30), 90, 180, false, handles);
                    c.DrawArc(new SKRect(42, 10, 60, 30), 270, 180, false, handles);
                }
                break;
            case Glyph.Close:
                using (var cross = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round })
                {
                    c.DrawLine(14, 14, 50, 50, cross);
                    c.DrawLine(50, 14, 14, 50, cross);
                }
                break;
            case Glyph.Badge:
                c.DrawCircle(32, 32, 30, fill);
                break;
            case Glyph.Check:
                // An open line that has to be stroked; filling it would close it into a triangle.
                using (var tick = Path("M10 34 L26 50 L54 16")) c.DrawPath(tick, stroke);
                break;
            case Glyph.Arrow:
                // Two separate strokes in one path, the shaft and then the head.
                using (var arrow = Path("M10 32 L50 32 M34 14 L52 32 L34 50")) c.DrawPath(arrow, stroke);
                break;
            case Glyph.Back:
                using (var chevron = Path("M40 10 L18 32 L40 54")) c.DrawPath(chevron, stroke);
                break;
            // Starting at the top and sweeping 270 degrees clockwise, the arc ends at the left and
            // leaves the upper left quarter open, so its rotation can be seen.
            case Glyph.Ring:
                // Three quarters of a ring: the loading spinner.
                c.DrawArc(new SKRect(10, 10, 54, 54), -90, 270, false, stroke);
                break;
            case Glyph.Garage:
                // A stock car in profile.
                using (var car = Path("M4 40 L6 30 L16 28 L24 18 L44 18 L52 28 L60 30 L61 40 Z")) c.DrawPath(car, fill);
                // Clearing radius 7 and then filling radius 5 leaves a 2 unit gap around each
                // wheel. In the other order the wheels would be wiped out.
                c.DrawCircle(17, 42, 7, cut);
                c.DrawCircle(47, 42, 7, cut);
                c.DrawCircle(17, 42, 5, fill);
                c.DrawCircle(47, 42, 5, fill);
                using (var glass = Path("M26 21 L42 21 L47 28 L21 28 Z")) c.DrawPath(glass, cut);
                break;
            case Glyph.ArrowLeft:
                // A filled outline with flat ends, where Back is a stroked line with round ones.
                using (var arrow = Path("M40 8 L16 32 L40 56 L46 50 L28 32 L46 14 Z")) c.DrawPath(arrow, fill);
                break;
            // The mirror image of ArrowLeft, each x replaced by 64 minus x, so a change to one
            // must be repeated in the other.
            case Glyph.ArrowRight:
                using (var arrow = Path("M24 8 L48 32 L24 56 L18 50 L36 32 L18 14 Z")) c.DrawPath(arrow, fill);
                break;
            case Glyph.Trash:
                c.DrawRect(12, 12, 40, 6, fill);
                c.DrawRect(26, 6, 12, 6, fill);
                using (var bin = Path("M16 22 L48 22 L45 58 L19 58 Z")) c.DrawPath(bin, fill);
                // Each slit is 3 wide and centred on its x, hence the 1.5. They run from y 28 to
                // 52 and stay inside the bin.
                foreach (var x in new[] { 25f, 32f, 39f }) c.DrawRect(x - 1.5f, 28, 3, 24, cut);
                break;
            case Glyph.Edit:
                using (var pencil = Path("M44 8 L56 20 L24 52 L10 56 L14 42 Z")) c.DrawPath(pencil, fill);
                // A slanted gap that sets the pencil's top end apart from its shaft.
                using (var band = Path("M38 14 L50 26 L46 30 L34 18 Z")) c.DrawPath(band, cut);
                break;
            case Glyph.Plus:
                c.DrawRect(28, 8, 8, 48, fill);
                c.DrawRect(8, 28, 48, 8, fill);
                break;
            case Glyph.Picture:
                using (var frame = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 })
                    c.DrawRoundRect(new SKRect(7, 11, 57, 53), 5, 5, frame);
                // The hills stay within x 12 to 52, clear of the frame, whose stroke reaches in to
                // 9.5 and 54.5.
                using (var hills = Path("M12 48 L26 30 L36 42 L42 36 L52 48 Z")) c.DrawPath(hills, fill);
                c.DrawCircle(44, 22, 5, fill);
                break;
            case Glyph.Play:
                using (var play = Path("M20 10 L54 32 L20 54 Z")) c.DrawPath(play, fill);
                break;
        }
    }

    /// <summary>
    /// Gives a new path that the caller must dispose. Malformed path data yields null instead of an
    /// exception, so a typo surfaces only when that glyph is drawn.
    /// </summary>
    private static SKPath Path(string svg) => SKPath.ParseSvgPathData(svg);
}

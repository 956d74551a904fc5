/*
 * Draws the 256 by 256 tile of a fun-fact category. Draw lays down a panel, switches to a scaled
 * 64-unit grid and picks the glyph by the exact Category text, so the match is case-sensitive.
 * Shapes in the tile's own teal, painted over yellow ones, look like holes, which makes the paint
 * order part of the picture.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>The picture of a fun-fact category: one filled glyph on a teal tile.</summary>
internal sealed record FunFactArt(string Category) : ArtPiece(256, 256)
{
    public override void Draw(SKCanvas canvas)
    {
        ArtKit.Panel(canvas, new SKRect(8, 8, Width - 8, Height - 12), 16, LeagueArtStyle.Teal, null);
        using var glyph = ArtKit.Fill(LeagueArtStyle.Yellow);
        // Has the same colour as the panel, so what it paints over a glyph reads as cut out. The
        // two colours have to change together.
        using var cut = ArtKit.Fill(LeagueArtStyle.Teal);

        // Glyphs are laid out on a 64 grid, scaled up to the tile.
        canvas.Save();
        // The 64 units become 64 * 3 = 192 px, landing at x 32 to 224 and y 28 to 220, inside the
        // panel. Stroke widths grow as well: the jack's 6-unit arm comes out 18 px wide.
        canvas.Translate(32, 28);
        canvas.Scale(3f);
        switch (Category)
        {
            case "jack":
                canvas.DrawRoundRect(new SKRect(6, 42, 52, 50), 2, 2, glyph);
                canvas.DrawCircle(12, 53, 5, glyph);
                canvas.DrawCircle(46, 53, 5, glyph);
                using (var arm = ArtKit.Stroke(LeagueArtStyle.Yellow, 6))
                {
                    canvas.DrawLine(40, 42, 20, 18, arm);
                    canvas.DrawLine(50, 44, 62, 30, arm);
                }

                canvas.DrawRoundRect(new SKRect(10, 12, 30, 18), 2, 2, glyph);
                break;
            case "helmet":
                using (var shell = new SKPath())
                {
                    shell.MoveTo(6, 40);
                    shell.CubicTo(6, 10, 50, 4, 58, 34);
                    shell.LineTo(58, 50);
                    shell.LineTo(14, 50);
                    shell.Close();
                    canvas.DrawPath(shell, glyph);
                }

                canvas.DrawRoundRect(new SKRect(30, 26, 58, 38), 4, 4, cut);
                break;
            case "tire":
                // Painted from the outside in, since a larger disc drawn later would hide the
                // smaller ones.
                canvas.DrawCircle(32, 32, 28, glyph);
                canvas.DrawCircle(32, 32, 15, cut);
                canvas.DrawCircle(32, 32, 7, glyph);
                break;
            case "shelf-trophy":
                canvas.DrawRect(new SKRect(4, 52, 60, 58), glyph);
                using (var cup = new SKPath())
                {
                    cup.MoveTo(18, 6);
                    cup.LineTo(46, 6);
                    cup.CubicTo(46, 26, 38, 32, 34, 34);
                    cup.LineTo(30, 34);
                    cup.CubicTo(26, 32, 18, 26, 18, 6);
                    cup.Close();
                    canvas.DrawPath(cup, glyph);
                }

                canvas.DrawRect(new SKRect(29, 33, 35, 44), glyph);
                canvas.DrawRoundRect(new SKRect(22, 43, 42, 50), 2, 2, glyph);
                break;
            // Any other category, a misspelt one included, gets this outline with a small tick
            // instead of an error.
            default:
                using (var ring = ArtKit.Stroke(LeagueArtStyle.Yellow, 8))
                {
                    canvas.DrawRoundRect(new SKRect(6, 16, 58, 48), 16, 16, ring);
                }

                canvas.DrawRect(new SKRect(30, 44, 34, 52), glyph);
                break;
        }

        canvas.Restore();
    }
}

/*
 * Paints a 480 by 270 video still in layers: gradient, track outline, title, then the play button.
 * Later layers cover earlier ones, so the button stays whole. The track path comes from
 * TrackArt.LayoutIn, the wrapped title lines and the paints from ArtKit.
 */
using Pitvane.LeagueServer.Content;
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>A video's thumbnail: the title over a track layout, with a play button.</summary>
internal sealed record ThumbnailArt(string Title, TrackShape Shape, int Variant, string Color) : ArtPiece(480, 270)
{
    public override void Draw(SKCanvas canvas)
    {
        using (var background = ArtKit.VerticalGradient(LeagueArtStyle.NightNavyLight, LeagueArtStyle.Navy, 0, Height))
        {
            canvas.DrawRect(new SKRect(0, 0, Width, Height), background);
        }

        using (SKPath layout = TrackArt.LayoutIn(Shape, Variant, 300, 300, 20))
        using (var stroke = ArtKit.Stroke(LeagueArtStyle.Parse(Color).WithAlpha(210), 18))
        {
            canvas.Save();
            // Moves the 300 px layout box to x 190 to 490 and y -15 to 285, so that its centre
            // (340, 135) is also the centre of the play button.
            canvas.Translate(Width - 290, -15);
            canvas.DrawPath(layout, stroke);
            canvas.Restore();
        }

        using (SKFont font = LeagueArtStyle.Font(26, true))
        {
            List<string> lines = ArtKit.Wrap(Title, font, 250, 3);
            // Counts up from the bottom so that the last line sits at 234 for any number of lines:
            // three lines go at 170, 202 and 234.
            float y = Height - 36 - (lines.Count - 1) * 32;
            foreach (string line in lines)
            {
                ArtKit.Text(canvas, line, 24, y, 260, 26, true, LeagueArtStyle.White, LeagueArtStyle.Navy, SKTextAlign.Left);
                y += 32;
            }
        }

        var center = new SKPoint(Width - 140, Height / 2f);
        using (var button = ArtKit.Fill(LeagueArtStyle.Yellow))
        {
            canvas.DrawCircle(center, 34, button);
        }

        using var triangle = new SKPath();
        triangle.MoveTo(center.X - 10, center.Y - 16);
        triangle.LineTo(center.X + 18, center.Y);
        triangle.LineTo(center.X - 10, center.Y + 16);
        triangle.Close();
        using var play = ArtKit.Fill(LeagueArtStyle.Navy);
        canvas.DrawPath(triangle, play);
    }
}

/*
 * Paints a badge in one of two shapes. Round picks both the canvas size, 256 square or 320 by 160,
 * and the method that Draw calls with the parsed colour. The record's values are its cache key in
 * ArtRenderer, so anything that alters the picture has to be a record parameter.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>A make's logo (round) or a series' icon (wide): a badge with the name.</summary>
internal sealed record BadgeArt(bool Round, string Title, string Subtitle, string Color)
    : ArtPiece(Round ? 256 : 320, Round ? 256 : 160)
{
    public override void Draw(SKCanvas canvas)
    {
        SKColor accent = LeagueArtStyle.Parse(Color);
        if (Round)
        {
            DrawRound(canvas, accent);
        }
        else
        {
            DrawWide(canvas, accent);
        }
    }

    private void DrawRound(SKCanvas canvas, SKColor accent)
    {
        var center = new SKPoint(Width / 2f, Height / 2f);
        using (var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 89)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.DrawCircle(center.X, center.Y + 4, 112, shadow);
        }

        using (var ring = ArtKit.Fill(accent))
        {
            // The accent disc has radius 114 and the navy one painted over it 98, which leaves a
            // ring 16 wide.
            canvas.DrawCircle(center, 114, ring);
        }

        using (var face = ArtKit.Fill(LeagueArtStyle.Navy))
        {
            canvas.DrawCircle(center, 98, face);
        }

        using (var edge = ArtKit.Stroke(LeagueArtStyle.White, LeagueArtStyle.Stroke * 2))
        {
            canvas.DrawCircle(center, 98, edge);
        }

        // The initial is the first character of Title, so an empty title throws here.
        ArtKit.Text(canvas, Title[..1].ToUpperInvariant(), center.X, center.Y + 24, 120, 96, true, accent, LeagueArtStyle.White);
        ArtKit.Text(canvas, Title.ToUpperInvariant(), center.X, center.Y + 60, 140, 24, true, LeagueArtStyle.White);
        ArtKit.Text(canvas, Subtitle.ToUpperInvariant(), center.X, center.Y + 80, 84, 15, false, LeagueArtStyle.SteelLight);
    }

    private void DrawWide(SKCanvas canvas, SKColor accent)
    {
        // The bottom margin is 12 against 8 elsewhere, leaving room for the panel shadow, which
        // falls 4 lower.
        var badge = new SKRect(8, 8, Width - 8, Height - 12);
        ArtKit.Panel(canvas, badge, 16, LeagueArtStyle.Navy, accent);
        using (var band = ArtKit.Fill(accent))
        {
            canvas.Save();
            // The band is a plain rectangle, from 114 to 148 down the canvas; the clip trims its
            // lower corners to the badge's rounding, and Restore lifts the clip before the text is
            // drawn.
            canvas.ClipRoundRect(new SKRoundRect(badge, 16), SKClipOperation.Intersect, true);
            canvas.DrawRect(new SKRect(badge.Left, badge.Bottom - 34, badge.Right, badge.Bottom), band);
            canvas.Restore();
        }

        ArtKit.Text(canvas, Title.ToUpperInvariant(), Width / 2f, 84, badge.Width - 32, 48, true, LeagueArtStyle.White);
        ArtKit.Text(canvas, Subtitle.ToUpperInvariant(), Width / 2f, badge.Bottom - 10, badge.Width - 32, 18, true, LeagueArtStyle.Navy);
    }
}

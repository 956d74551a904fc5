/*
 * Draws a track in one of several forms chosen by Kind, which also fixes the picture size. Each
 * form takes its path from LayoutIn, which scales the unit-square shape of TrackLayouts, and
 * strokes it in one or more widths. DrawStartLine searches that same path for the place of the
 * line, so it needs the path in picture coordinates. ThumbnailArt uses LayoutIn too, for the bare
 * outline.
 */
using Pitvane.LeagueServer.Content;
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>A track's pictures: its layout as a thick stroke, a flat overview and a name badge.</summary>
internal sealed record TrackArt(TrackArtKind Kind, TrackShape Shape, int Variant, string Name, string Color)
    : ArtPiece(SizeOf(Kind).Width, SizeOf(Kind).Height)
{
    /// <summary>
    /// Static because the base constructor arguments call it, where the instance can't be used yet.
    /// Both layout kinds share 512 by 512, so the shadow matches the layout in scale.
    /// </summary>
    public static (int Width, int Height) SizeOf(TrackArtKind kind) => kind switch
    {
        TrackArtKind.FlatTrack => (640, 400),
        TrackArtKind.TrackLogo => (320, 320),
        _ => (512, 512),
    };

    public override void Draw(SKCanvas canvas)
    {
        switch (Kind)
        {
            case TrackArtKind.FlatTrack:
                DrawFlatTrack(canvas);
                break;
            case TrackArtKind.Layout:
                DrawLayout(canvas, shadow: false);
                break;
            case TrackArtKind.LayoutShadow:
                DrawLayout(canvas, shadow: true);
                break;
            default:
                DrawLogo(canvas);
                break;
        }
    }

    /// <summary>The layout path mapped into a square centred on the picture.</summary>
    internal static SKPath LayoutIn(TrackShape shape, int variant, float width, float height, float margin)
    {
        // The side comes from the width alone. For the flat track, 640 by 370 with margin 40 gives
        // a 560 px square from y -95 to 465, so it suits only shapes that leave its top and bottom
        // empty. The caller disposes the returned path.
        float side = width - 2 * margin;
        var square = SKRect.Create(margin, (height - side) / 2f, side, side);
        using SKPath unit = TrackLayouts.UnitPath(shape, variant);
        return ArtKit.Fit(unit, square);
    }

    private void DrawLayout(SKCanvas canvas, bool shadow)
    {
        using SKPath path = LayoutIn(Shape, Variant, Width, Height, 16);
        if (shadow)
        {
            // At 34 px it is 3 px wider than the track on either side, so its blurred edge shows
            // around the layout.
            using var paint = ArtKit.Stroke(new SKColor(0, 0, 0, 115), 34);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.Translate(0, 6);
            canvas.DrawPath(path, paint);
            return;
        }

        using var stroke = ArtKit.Stroke(LeagueArtStyle.White, 28);
        canvas.DrawPath(path, stroke);
        DrawStartLine(canvas, path, LeagueArtStyle.Yellow, 28);
    }

    private void DrawFlatTrack(SKCanvas canvas)
    {
        var frame = new SKRect(0, 0, Width, Height);
        using (var background = ArtKit.VerticalGradient(LeagueArtStyle.Teal, LeagueArtStyle.Navy, 0, Height))
        {
            canvas.DrawRoundRect(frame, 16, 16, background);
        }

        // The bottom strip keeps the name clear of the track.
        using SKPath path = LayoutIn(Shape, Variant, Width, Height - 30, 40);
        using (var infield = ArtKit.Fill(LeagueArtStyle.Shade(LeagueArtStyle.Parse(Color), -0.55f)))
        {
            canvas.DrawPath(path, infield);
        }

        // Three strokes share one path: white at 40 px, red dashes at 40 px, asphalt at 32 px. The
        // asphalt hides the middle and leaves 4 px of red and white kerb on either side, so the
        // order matters.
        using (var kerb = ArtKit.Stroke(LeagueArtStyle.White, 40))
        {
            canvas.DrawPath(path, kerb);
        }

        using (var kerbRed = ArtKit.Stroke(LeagueArtStyle.Kerb, 40))
        {
            // Butt caps end each dash at 14 px. Round or square caps would add 20 px at both ends
            // and close the gaps.
            kerbRed.StrokeCap = SKStrokeCap.Butt;
            kerbRed.PathEffect = SKPathEffect.CreateDash([14, 14], 0);
            canvas.DrawPath(path, kerbRed);
        }

        using (var asphalt = ArtKit.Stroke(LeagueArtStyle.Asphalt, 32))
        {
            canvas.DrawPath(path, asphalt);
        }

        using (var lane = ArtKit.Stroke(LeagueArtStyle.White.WithAlpha(160), 2))
        {
            lane.PathEffect = SKPathEffect.CreateDash([12, 10], 0);
            canvas.DrawPath(path, lane);
        }

        DrawStartLine(canvas, path, LeagueArtStyle.White, 32);
        ArtKit.Text(canvas, Name.ToUpperInvariant(), Width / 2f, Height - 18, Width - 48, 22, true, LeagueArtStyle.White);
    }

    private static void DrawStartLine(SKCanvas canvas, SKPath path, SKColor color, float trackWidth)
    {
        // The line crosses the front stretch: the lowest part of the layout, nearest the middle.
        using var measure = new SKPathMeasure(path, true);
        float length = measure.Length;
        float midX = path.Bounds.MidX;
        float best = float.MinValue;
        SKPoint at = default;
        SKPoint tangent = default;
        for (int i = 0; i < 240; i++)
        {
            // A sample that can't be measured is skipped. If all 240 fail, best keeps its starting
            // value and no line is drawn.
            if (!measure.GetPositionAndTangent(length * i / 240f, out SKPoint p, out SKPoint t))
            {
                continue;
            }

            // y grows downwards, so the highest score is the lowest point, less 0.15 for each px
            // off the middle. A point 100 px to the side must lie more than 15 px lower than a
            // central one to win; a tie keeps the earlier sample.
            float score = p.Y - 0.15f * Math.Abs(p.X - midX);
            if (score > best)
            {
                (best, at, tangent) = (score, p, t);
            }
        }

        if (best == float.MinValue)
        {
            return;
        }

        // The tangent has length 1, and a quarter turn gives the direction across the track. A 28
        // px track gets 16.8 px each way, 2.8 px past its edges.
        var normal = new SKPoint(-tangent.Y, tangent.X);
        float half = trackWidth * 0.6f;
        using var paint = ArtKit.Stroke(color, 6);
        paint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(at.X - normal.X * half, at.Y - normal.Y * half, at.X + normal.X * half, at.Y + normal.Y * half, paint);
    }

    private void DrawLogo(SKCanvas canvas)
    {
        SKColor accent = LeagueArtStyle.Parse(Color);
        var badge = new SKRect(12, 12, Width - 12, Height - 16);
        ArtKit.Panel(canvas, badge, 16, LeagueArtStyle.Navy, LeagueArtStyle.Yellow);

        using (SKPath mini = LayoutIn(Shape, Variant, 160, 160, 8))
        using (var stroke = ArtKit.Stroke(accent, 12))
        {
            canvas.Save();
            canvas.Translate((Width - 160) / 2f, 22);
            canvas.DrawPath(mini, stroke);
            canvas.Restore();
        }

        (string top, string bottom) = SplitName(Name);
        ArtKit.Text(canvas, top.ToUpperInvariant(), Width / 2f, 222, badge.Width - 32, 34, true, LeagueArtStyle.White);
        ArtKit.Text(canvas, bottom.ToUpperInvariant(), Width / 2f, 262, badge.Width - 32, 22, false, LeagueArtStyle.Yellow);
    }

    /// <summary>Place name on the first line, the kind of venue on the second.</summary>
    private static (string Top, string Bottom) SplitName(string name)
    {
        string[] words = name.Split(' ');
        if (words.Length <= 1)
        {
            return (name, "");
        }

        // Four or more words put the last two on the second line, two or three words only the
        // last: four split 2 and 2, three split 2 and 1.
        int split = Math.Max(1, words.Length - (words.Length > 3 ? 2 : 1));
        return (string.Join(' ', words, 0, split), string.Join(' ', words, split, words.Length - split));
    }
}

/*
 * Draws a 320 by 384 trophy whose Shape number selects the bowl width, the rim height, the handles
 * and the star. Gold and silhouette share this geometry and differ in their paints, so both have
 * the same outline; only the gold one then gets the shine, the plate and the name. Pieces are
 * painted from back to front.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>A trophy cup in gold, or its flat black silhouette for the locked state.</summary>
internal sealed record TrophyArt(int Shape, bool Silhouette, string Name) : ArtPiece(320, 384)
{
    public override void Draw(SKCanvas canvas)
    {
        float cx = Width / 2f;
        // Shape 2 is the narrow cup with a higher rim and no handles, 1 and 3 carry a star, and
        // other numbers fall back to the plain 160 px cup.
        float bowlWidth = Shape switch { 1 => 170, 2 => 130, 3 => 190, _ => 160 };
        float bowlTop = Shape == 2 ? 60 : 80;

        using SKPaint fill = Silhouette
            ? ArtKit.Fill(new SKColor(0, 0, 0, 255))
            : new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(cx - bowlWidth / 2, 0), new SKPoint(cx + bowlWidth / 2, 0),
                    [LeagueArtStyle.Shade(LeagueArtStyle.Gold, 0.35f), LeagueArtStyle.Gold, LeagueArtStyle.Shade(LeagueArtStyle.Gold, -0.3f)],
                    SKShaderTileMode.Clamp),
            };
        using SKPaint handles = Silhouette
            ? ArtKit.Stroke(new SKColor(0, 0, 0, 255), 16)
            : ArtKit.Stroke(LeagueArtStyle.Shade(LeagueArtStyle.Gold, -0.15f), 16);

        // Handles first so the bowl covers their inner ends.
        if (Shape != 2)
        {
            canvas.DrawOval(new SKPoint(cx - bowlWidth / 2, bowlTop + 52), new SKSize(34, 40), handles);
            canvas.DrawOval(new SKPoint(cx + bowlWidth / 2, bowlTop + 52), new SKSize(34, 40), handles);
        }

        using (var bowl = new SKPath())
        {
            bowl.MoveTo(cx - bowlWidth / 2, bowlTop);
            bowl.LineTo(cx + bowlWidth / 2, bowlTop);
            bowl.CubicTo(cx + bowlWidth / 2, bowlTop + 110, cx + 30, bowlTop + 150, cx + 14, bowlTop + 160);
            bowl.LineTo(cx - 14, bowlTop + 160);
            bowl.CubicTo(cx - 30, bowlTop + 150, cx - bowlWidth / 2, bowlTop + 110, cx - bowlWidth / 2, bowlTop);
            bowl.Close();
            canvas.DrawPath(bowl, fill);
        }

        float stemBottom = 300;
        // The stem starts 4 px above the bowl's lower end and runs 4 px into the foot, so no gap
        // shows. The gold gradient varies with x alone, so the overlapping pieces have the same
        // tone where they meet.
        canvas.DrawRect(new SKRect(cx - 14, bowlTop + 156, cx + 14, stemBottom - 20), fill);
        canvas.DrawRoundRect(new SKRect(cx - 60, stemBottom - 24, cx + 60, stemBottom), 8, 8, fill);
        canvas.DrawRoundRect(new SKRect(cx - 84, stemBottom, cx + 84, stemBottom + 44), 8, 8, fill);

        if (Shape == 1 || Shape == 3)
        {
            // With bowlTop at 80 the centre is at y 50, so the star reaches from 22 to about 73
            // and clears the rim.
            using var star = StarPath(new SKPoint(cx, bowlTop - 30), 28, 12);
            canvas.DrawPath(star, fill);
        }

        if (!Silhouette)
        {
            using var shine = ArtKit.Stroke(LeagueArtStyle.White.WithAlpha(150), 6);
            canvas.DrawLine(cx - bowlWidth / 2 + 24, bowlTop + 16, cx - bowlWidth / 2 + 40, bowlTop + 90, shine);
            using var plate = ArtKit.Fill(LeagueArtStyle.Navy);
            canvas.DrawRoundRect(new SKRect(cx - 70, stemBottom + 8, cx + 70, stemBottom + 36), 4, 4, plate);
            ArtKit.Text(canvas, Name.ToUpperInvariant(), cx, stemBottom + 28, 128, 14, true, LeagueArtStyle.Yellow);
        }
    }

    internal static SKPath StarPath(SKPoint center, float outer, float inner)
    {
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up because y grows downwards, and turns 36 degrees a
            // step. Even steps use outer, odd ones inner: with 28 and 12, the first two vertices
            // lie (0, -28) and about (7.1, -9.7) from the centre.
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            float x = center.X + (float)(Math.Cos(angle) * r);
            float y = center.Y + (float)(Math.Sin(angle) * r);
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        return path;
    }
}

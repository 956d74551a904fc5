/*
 * Draws a side view of a car, scaled to the box it is given. The local function P maps fractions
 * of the box to canvas points, and the parts are placed through it. They are painted from back to
 * front, starting with the ground shadow and ending with the number, so moving a block changes
 * what covers what.
 */
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>A stock car from the side, painted in one colour with the number on the door.</summary>
internal static class VehicleArt
{
    public static void DrawCar(SKCanvas canvas, SKRect box, SKColor color, string number)
    {
        float w = box.Width;
        float h = box.Height;
        // For a 200 by 100 box at (10, 20), P(0.5, 0.86) is (110, 106). The body stretches with
        // the box, so the caller's proportions decide the car's.
        SKPoint P(float x, float y) => new(box.Left + x * w, box.Top + y * h);

        using (var shadow = ArtKit.Fill(new SKColor(0, 0, 0, 80)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.DrawOval(P(0.5f, 0.86f), new SKSize(0.46f * w, 0.05f * h), shadow);
        }

        using var body = new SKPath();
        body.MoveTo(P(0.04f, 0.74f));
        body.LineTo(P(0.05f, 0.54f));
        body.QuadTo(P(0.08f, 0.47f), P(0.20f, 0.46f));
        body.LineTo(P(0.34f, 0.44f));
        body.QuadTo(P(0.42f, 0.26f), P(0.55f, 0.25f));
        body.LineTo(P(0.68f, 0.25f));
        body.QuadTo(P(0.76f, 0.27f), P(0.83f, 0.42f));
        body.LineTo(P(0.94f, 0.46f));
        body.QuadTo(P(0.98f, 0.50f), P(0.97f, 0.62f));
        body.LineTo(P(0.96f, 0.76f));
        body.Close();
        using (var paint = ArtKit.Fill(color))
        {
            canvas.DrawPath(body, paint);
        }

        using (var rocker = ArtKit.Fill(LeagueArtStyle.Shade(color, -0.4f)))
        {
            // P returns a whole point, so the 0 arguments fill in for the coordinate that is
            // thrown away.
            canvas.DrawRect(new SKRect(P(0.05f, 0.70f).X, P(0, 0.70f).Y, P(0.96f, 0).X, P(0, 0.77f).Y), rocker);
        }

        using (var windows = ArtKit.Fill(LeagueArtStyle.Navy))
        {
            using var glass = new SKPath();
            glass.MoveTo(P(0.40f, 0.44f));
            glass.QuadTo(P(0.46f, 0.30f), P(0.55f, 0.29f));
            glass.LineTo(P(0.67f, 0.29f));
            glass.QuadTo(P(0.73f, 0.31f), P(0.78f, 0.43f));
            glass.Close();
            canvas.DrawPath(glass, windows);
        }

        using (var line = ArtKit.Stroke(LeagueArtStyle.Shade(color, -0.3f), LeagueArtStyle.Stroke))
        {
            canvas.DrawLine(P(0.40f, 0.46f), P(0.40f, 0.70f), line);
            canvas.DrawLine(P(0.78f, 0.45f), P(0.78f, 0.70f), line);
        }

        // Taken from the height alone, so the wheels stay round in a box of any proportions. At
        // 100 px high the radius is 17, and the tires end at 0.92 of the height.
        float wheel = 0.17f * h;
        using (var tire = ArtKit.Fill(LeagueArtStyle.Asphalt))
        using (var rim = ArtKit.Fill(LeagueArtStyle.SteelLight))
        {
            foreach (float x in new[] { 0.21f, 0.80f })
            {
                SKPoint c = P(x, 0.75f);
                canvas.DrawCircle(c, wheel, tire);
                canvas.DrawCircle(c, wheel * 0.55f, rim);
            }
        }

        // Midway between the two door lines at 0.40 and 0.78.
        SKPoint door = P(0.59f, 0.55f);
        using (var roundel = ArtKit.Fill(LeagueArtStyle.White))
        {
            canvas.DrawCircle(door, 0.15f * h, roundel);
        }

        // The width passed, 0.24h, is less than the roundel's diameter of 0.30h, which leaves a
        // white rim beside the number.
        ArtKit.Text(canvas, number, door.X, door.Y + 0.07f * h, 0.24f * h, 0.2f * h, true, LeagueArtStyle.Navy);
    }
}

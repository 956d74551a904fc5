using Pitvane.LeagueServer.Content;
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>Centre lines of the track shapes in a unit square, with a margin for the stroke.</summary>
internal static class TrackLayouts
{
    public static SKPath UnitPath(TrackShape shape, int variant) => shape switch
    {
        TrackShape.Oval => Stadium(0.16f, 0.30f, 0.84f, 0.70f),
        TrackShape.Paperclip => Stadium(0.10f, 0.38f, 0.90f, 0.62f),
        TrackShape.TriOval => TriOval(),
        TrackShape.Egg => Egg(),
        TrackShape.Triangle => Triangle(),
        _ => RoadCourse(variant),
    };

    /// <summary>Where the start-finish line crosses the track, in the unit square.</summary>
    public static SKPoint StartLine(TrackShape shape) => shape switch
    {
        TrackShape.Oval => new SKPoint(0.5f, 0.70f),
        TrackShape.Paperclip => new SKPoint(0.5f, 0.62f),
        TrackShape.TriOval => new SKPoint(0.5f, 0.78f),
        TrackShape.Egg => new SKPoint(0.5f, 0.74f),
        TrackShape.Triangle => new SKPoint(0.5f, 0.76f),
        _ => new SKPoint(float.NaN, float.NaN),
    };

    private static SKPath Stadium(float left, float top, float right, float bottom)
    {
        var path = new SKPath();
        float r = (bottom - top) / 2f;
        path.AddRoundRect(new SKRect(left, top, right, bottom), r, r);
        return path;
    }

    private static SKPath TriOval()
    {
        // A stadium whose front stretch bows out towards the grandstand.
        var path = new SKPath();
        path.MoveTo(0.30f, 0.24f);
        path.LineTo(0.70f, 0.24f);
        path.ArcTo(new SKRect(0.52f, 0.24f, 0.90f, 0.70f), 270, 150, false);
        path.QuadTo(0.5f, 0.86f, 0.22f, 0.64f);
        path.ArcTo(new SKRect(0.10f, 0.24f, 0.48f, 0.70f), 120, 150, false);
        path.Close();
        return path;
    }

    private static SKPath Egg()
    {
        var path = new SKPath();
        path.MoveTo(0.30f, 0.28f);
        path.LineTo(0.66f, 0.30f);
        path.CubicTo(0.92f, 0.32f, 0.92f, 0.72f, 0.66f, 0.74f);
        path.LineTo(0.30f, 0.74f);
        path.CubicTo(0.04f, 0.72f, 0.06f, 0.26f, 0.30f, 0.28f);
        path.Close();
        return path;
    }

    private static SKPath Triangle()
    {
        var triangle = new SKPath();
        triangle.MoveTo(0.50f, 0.18f);
        triangle.LineTo(0.88f, 0.76f);
        triangle.LineTo(0.12f, 0.76f);
        triangle.Close();
        return Rounded(triangle, 0.12f);
    }

    /// <summary>The polygon with its corners rounded; the polygon is disposed.</summary>
    private static SKPath Rounded(SKPath polygon, float radius)
    {
        using SKPathEffect corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(polygon, rounded);
        polygon.Dispose();
        return rounded;
    }

    /// <summary>A closed circuit of 9 to 12 corners, always the same for one variant.</summary>
    private static SKPath RoadCourse(int variant)
    {
        var random = new DeterministicRandom(0xC0_55E5UL + (ulong)variant * 7919UL);
        int corners = 9 + random.Next(0, 4);
        var raw = new SKPath();
        for (int i = 0; i < corners; i++)
        {
            double angle = (i + 0.3 * random.NextDouble()) / corners * Math.PI * 2;
            double radius = 0.22 + 0.16 * random.NextDouble();

            // Every third corner pinches in, which gives hairpins and esses.
            if (i % 3 == 1)
            {
                radius *= 0.55;
            }

            float x = 0.5f + (float)(Math.Cos(angle) * radius * 1.25);
            float y = 0.5f + (float)(Math.Sin(angle) * radius);
            if (i == 0)
            {
                raw.MoveTo(x, y);
            }
            else
            {
                raw.LineTo(x, y);
            }
        }

        raw.Close();
        SKPath rounded = Rounded(raw, 0.06f);
        SKRect bounds = rounded.Bounds;

        // Fit into the same margins as the ovals.
        float scale = Math.Min(0.76f / bounds.Width, 0.60f / bounds.Height);
        var fit = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(0.5f, 0.5f));
        rounded.Transform(fit);
        return rounded;
    }
}

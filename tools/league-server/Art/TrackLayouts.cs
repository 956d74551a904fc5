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
        path.QuadTo(0.5f, 0.88f, 0.195f, 0.669f);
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

    /// <summary>
    /// A closed circuit: a long rectangle with a few of the features road courses have (an infield loop
    /// off the back straight, a chicane, a hairpin, a diagonal esses), always the same for one variant.
    /// </summary>
    private static SKPath RoadCourse(int variant)
    {
        var random = new DeterministicRandom(0xC0_55E5UL + (ulong)variant * 7919UL);
        float J(float spread) => (float)((random.NextDouble() - 0.5) * 2 * spread);
        var raw = new SKPath();
        raw.MoveTo(0.12f, 0.30f + J(0.03f));

        // Back straight, with an infield loop dipping inwards.
        if (random.Next(0, 3) > 0)
        {
            float x = 0.34f + J(0.08f);
            raw.LineTo(x, 0.28f + J(0.02f));
            raw.LineTo(x + 0.05f, 0.46f + J(0.04f));
            raw.LineTo(x + 0.17f, 0.46f + J(0.04f));
            raw.LineTo(x + 0.22f, 0.28f + J(0.02f));
        }

        raw.LineTo(0.88f, 0.26f + J(0.03f));

        // Far end, sometimes with a chicane.
        if (random.Next(0, 2) == 0)
        {
            raw.LineTo(0.90f, 0.44f);
            raw.LineTo(0.78f + J(0.03f), 0.50f);
            raw.LineTo(0.90f, 0.57f);
        }

        raw.LineTo(0.86f + J(0.03f), 0.74f);

        // Front straight with a hairpin.
        float hairpin = 0.50f + J(0.10f);
        raw.LineTo(hairpin + 0.06f, 0.74f + J(0.02f));
        raw.LineTo(hairpin, 0.56f + J(0.04f));
        raw.LineTo(hairpin - 0.08f, 0.72f + J(0.02f));
        raw.LineTo(0.14f, 0.72f + J(0.02f));

        // Esses up the near end.
        if (random.Next(0, 2) == 0)
        {
            raw.LineTo(0.20f, 0.58f);
            raw.LineTo(0.10f, 0.46f);
        }

        raw.Close();
        SKPath rounded = Rounded(raw, 0.035f);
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

using SkiaSharp;

namespace Mireth.Project.Resources.CarCustomizer;

/// <summary>
/// The hood designs as shapes in the hood's own square: x across from the left to the right edge, y from the nose
/// (top) back to the windshield (bottom). The hood is about half again as long as it is wide, so round shapes are
/// drawn squashed along y to look round on the car. Each design paints its first colour, its second colour and a
/// thin dark outline with the paints given.
/// </summary>
internal static class HoodDecalDesigns
{
    public const string None = "Hood_none", Flames = "Hood_Flames", Star = "Hood_Star", Arrows = "Hood_Arrows", Checker = "Hood_Checker";

    public static readonly string[] Names = { None, Flames, Star, Arrows, Checker };

    /// <summary>How much longer than wide the hood is.</summary>
    private const float Stretch = 1.45f;

    public static void Draw(SKCanvas c, float size, string design, SKPaint first, SKPaint second, SKPaint outline)
    {
        c.Save();
        c.Scale(size);
        switch (design)
        {
            case Flames: DrawFlames(c, first, second, outline); break;
            case Star: DrawStar(c, first, second, outline); break;
            case Arrows: DrawArrows(c, first, second, outline); break;
            case Checker: DrawChecker(c, first, second, outline); break;
        }
        c.Restore();
    }

    private static void Layer(SKCanvas c, SKPath path, SKPaint fill, SKPaint outline)
    {
        c.DrawPath(path, fill);
        c.DrawPath(path, outline);
    }

    // Seven licks from the nose back over the hood, the middle ones longest, outlined in the second colour.
    private static void DrawFlames(SKCanvas c, SKPaint first, SKPaint second, SKPaint outline)
    {
        using var flames = new SKPath();
        for (int i = 0; i < 7; i++)
        {
            float x = 0.08f + i * 0.14f;
            float reach = 0.42f + 0.38f * (1f - MathF.Abs(i - 3) / 3f);
            float curl = i % 2 == 0 ? 0.09f : -0.09f;
            // Each lick swells, then leans and hooks to its tip.
            flames.MoveTo(x - 0.06f, -0.02f);
            flames.CubicTo(x - 0.11f, reach * 0.45f, x - 0.02f + curl * 1.4f, reach * 0.7f, x + curl * 0.6f, reach);
            flames.CubicTo(x + curl * 1.3f, reach * 0.72f, x + 0.1f, reach * 0.4f, x + 0.06f, -0.02f);
            flames.Close();
        }
        using var edge = new SKPaint { Color = second.Color, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 0.05f, StrokeJoin = SKStrokeJoin.Round, BlendMode = second.BlendMode };
        c.DrawPath(flames, edge);
        // One outline round the licks where they overlap at the nose.
        using var inner = flames.Simplify() ?? new SKPath(flames);
        c.DrawPath(inner, first);
        c.DrawPath(inner, outline);
    }

    // A five-point star on a ring.
    private static void DrawStar(SKCanvas c, SKPaint first, SKPaint second, SKPaint outline)
    {
        c.Save();
        c.Translate(0.5f, 0.5f);
        c.Scale(1f, 1f / Stretch);
        using var ring = new SKPath();
        ring.AddCircle(0, 0, 0.42f);
        ring.AddCircle(0, 0, 0.33f, SKPathDirection.CounterClockwise);
        Layer(c, ring, second, outline);
        using var star = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            float r = k % 2 == 0 ? 0.3f : 0.125f;
            float a = -MathF.PI / 2f + k * MathF.PI / 5f;
            var p = new SKPoint(r * MathF.Cos(a), r * MathF.Sin(a));
            if (k == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        Layer(c, star, first, outline);
        c.Restore();
    }

    // Three chevrons pointing to the nose, first and second colour in turn.
    private static void DrawArrows(SKCanvas c, SKPaint first, SKPaint second, SKPaint outline)
    {
        for (int k = 0; k < 3; k++)
        {
            float top = 0.12f + k * 0.27f;
            using var chevron = new SKPath();
            chevron.MoveTo(0.5f, top);
            chevron.LineTo(0.92f, top + 0.3f);
            chevron.LineTo(0.92f, top + 0.43f);
            chevron.LineTo(0.5f, top + 0.13f);
            chevron.LineTo(0.08f, top + 0.43f);
            chevron.LineTo(0.08f, top + 0.3f);
            chevron.Close();
            Layer(c, chevron, k % 2 == 0 ? first : second, outline);
        }
    }

    // A chequered band across the hood between two pinstripes.
    private static void DrawChecker(SKCanvas c, SKPaint first, SKPaint second, SKPaint outline)
    {
        const int cols = 8, rows = 3;
        float cell = 0.9f / cols, cellY = cell / Stretch * 1.6f;
        float top = 0.5f - rows * cellY * 0.5f;
        for (int r = 0; r < rows; r++)
            for (int col = 0; col < cols; col++)
                c.DrawRect(new SKRect(0.05f + col * cell, top + r * cellY, 0.05f + (col + 1) * cell, top + (r + 1) * cellY), (r + col) % 2 == 0 ? first : second);
        var frame = new SKRect(0.05f, top, 0.95f, top + rows * cellY);
        c.DrawRect(frame, outline);
        foreach (var y in new[] { top - 0.07f, top + rows * cellY + 0.04f })
        {
            var stripe = new SKRect(0.05f, y, 0.95f, y + 0.03f);
            c.DrawRect(stripe, first);
            c.DrawRect(stripe, outline);
        }
    }
}

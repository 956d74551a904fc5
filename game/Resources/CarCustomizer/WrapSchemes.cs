using Mireth.Project.Resources.Vehicles;
using SkiaSharp;

namespace Mireth.Project.Resources.CarCustomizer;

/// <summary>
/// The paint schemes as shapes on a body: the side drawn in (z, height) metres, the top in (z, x) metres. Each
/// scheme paints its first colour with one paint and its second with another, so the same shapes make the
/// scheme's mask (red and green) and its thumbnail (real colours).
/// </summary>
internal static class WrapSchemes
{
    public const string Stripes = "Stripes", Flames = "Flames", Chevron = "Chevron", Solid = "Solid_00";

    public static readonly string[] Names = { Solid, Stripes, Flames, Chevron };

    public static void DrawSide(SKCanvas c, CarBodyShape s, string scheme, SKPaint first, SKPaint second)
    {
        switch (scheme)
        {
            case Stripes: StripesSide(c, s, first, second); break;
            case Flames: FlamesSide(c, s, first, second); break;
            case Chevron: ChevronSide(c, s, first, second); break;
        }
    }

    public static void DrawTop(SKCanvas c, CarBodyShape s, string scheme, SKPaint first, SKPaint second)
    {
        switch (scheme)
        {
            case Stripes: StripesTop(c, s, first, second); break;
            case Flames: FlamesTop(c, s, first, second); break;
            case Chevron: ChevronTop(c, s, first, second); break;
        }
    }

    /// <summary>A band along the side following the body's underside, <paramref name="from"/> to <paramref name="to"/> metres above it.</summary>
    private static SKPath Band(CarBodyShape s, float z0, float z1, float from, float to)
    {
        var path = new SKPath();
        const int steps = 48;
        for (int i = 0; i <= steps; i++)
        {
            float z = z0 + (z1 - z0) * i / steps;
            var p = new SKPoint(z, s.Bottom[z] + from);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        for (int i = steps; i >= 0; i--)
        {
            float z = z0 + (z1 - z0) * i / steps;
            path.LineTo(z, s.Bottom[z] + to);
        }
        path.Close();
        return path;
    }

    private static float Mid(CarBodyShape s, float z, float f) => s.Bottom[z] + (s.Top[z] - s.Bottom[z]) * f;

    // Twin stripes nose to tail over the top, a rocker band with a pinstripe and a number panel on the doors.
    private static void StripesSide(SKCanvas c, CarBodyShape s, SKPaint first, SKPaint second)
    {
        float z0 = s.Rear - 0.1f, z1 = s.Front + 0.1f;
        using (var rocker = Band(s, z0, z1, -0.2f, 0.17f)) c.DrawPath(rocker, first);
        using (var pin = Band(s, z0, z1, 0.2f, 0.235f)) c.DrawPath(pin, second);
        float zc = (s.NumberFrontZ + s.NumberRearZ) * 0.5f;
        float half = MathF.Min(0.5f, (s.NumberFrontZ - s.NumberRearZ) * 0.5f) + 0.08f;
        float bottom = Mid(s, zc, 0.15f), top = Mid(s, zc, 0.93f);
        var panel = new SKRect(zc - half, bottom, zc + half, top);
        c.DrawRoundRect(panel, 0.08f, 0.08f, second);
        // The belt line stripe runs into the panel from both ends.
        using var belt = new SKPath();
        for (int i = 0; i <= 48; i++)
        {
            float z = z0 + (z1 - z0) * i / 48f;
            if (i == 0) belt.MoveTo(z, s.Top[z] - 0.09f); else belt.LineTo(z, s.Top[z] - 0.09f);
        }
        for (int i = 48; i >= 0; i--)
        {
            float z = z0 + (z1 - z0) * i / 48f;
            belt.LineTo(z, s.Top[z] - 0.05f);
        }
        belt.Close();
        c.DrawPath(belt, first);
    }

    private static void StripesTop(SKCanvas c, CarBodyShape s, SKPaint first, SKPaint second)
    {
        float z0 = s.Rear - 0.1f, z1 = s.Front + 0.1f;
        foreach (var sign in new[] { -1f, 1f })
        {
            c.DrawRect(Across(z0, z1, sign, 0.07f, 0.27f), first);
            c.DrawRect(Across(z0, z1, sign, 0.295f, 0.325f), second);
        }
    }

    private static SKRect Across(float z0, float z1, float sign, float a, float b) =>
        sign > 0 ? new SKRect(z0, a, z1, b) : new SKRect(z0, -b, z1, -a);

    // Flame licks from the nose back along the side, outlined in the second colour; the hood burns the same way.
    private static readonly (float Height, float Length, float Thick)[] SideTongues =
        { (0.16f, 1.7f, 0.15f), (0.34f, 2.6f, 0.17f), (0.52f, 2.0f, 0.16f), (0.7f, 2.9f, 0.15f), (0.86f, 1.8f, 0.12f) };

    private static void FlamesSide(SKCanvas c, CarBodyShape s, SKPaint first, SKPaint second)
    {
        using var flames = new SKPath();
        float nose = s.Front + 0.15f;
        foreach (var (h, length, thick) in SideTongues)
        {
            float y = Mid(s, s.Front - 0.6f, h);
            flames.AddPath(Tongue(nose, y, -length * s.Length / 5f, thick, curl: 0.12f));
        }
        flames.AddRect(new SKRect(s.Front - 0.55f, s.Bottom[s.Front - 0.3f] - 0.2f, nose, Mid(s, s.Front - 0.6f, 0.95f)));
        Outlined(c, flames, first, second, 0.045f);
    }

    private static void FlamesTop(SKCanvas c, CarBodyShape s, SKPaint first, SKPaint second)
    {
        using var flames = new SKPath();
        float nose = s.Front + 0.15f;
        float hood = s.Front - s.CowlZ;
        for (int i = -3; i <= 3; i++)
        {
            float x = i * 0.24f;
            float length = hood * (0.55f + 0.35f * (1f - MathF.Abs(i) / 3f)) + 0.2f;
            flames.AddPath(Tongue(nose, x, -length, 0.1f, curl: (i % 2 == 0 ? 0.08f : -0.08f)));
        }
        flames.AddRect(new SKRect(s.Front - 0.3f, -1.2f, nose, 1.2f));
        Outlined(c, flames, first, second, 0.04f);
    }

    /// <summary>A flame tongue from <paramref name="baseZ"/> reaching <paramref name="reach"/> along z, its tip curling sideways.</summary>
    private static SKPath Tongue(float baseZ, float across, float reach, float thick, float curl)
    {
        var p = new SKPath();
        float tip = baseZ + reach;
        p.MoveTo(baseZ, across - thick);
        p.CubicTo(baseZ + reach * 0.35f, across - thick * 1.1f, baseZ + reach * 0.75f, across - thick * 0.2f + curl * 0.5f, tip, across + curl);
        p.CubicTo(baseZ + reach * 0.8f, across + thick * 0.5f + curl, baseZ + reach * 0.4f, across + thick * 1.2f, baseZ, across + thick);
        p.Close();
        return p;
    }

    private static void Outlined(SKCanvas c, SKPath path, SKPaint first, SKPaint second, float outline)
    {
        using var edge = new SKPaint { Color = second.Color, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = outline * 2f, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, edge);
        c.DrawPath(path, first);
    }

    // A two-tone side split by a forward chevron, with a roundel for the number; chevrons down the hood.
    private static void ChevronSide(SKCanvas c, CarBodyShape s, SKPaint first, SKPaint second)
    {
        float zc = (s.NumberFrontZ + s.NumberRearZ) * 0.5f;
        float tipZ = s.NumberFrontZ + 0.55f;
        // The lower half only runs behind the chevron; ahead of it the body keeps its base colour.
        using (var rear = new SKPath())
        {
            rear.MoveTo(s.Rear - 0.2f, -0.5f);
            rear.LineTo(s.Rear - 0.2f, Mid(s, s.Rear + 0.4f, 0.45f));
            rear.LineTo(tipZ - 1.05f, Mid(s, tipZ, 0.45f));
            rear.LineTo(tipZ - 1.05f, -0.5f);
            rear.Close();
            c.DrawPath(rear, first);
        }
        using var chevron = new SKPath();
        for (int k = 0; k < 2; k++)
        {
            float back = k * 0.34f;
            chevron.MoveTo(tipZ - 0.95f - back, Mid(s, tipZ, 1.08f));
            chevron.LineTo(tipZ - 0.72f - back, Mid(s, tipZ, 1.08f));
            chevron.LineTo(tipZ + 0.05f - back, Mid(s, tipZ, 0.5f));
            chevron.LineTo(tipZ - 0.72f - back, Mid(s, tipZ, -0.08f));
            chevron.LineTo(tipZ - 0.95f - back, Mid(s, tipZ, -0.08f));
            chevron.LineTo(tipZ - 0.18f - back, Mid(s, tipZ, 0.5f));
            chevron.Close();
        }
        c.DrawPath(chevron, second);
        float r = MathF.Min(0.42f, (s.Top[zc] - s.Bottom[zc]) * 0.48f);
        c.DrawOval(new SKRect(zc - r * 1.25f, Mid(s, zc, 0.53f) - r, zc + r * 1.25f, Mid(s, zc, 0.53f) + r), second);
    }

    private static void ChevronTop(SKCanvas c, CarBodyShape s, SKPaint first, SKPaint second)
    {
        float z0 = s.Rear - 0.1f, z1 = s.Front + 0.1f;
        c.DrawRect(new SKRect(z0, -0.12f, z1, 0.12f), first);
        using var arrows = new SKPath();
        for (int k = 0; k < 3; k++)
        {
            float tip = s.Front - 0.25f - k * 0.42f;
            arrows.MoveTo(tip, 0f);
            arrows.LineTo(tip - 0.45f, 0.9f);
            arrows.LineTo(tip - 0.63f, 0.9f);
            arrows.LineTo(tip - 0.18f, 0f);
            arrows.LineTo(tip - 0.63f, -0.9f);
            arrows.LineTo(tip - 0.45f, -0.9f);
            arrows.Close();
        }
        c.DrawPath(arrows, second);
    }
}

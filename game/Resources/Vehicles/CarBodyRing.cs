using System.Numerics;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// One cross-section of a body at a station z: the right half (x ≥ 0) from the floor's centre out under the body,
/// up the wheel well, up the side, over the shoulder and across the hood, deck or greenhouse to the roof's centre.
/// Points that have nothing to show at this station (no wheel arch, no greenhouse) sit on top of each other.
/// </summary>
internal static class CarBodyRing
{
    public const int FloorCentre = 0, FloorOut = 1, WellTop = 2, SideStart = 3, SideEnd = 12;
    public const int ShoulderIn = 13, GlassBase = 14, GlassLow = 15, GlassHigh = 16, RoofEdge = 17, RoofCentre = 22;
    public const int Count = 23;

    // Side silhouette: x (as a fraction of the half width) at heights between the underside (0) and the shoulder (1).
    private static readonly float[] SideHeights = { 0f, 0.06f, 0.2f, 0.38f, 0.55f, 0.7f, 0.82f, 0.9f, 0.96f, 1f };
    private static readonly float[] SideWidths = { 0.935f, 0.965f, 0.99f, 1f, 0.998f, 0.99f, 0.975f, 0.955f, 0.93f, 0.895f };
    private static readonly float[] RoofFractions = { 1f, 0.92f, 0.75f, 0.5f, 0.25f, 0f };

    /// <summary>Points whose crease is sharp: the under-body corners always, the greenhouse's foot and roof edge while it stands.</summary>
    public static bool IsHard(int index, float greenhouse) => index switch
    {
        FloorOut or WellTop or SideStart => true,
        GlassBase or RoofEdge => greenhouse > 0.02f,
        _ => false,
    };

    /// <summary>Half width of the body in plan view (the nose and tail are rounded).</summary>
    public static float PlanWidth(CarBodyShape s, float z)
    {
        float w = s.HalfWidth;
        float noseStart = s.Front - s.NoseRound, tailStart = s.Rear + s.TailRound;
        if (z > noseStart) return w * Round(MathF.Min(1f, (z - noseStart) / s.NoseRound));
        if (z < tailStart) return w * Round(MathF.Min(1f, (tailStart - z) / s.TailRound));
        return w;
    }

    /// <summary>Superellipse quarter: squarer than a circle, as stock-car noses are; exactly closed at the very end.</summary>
    private static float Round(float d) => d >= 0.9999f ? 0f : MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(d, RoundPower)), 1f / RoundPower);

    public const float RoundPower = 2.4f;

    /// <summary>Height of the wheel opening's edge at z (the underside away from the wheels).</summary>
    public static float ArchHeight(CarBodyShape s, float z, bool insideEdge)
    {
        float bottom = s.Bottom[z];
        float dz = MathF.Min(MathF.Abs(z - s.FrontAxleZ), MathF.Abs(z - s.RearAxleZ)), r = s.ArchRadius;
        if (dz < r || (insideEdge && dz <= r + 1e-4f))
            return MathF.Max(bottom, s.WheelRadius + MathF.Sqrt(MathF.Max(0f, r * r - dz * dz)));
        return bottom;
    }

    /// <summary>Height of the greenhouse above the lower body's top at z (0 outside the cabin).</summary>
    public static float Greenhouse(CarBodyShape s, float z)
    {
        if (z >= s.CowlZ || z <= s.DeckZ) return 0f;
        float baseY = BaseY(s, z);
        float line;
        if (z > s.RoofFrontZ)
        {
            float t = (s.CowlZ - z) / (s.CowlZ - s.RoofFrontZ);
            float cowl = BaseY(s, s.CowlZ);
            line = cowl + (s.RoofY - cowl) * (1f - MathF.Pow(1f - t, 1.6f));
        }
        else if (z >= s.RoofRearZ)
        {
            float t = (z - s.RoofRearZ) / (s.RoofFrontZ - s.RoofRearZ);
            line = s.RoofY + 0.02f * MathF.Sin(MathF.PI * t);
        }
        else
        {
            float t = (s.RoofRearZ - z) / (s.RoofRearZ - s.DeckZ);
            float deck = BaseY(s, s.DeckZ);
            line = s.RoofY - (s.RoofY - deck) * MathF.Pow(t, 1.5f);
        }
        return MathF.Max(0f, line - baseY);
    }

    private static float BaseY(CarBodyShape s, float z) => s.Top[z] + 0.018f;

    /// <summary>Fills <paramref name="ring"/> (length <see cref="Count"/>) with the section at z.</summary>
    public static void Evaluate(CarBodyShape s, float z, bool insideArchEdge, Span<Vector3> ring)
    {
        float w = PlanWidth(s, z);
        float bottom = s.Bottom[z], top = s.Top[z];
        float arch = ArchHeight(s, z, insideArchEdge);
        float xIn = w * MathF.Max(0.2f, 1f - (s.WheelWidth + 0.11f) / s.HalfWidth);
        float span = MathF.Max(0.01f, top - bottom);

        ring[FloorCentre] = new Vector3(0, bottom, z);
        ring[FloorOut] = new Vector3(xIn, bottom, z);
        ring[WellTop] = new Vector3(xIn, arch, z);
        for (int k = 0; k < SideHeights.Length; k++)
        {
            float y = MathF.Max(bottom + SideHeights[k] * span, arch);
            ring[SideStart + k] = new Vector3(w * SideWidthAt((y - bottom) / span), y, z);
        }

        float g = Greenhouse(s, z);
        float baseX = w * s.GreenhouseBase, baseY = top + 0.018f;
        ring[ShoulderIn] = new Vector3(w * 0.85f, top + 0.011f, z);
        ring[GlassBase] = new Vector3(baseX, baseY, z);
        float full = MathF.Min(1f, g / 0.4f);
        float edgeX = baseX - s.Tumblehome * full;
        var foot = new Vector3(baseX, baseY, z);
        var edge = new Vector3(edgeX, baseY + g, z);
        // The top band of the side glass is the painted frame (and, at the windshield, the A pillar).
        float frame = g > 0f ? MathF.Min(1f, 0.065f / g) : 1f;
        ring[GlassLow] = Bow(Vector3.Lerp(foot, edge, 0.5f * (1f - frame)), full, 0.5f * (1f - frame));
        ring[GlassHigh] = Bow(Vector3.Lerp(foot, edge, 1f - frame), full, 1f - frame);
        float crown = 0.035f + 0.025f * full;
        for (int k = 0; k < RoofFractions.Length; k++)
        {
            float f = RoofFractions[k];
            ring[RoofEdge + k] = new Vector3(edgeX * f, baseY + g + crown * (1f - f * f), z);
        }
    }

    private static Vector3 Bow(Vector3 p, float full, float t) => p + new Vector3(0.014f * full * MathF.Sin(MathF.PI * t), 0, 0);

    private static float SideWidthAt(float h)
    {
        if (h <= 0f) return SideWidths[0];
        for (int k = 1; k < SideHeights.Length; k++)
            if (h <= SideHeights[k])
            {
                float t = (h - SideHeights[k - 1]) / (SideHeights[k] - SideHeights[k - 1]);
                return SideWidths[k - 1] + (SideWidths[k] - SideWidths[k - 1]) * t;
            }
        return SideWidths[^1];
    }

    /// <summary>A point on the side at height fraction h (0 underside, 1 shoulder) of the section, ignoring arches.</summary>
    public static Vector3 SidePoint(CarBodyShape s, float z, float h)
    {
        float w = PlanWidth(s, z);
        float bottom = s.Bottom[z], top = s.Top[z];
        return new Vector3(w * SideWidthAt(h), bottom + h * (top - bottom), z);
    }

    /// <summary>A point on the top of the section (hood, deck or roof) at x = <paramref name="xFraction"/> × the roof edge's x.</summary>
    public static Vector3 TopPoint(CarBodyShape s, float z, float xFraction)
    {
        Span<Vector3> ring = stackalloc Vector3[Count];
        Evaluate(s, z, false, ring);
        float x = MathF.Abs(xFraction) * ring[RoofEdge].X;
        float crownY = ring[RoofCentre].Y;
        float edgeX = ring[RoofEdge].X, edgeY = ring[RoofEdge].Y;
        float f = edgeX > 0f ? x / edgeX : 0f;
        float y = edgeY + (crownY - edgeY) * (1f - f * f);
        return new Vector3(MathF.Sign(xFraction) * x, y, z);
    }
}

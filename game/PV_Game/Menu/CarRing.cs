using System.Numerics;

/// <summary>
/// The carousel's geometry. Car i stands at angle degree × i on a ring of radius r whose centre is (r, ·, 0), so
/// car 0 stands at the origin; the camera stands outside the ring at its own angle and looks at the car under it.
/// </summary>
public static class CarRing
{
    public const float CarHeight = 1.7f;

    public static Vector3 CarPosition(float r, float deg)
    {
        var a = deg * MathF.PI / 180f;
        return new Vector3(r - r * MathF.Cos(a), CarHeight, -r * MathF.Sin(a));
    }

    /// <summary>The camera at angle <paramref name="deg"/>, <paramref name="relativePos"/>.X outside the ring, at height Y.</summary>
    public static Vector3 CameraPosition(float r, float deg, Vector2 relativePos)
    {
        var a = deg * MathF.PI / 180f;
        return new Vector3(r - (r + relativePos.X) * MathF.Cos(a), relativePos.Y, -(r + relativePos.X) * MathF.Sin(a));
    }

    /// <summary>The camera's heading: 90 − φ on phones, 60 − φ on the TV box (which also rolls).</summary>
    public static float CameraHeading(float deg, bool tv) => (tv ? 60f : 90f) - deg;

    public const float TvCameraRoll = -6.7f;

    /// <summary>The car under a camera at <paramref name="cameraDeg"/>: the nearest by angle, 0 outside the ring.</summary>
    public static int CarUnderCamera(float cameraDeg, float degree, int count)
    {
        var k = (int)(cameraDeg / degree + 0.5f);
        return k < 0 || k >= count ? 0 : k;
    }

    /// <summary>One wrap into [0, 360].</summary>
    public static float Normalize(float deg)
    {
        if (deg < 0f) deg += 360f;
        if (deg > 360f) deg -= 360f;
        return deg;
    }

    /// <summary>A difference of angles brought into [−180, 180].</summary>
    public static float Shortest(float difference)
    {
        while (difference > 180f) difference -= 360f;
        while (difference < -180f) difference += 360f;
        return difference;
    }

    /// <summary>
    /// The heading of car <paramref name="i"/> with the camera at <paramref name="c"/>: −45 − a under the camera,
    /// turning linearly over one spacing of camera travel to its far heading (45 or −225 on either side).
    /// </summary>
    public static float CarHeading(int i, float degree, float c)
    {
        var a = degree * i;
        float b;
        if (i > 0) b = c < a ? -225f : c > a ? 45f : -45f;
        else b = c > 360f - degree ? -225f : c > 0f && c < degree ? 45f : -45f;
        var t = MathF.Abs(a - c);
        if (i == 0 && c >= 360f - degree) t = MathF.Abs(360f - c);
        return t >= degree ? b - a : (-45f - a) + (b + 45f) * t / degree;
    }
}

using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using Pitvane.Engine;

/// <summary>Small helpers of the arcade interface: screen scaling against a 768-unit height, times, cash, result counters, angles, shuffling.</summary>
public static class Util
{
    private static float ScreenHeight => Math.Max(1, GameEngine.Current.Screen.Height);

    public static Vector3 GetScreenPos(Vector3 v) => new(GetScreenPos(v.X), GetScreenPos(v.Y), v.Z);

    public static float GetScreenPos(float v) => v / 768f * ScreenHeight;

    public static Vector3 GetWorldPos(Vector3 v) => new(GetWorldPos(v.X), GetWorldPos(v.Y), v.Z);

    public static float GetWorldPos(float v) => v / ScreenHeight * 768f;

    /// <summary>"mm:ss" of a time in seconds ("00:00" when not above 0; 125.7 gives 02:05).</summary>
    public static string TimeToStr(float seconds)
    {
        if (!(seconds > 0f)) return "00:00";
        int t = (int)seconds;
        int m = t / 60, s = t % 60;
        return (t < 600 ? "0" : "") + m.ToString(CultureInfo.InvariantCulture) + ":" + (s < 10 ? "0" : "") + s.ToString(CultureInfo.InvariantCulture);
    }

    public static Vector3 Hermite(Vector3 V1, Vector3 T1, Vector3 V2, Vector3 T2, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return V1 * (2 * t3 - 3 * t2 + 1) + V2 * (3 * t2 - 2 * t3) + T1 * (t3 - 2 * t2 + t) + T2 * (t3 - t2);
    }

    /// <summary>Digits grouped by "." (1234567 gives 1.234.567).</summary>
    public static string FormatCash(int cash) => cash.ToString("#,##0", CultureInfo.InvariantCulture).Replace(",", ".");

    /// <summary>The counter steps of a results number: 0, n/(4·n^0.25), 2·n/(4·n^0.25), … up to n, then n (for n ≥ 0); n alone below 0.</summary>
    public static List<int> CreateIntListForResults(int n)
    {
        var list = new List<int>();
        if (n < 0)
        {
            list.Add(n);
            return list;
        }
        double step = n / (4.0 * Math.Pow(n, 0.25));
        if (n == 0 || !(step > 0)) list.Add(0);
        else
            for (int i = 0; ; i++)
            {
                double s = i * step;
                if (s > n) break;
                list.Add((int)Math.Min(s, n));
            }
        list.Add(n);
        return list;
    }

    /// <summary>y1 − y0 folded into (−180, 180).</summary>
    public static float AngleDiff(float y0, float y1)
    {
        float d = y1 - y0;
        if (d >= 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>
    /// Fisher–Yates from the end with unbiased cryptographic draws: one byte, drawn again while it falls in the
    /// uneven tail. A byte cannot pick among more than 255 entries, so longer lists draw a whole number instead.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        Span<byte> b = stackalloc byte[1];
        for (int k = list.Count; k > 1; k--)
        {
            int i;
            if (k > 255) i = RandomNumberGenerator.GetInt32(k);
            else
            {
                int limit = k * (255 / k);
                do RandomNumberGenerator.Fill(b); while (b[0] >= limit);
                i = b[0] % k;
            }
            (list[i], list[k - 1]) = (list[k - 1], list[i]);
        }
    }
}

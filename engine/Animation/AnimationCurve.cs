/*
 * Stores keyframes sorted by time and interpolates between them. Evaluate depends on that order,
 * so the constructor and AddKey both sort before a key array comes into use. The static factories
 * build common shapes purely by choosing the tangents, which Evaluate reads as value change per
 * unit of time.
 */
namespace Pitvane.Engine;

/// <summary>A value over time: cubic Hermite segments between keyframes, constant before the first and after the last.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        // Cloned so that sorting does not reorder the caller's array.
        _keys = (Keyframe[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Length;

    /// <summary>Time of the last key.</summary>
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public void AddKey(Keyframe key)
    {
        var k = new Keyframe[_keys.Length + 1];
        _keys.CopyTo(k, 0);
        k[^1] = key;
        Array.Sort(k, static (a, b) => a.Time.CompareTo(b.Time));
        // A new array is swapped in rather than the old one edited, so a list obtained earlier
        // from Keys keeps its contents.
        _keys = k;
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        // Past these two checks the time lies strictly between the first and last key, so the
        // search below stops inside the array.
        if (time >= keys[^1].Time) return keys[^1].Value;
        int i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        // An infinite tangent on either side makes the segment a step. It must be caught before
        // the polynomial, where infinity times a zero weight would give NaN.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        // Tangents are multiplied by dt because s runs from 0 to 1 over the segment. From 0 to 10
        // with zero tangents, s = 0.25 weighs the end value by 0.15625 and gives 1.5625.
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * a.OutTangent * dt
            + (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * b.InTangent * dt;
    }

    public static AnimationCurve Constant(float time0, float time1, float value) =>
        new(new Keyframe(time0, value), new Keyframe(time1, value));

    public static AnimationCurve Linear(float time0, float value0, float time1, float value1)
    {
        // Equal tangents at both ends, matching the average slope, reduce the cubic to a straight
        // line; a zero or negative span uses 0 to avoid a bad division.
        var slope = time1 > time0 ? (value1 - value0) / (time1 - time0) : 0f;
        return new AnimationCurve(new Keyframe(time0, value0, 0f, slope), new Keyframe(time1, value1, slope, 0f));
    }

    /// <summary>Starts fast and settles (cubic ease-out).</summary>
    public static AnimationCurve EaseOut(float time0, float value0, float time1, float value1)
    {
        // Three times the average slope, with a flat end, gives 1 - (1 - s)^3: halfway in time the
        // value has covered 0.875 of the way.
        var slope = time1 > time0 ? 3f * (value1 - value0) / (time1 - time0) : 0f;
        return new AnimationCurve(new Keyframe(time0, value0, 0f, slope), new Keyframe(time1, value1, 0f, 0f));
    }

    /// <summary>Starts slow and speeds up (cubic ease-in).</summary>
    public static AnimationCurve EaseIn(float time0, float value0, float time1, float value1)
    {
        // The mirror case, a flat start and a triple slope at the end, gives s^3: halfway in time
        // only 0.125 is covered.
        var slope = time1 > time0 ? 3f * (value1 - value0) / (time1 - time0) : 0f;
        return new AnimationCurve(new Keyframe(time0, value0, 0f, 0f), new Keyframe(time1, value1, slope, 0f));
    }

    /// <summary>Slow at both ends.</summary>
    public static AnimationCurve EaseInOut(float time0, float value0, float time1, float value1) =>
        new(new Keyframe(time0, value0), new Keyframe(time1, value1));

    /// <summary>Holds each key's value until the next key (for switches such as "Active").</summary>
    public static AnimationCurve Step(params (float Time, float Value)[] steps)
    {
        var keys = new Keyframe[steps.Length];
        for (int i = 0; i < steps.Length; i++)
            keys[i] = new Keyframe(steps[i].Time, steps[i].Value, float.PositiveInfinity, float.PositiveInfinity);
        return new AnimationCurve(keys);
    }
}

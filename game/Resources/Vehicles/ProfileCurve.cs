namespace Mireth.Project.Resources.Vehicles;

/// <summary>
/// A height (or any value) along the car's length from a few keys, smooth between them without overshoot
/// (monotone cubic), constant beyond the first and last key.
/// </summary>
internal sealed class ProfileCurve
{
    private readonly float[] _z;
    private readonly float[] _y;
    private readonly float[] _slope;

    /// <summary>Keys as (z, value) pairs in increasing z.</summary>
    public ProfileCurve(params (float z, float y)[] keys)
    {
        if (keys.Length < 2) throw new ArgumentException("A curve needs at least two keys.", nameof(keys));
        _z = new float[keys.Length];
        _y = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            (_z[i], _y[i]) = keys[i];
            if (i > 0 && _z[i] <= _z[i - 1]) throw new ArgumentException("Curve keys must increase in z.", nameof(keys));
        }
        int n = keys.Length;
        var delta = new float[n - 1];
        for (int i = 0; i < n - 1; i++) delta[i] = (_y[i + 1] - _y[i]) / (_z[i + 1] - _z[i]);
        _slope = new float[n];
        _slope[0] = delta[0];
        _slope[n - 1] = delta[n - 2];
        for (int i = 1; i < n - 1; i++)
            _slope[i] = delta[i - 1] * delta[i] <= 0f ? 0f : (delta[i - 1] + delta[i]) * 0.5f;
        // Fritsch-Carlson: limit the slopes so no segment overshoots its keys.
        for (int i = 0; i < n - 1; i++)
        {
            if (delta[i] == 0f) { _slope[i] = 0f; _slope[i + 1] = 0f; continue; }
            float a = _slope[i] / delta[i], b = _slope[i + 1] / delta[i];
            float s = a * a + b * b;
            if (s > 9f)
            {
                float t = 3f / MathF.Sqrt(s);
                _slope[i] = t * a * delta[i];
                _slope[i + 1] = t * b * delta[i];
            }
        }
    }

    public float this[float z] => Evaluate(z);

    public float Evaluate(float z)
    {
        if (z <= _z[0]) return _y[0];
        int last = _z.Length - 1;
        if (z >= _z[last]) return _y[last];
        int i = 0;
        while (z > _z[i + 1]) i++;
        float h = _z[i + 1] - _z[i];
        float t = (z - _z[i]) / h;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * _y[i] + (t3 - 2 * t2 + t) * h * _slope[i]
             + (-2 * t3 + 3 * t2) * _y[i + 1] + (t3 - t2) * h * _slope[i + 1];
    }
}

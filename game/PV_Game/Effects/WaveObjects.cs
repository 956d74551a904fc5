using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Strings copies of an object along a smooth curve through way points (stands, cones, flags along a bend):
/// the way points are its children; the copies go every <see cref="dist"/> metres along the Catmull-Rom curve
/// through them, turned along it.
/// </summary>
public sealed class WaveObjects : callbackOnRemoval
{
    private const int SamplesPerSpan = 5;

    public float dist = 10f;
    public SceneObject? waveTemplate;
    public List<Transform> wayPoints = new();

    public void AddWayPoint()
    {
        var point = new SceneObject("waypoint", Transform);
        point.Transform.LocalPosition = Vector3.Zero;
        wayPoints.Add(point.Transform);
    }

    public void DeleteWayPoint()
    {
        if (wayPoints.Count == 0) return;
        var last = wayPoints[^1];
        wayPoints.RemoveAt(wayPoints.Count - 1);
        if (last.IsAlive()) DestroyImmediate(last.SceneObject);
    }

    public void DeleteAllWayPoints()
    {
        foreach (var p in wayPoints)
            if (p.IsAlive()) DestroyImmediate(p.SceneObject);
        wayPoints.Clear();
    }

    /// <summary>
    /// Places copies of <see cref="waveTemplate"/> as children every <see cref="dist"/> metres along the open curve
    /// (the first at its start).
    /// </summary>
    public void CreateObjects()
    {
        if (waveTemplate is null || dist <= 0f) return;
        var path = SamplePath();
        if (path.Count == 0) return;
        if (path.Count == 1) Place(path[0], Vector3.UnitZ);
        float walked = 0f, nextAt = 0f;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var from = path[i];
            var to = path[i + 1];
            var step = Vector3.Distance(from, to);
            if (step <= 0f) continue;
            // A copy due at the very end of a span (within rounding) still goes on it.
            for (; nextAt <= walked + step + 1e-3f; nextAt += dist) Place(Vector3.Lerp(from, to, MathF.Min(1f, (nextAt - walked) / step)), to - from);
            walked += step;
        }
    }

    private void Place(Vector3 local, Vector3 along)
    {
        var copy = Instantiate(waveTemplate!, Transform, false);
        copy.Transform.LocalPosition = local;
        copy.Transform.LocalRotation = Mathf.LookRotation(along, Vector3.UnitY);
    }

    /// <summary>The Catmull-Rom curve through the way points, five samples per span, in the tool's own space.</summary>
    public List<Vector3> SamplePath()
    {
        var points = new List<Vector3>(wayPoints.Count);
        foreach (var p in wayPoints)
            if (p.IsAlive()) points.Add(Transform.InverseTransformPoint(p.Position));
        var path = new List<Vector3>();
        if (points.Count < 2)
        {
            path.AddRange(points);
            return path;
        }
        for (int i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            for (int s = 0; s < SamplesPerSpan; s++) path.Add(CatmullRom(p0, p1, p2, p3, s / (float)SamplesPerSpan));
        }
        path.Add(points[^1]);
        return path;
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

using System.Numerics;

namespace Pitvane.Engine;

public static partial class MeshBuilder
{
    /// <summary>
    /// Sweeps a cross-section along a path. The profile is in the path's frame (x to the right of travel, y up);
    /// the surface faces to the left of the profile's direction, so a profile running left to right faces up and a
    /// closed profile that runs clockwise (seen from behind) faces outwards. Vertices: path points × profile points
    /// (one more per ring when closed); texture u follows the profile, v the path.
    /// </summary>
    public static Mesh Loft(IReadOnlyList<Vector3> path, IReadOnlyList<Vector2> profile, bool closedProfile = false, Vector3? up = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(profile);
        if (path.Count < 2) throw new ArgumentException("A loft path needs at least two points.", nameof(path));
        if (profile.Count < 2) throw new ArgumentException("A loft profile needs at least two points.", nameof(profile));
        var worldUp = up ?? Vector3.UnitY;
        int ring = profile.Count + (closedProfile ? 1 : 0);

        // Profile lengths give u; path lengths give v in the same units, so textures keep their aspect.
        var uAt = new float[ring];
        for (int k = 1; k < ring; k++) uAt[k] = uAt[k - 1] + Vector2.Distance(profile[(k - 1) % profile.Count], profile[k % profile.Count]);
        float profileLength = uAt[ring - 1] > 0 ? uAt[ring - 1] : 1f;

        var d = new MeshData();
        float travelled = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            if (i > 0) travelled += Vector3.Distance(path[i - 1], path[i]);
            var forward = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
            var right = Vector3.Cross(worldUp, forward);
            right = right.LengthSquared() > 1e-12f ? Vector3.Normalize(right) : Vector3.UnitX;
            var localUp = Vector3.Cross(forward, right);
            for (int k = 0; k < ring; k++)
            {
                var p = profile[k % profile.Count];
                d.Add(path[i] + right * p.X + localUp * p.Y, Vector3.UnitY, new Vector2(uAt[k] / profileLength, travelled / profileLength));
            }
        }
        for (int i = 0; i < path.Count - 1; i++)
            for (int k = 0; k < ring - 1; k++)
            {
                int a = i * ring + k;
                d.Quad(a, a + ring, a + ring + 1, a + 1);
            }
        var mesh = d.ToMesh("Loft");
        mesh.RecalculateNormals();
        return mesh;
    }
}

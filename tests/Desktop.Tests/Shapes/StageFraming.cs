using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Shapes;

/// <summary>Where a 3D subject lands on the screen: the projected corners of its shown meshes' bounds.</summary>
internal static class StageFraming
{
    /// <summary>The screen rectangle (pixels of the app area, bottom-left origin) that the subject's meshes cover.</summary>
    public static Rect ScreenBounds(Camera camera, SceneObject subject)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var filter in subject.GetComponentsInChildren<MeshFilter>())
        {
            if (!filter.SceneObject.ActiveInHierarchy || filter.SharedMesh is not { } mesh) continue;
            var b = mesh.Bounds;
            var m = filter.SceneObject.Transform.LocalToWorldMatrix;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = camera.WorldToScreenPoint(Vector3.Transform(corner, m));
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
        }
        return x0 > x1 ? default : Rect.MinMax(x0, y0, x1, y1);
    }
}

using System.Numerics;
using Pitvane.Engine;

namespace Mireth.Tolvane;

public static class TransformExtensions
{
    public static void ResetTransforms(this Transform t)
    {
        t.Position = Vector3.Zero;
        t.Rotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public static void ResetLocalTransforms(this Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }
}

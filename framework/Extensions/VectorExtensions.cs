using System.Numerics;

namespace Mireth.Tolvane;

public static class VectorExtensions
{
    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 ToVector3(this Vector2 vector) => new(vector.X, vector.Y, 0f);

    public static Vector2[] ToVector2Array(this Vector3[] vectors)
    {
        var result = new Vector2[vectors.Length];
        for (int i = 0; i < vectors.Length; i++) result[i] = vectors[i].ToVector2();
        return result;
    }

    public static Vector3[] ToVector3Array(this Vector2[] vectors)
    {
        var result = new Vector3[vectors.Length];
        for (int i = 0; i < vectors.Length; i++) result[i] = vectors[i].ToVector3();
        return result;
    }

    /// <summary>Each component a new uniform value in [-1, 1], drawn x then y.</summary>
    public static void Randomize(ref this Vector2 vector)
    {
        vector.X = Signed();
        vector.Y = Signed();
    }

    public static void Randomize(ref this Vector2 vector, bool normalize)
    {
        vector.Randomize();
        if (normalize) vector = Vector2.Normalize(vector);
    }

    /// <summary>Each component a new uniform value in [-1, 1], drawn x, y, z.</summary>
    public static void Randomize(ref this Vector3 vector)
    {
        vector.X = Signed();
        vector.Y = Signed();
        vector.Z = Signed();
    }

    public static void Randomize(ref this Vector3 vector, bool normalize)
    {
        vector.Randomize();
        if (normalize) vector = Vector3.Normalize(vector);
    }

    /// <summary>A random unit direction in the plane across axis <paramref name="normalIndex"/> (0 x, 1 y, 2 z).</summary>
    public static void ConvertToRandomPlaneUnitVector(ref this Vector3 vector, int normalIndex)
    {
        if ((uint)normalIndex > 2) throw new IndexOutOfRangeException("The normal index must be 0, 1 or 2.");
        vector.Randomize();
        vector[normalIndex] = 0f;
        vector = Vector3.Normalize(vector);
    }

    private static float Signed() => 2f * FrameworkRandom.Value() - 1f;
}

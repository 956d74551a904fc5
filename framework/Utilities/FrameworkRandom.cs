namespace Mireth.Tolvane;

/// <summary>The random source of the framework's helpers.</summary>
internal static class FrameworkRandom
{
    /// <summary>Uniform in [0, 1].</summary>
    public static float Value() => (float)(Random.Shared.Next(0, 16_777_217) / 16_777_216.0);

    /// <summary>Uniform integer in [min, max).</summary>
    public static int Range(int min, int max) => Random.Shared.Next(min, max);
}

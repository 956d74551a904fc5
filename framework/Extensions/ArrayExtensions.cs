namespace Mireth.Tolvane;

public static class ArrayExtensions
{
    public static T? Last<T>(this T[] array) => array.Length == 0 ? default : array[^1];

    /// <summary>An element with equal chance for each; default for an empty array.</summary>
    public static T? Random<T>(this T[] array) => array.Length == 0 ? default : array[FrameworkRandom.Range(0, array.Length)];
}

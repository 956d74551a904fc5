namespace Mireth.Tolvane;

internal static class RelativePaths
{
    /// <summary>
    /// <paramref name="fullPath"/> less the prefix <paramref name="root"/> and the separator after it, when
    /// <paramref name="container"/> is <paramref name="root"/> or lies below it. A mere text prefix
    /// ("/a/b" of "/a/bc") does not count.
    /// </summary>
    public static string? Under(string container, string fullPath, string root)
    {
        root = Path.TrimEndingDirectorySeparator(root);
        container = Path.TrimEndingDirectorySeparator(container);
        if (!container.StartsWith(root, StringComparison.Ordinal)) return null;
        // A file-system root ("/") keeps its separator after trimming.
        var rootEndsWithSeparator = root.Length > 0 && IsSeparator(root[^1]);
        if (!rootEndsWithSeparator && container.Length > root.Length && !IsSeparator(container[root.Length])) return null;
        var cut = rootEndsWithSeparator ? root.Length : root.Length + 1;
        return fullPath.Length <= cut ? string.Empty : fullPath[cut..];
    }

    private static bool IsSeparator(char c) => c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar;
}

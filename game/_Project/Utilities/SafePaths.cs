namespace Mireth.Project.Managers;

/// <summary>
/// Joins paths and addresses that come from downloaded documents so they cannot leave their folder or host.
/// </summary>
public static class SafePaths
{
    /// <summary>
    /// The address of <paramref name="relative"/> under <paramref name="baseUrl"/>, or null when the relative part is
    /// absolute, protocol-relative ("//host"), climbs with "..", or would land outside the base's host and path.
    /// </summary>
    public static Uri? JoinUnderBase(string baseUrl, string? relative)
    {
        if (string.IsNullOrEmpty(relative)) return null;
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var root)) return null;
        if (relative.StartsWith('/') || relative.StartsWith('\\') || relative.Contains('\\') || relative.Contains(':')) return null;
        foreach (var segment in relative.Split('/'))
            if (segment == ".." || segment == ".") return null;
        if (relative.Contains("%2e", StringComparison.OrdinalIgnoreCase) || relative.Contains("%2f", StringComparison.OrdinalIgnoreCase)) return null;
        if (!Uri.TryCreate(root, relative, out var joined)) return null;
        if (!string.Equals(joined.Scheme, root.Scheme, StringComparison.OrdinalIgnoreCase)
            || !string.Equals(joined.Authority, root.Authority, StringComparison.OrdinalIgnoreCase)
            || !joined.AbsolutePath.StartsWith(root.AbsolutePath, StringComparison.Ordinal)) return null;
        return joined;
    }

    /// <summary>True when <paramref name="path"/> resolves to a file directly or deeper inside <paramref name="folder"/>.</summary>
    public static bool IsInside(string folder, string path)
    {
        var root = Path.GetFullPath(folder);
        if (!root.EndsWith(Path.DirectorySeparatorChar)) root += Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        return full.StartsWith(root, StringComparison.Ordinal);
    }
}

namespace Pitvane.Engine;

/// <summary>Helpers for request addresses: file addresses of local paths, and a log-safe description.</summary>
public static class WebAddress
{
    /// <summary>The file:// address of a local path (made absolute).</summary>
    public static string FromFilePath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return new Uri(Path.GetFullPath(path)).AbsoluteUri;
    }

    public static bool IsFile(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && u.IsFile;

    /// <summary>
    /// What may appear in a log about an address: scheme, host and port, and the kind of path
    /// (its file extension, or "page"). Query strings, paths and local folders are left out, since
    /// they can carry tokens or the user's name.
    /// </summary>
    public static string ForLog(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "(no address)";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return "(not an address)";
        var kind = PathKind(u.AbsolutePath);
        if (u.IsFile) return "file:" + kind;
        var port = u.IsDefaultPort ? string.Empty : ":" + u.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return u.Scheme + "://" + u.Host + port + " " + kind;
    }

    private static string PathKind(string path)
    {
        var slash = path.LastIndexOf('/');
        var name = slash < 0 ? path : path[(slash + 1)..];
        var dot = name.LastIndexOf('.');
        if (dot < 0 || dot == name.Length - 1) return "[page]";
        var ext = name[dot..].ToLowerInvariant();
        // An extension is short and plain; anything else could be data in disguise.
        if (ext.Length > 6) return "[file]";
        for (int i = 1; i < ext.Length; i++)
            if (!char.IsAsciiLetterOrDigit(ext[i])) return "[file]";
        return "[" + ext + "]";
    }
}

using Mireth.Project.Defines;

namespace Mireth.Project.Managers;

/// <summary>
/// Where the garage's files may be: the data folder's picture ("/customizer/") and body-texture ("/breakdown/")
/// folders. Paths come from the stored garage document, so nothing outside them is opened, copied or deleted.
/// </summary>
public static class VehicleFiles
{
    public const string PictureFolder = "/customizer/";
    public const string BodyFolder = "/breakdown/";

    /// <summary>Whether <paramref name="path"/> names a file inside one of the two vehicle folders.</summary>
    public static bool IsVehicleFile(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
        return Inside(full, PictureFolder) || Inside(full, BodyFolder);
    }

    /// <summary>
    /// A stored path as the full path in today's data folder. The stored form is relative ("customizer/x.png"); an
    /// absolute path of an older save (perhaps of a folder since moved) is taken from its vehicle folder on and
    /// <paramref name="converted"/> says so, so the garage can be written back once in the relative form.
    /// </summary>
    public static string FromStored(string? stored, out bool converted)
    {
        converted = false;
        if (string.IsNullOrEmpty(stored)) return string.Empty;
        var text = stored.Replace('\\', '/');
        if (!Path.IsPathRooted(stored) && !text.StartsWith('/'))
            return LocalAssets.LOCAL_PATH + "/" + text.TrimStart('/');
        converted = true;
        var tail = TailFrom(text, PictureFolder) ?? TailFrom(text, BodyFolder);
        // An absolute path outside any vehicle folder is kept as it was; nothing deletes or writes it.
        return tail is null ? stored : LocalAssets.LOCAL_PATH + tail;
    }

    /// <summary>The stored form of a full path: relative to the data folder when inside it, else as it is.</summary>
    public static string ToStored(string? path)
    {
        if (string.IsNullOrEmpty(path)) return string.Empty;
        var root = LocalAssets.LOCAL_PATH + "/";
        return path.StartsWith(root, StringComparison.Ordinal) ? path[root.Length..] : path;
    }

    /// <summary>Deletes what a write cut short left in the two vehicle folders (its temporary files).</summary>
    public static void SweepTemporaries()
    {
        foreach (var folder in new[] { PictureFolder, BodyFolder })
        {
            var dir = LocalAssets.LOCAL_PATH + folder;
            try
            {
                if (!Directory.Exists(dir)) continue;
                foreach (var file in Directory.GetFiles(dir, "*.tmp")) File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Pitvane.Engine.Log.Warning("[CarCustomizerManager] could not tidy " + dir + ": " + e.Message);
            }
        }
    }

    private static string? TailFrom(string path, string folder)
    {
        var at = path.LastIndexOf(folder, StringComparison.Ordinal);
        if (at < 0) return null;
        var name = path[(at + folder.Length)..];
        return name.Length == 0 || name.Contains('/') || name == "." || name == ".." ? null : folder + name;
    }

    private static bool Inside(string full, string folder)
    {
        var root = Path.GetFullPath(LocalAssets.LOCAL_PATH + folder);
        if (!root.EndsWith(Path.DirectorySeparatorChar)) root += Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
    }
}

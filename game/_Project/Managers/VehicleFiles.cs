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

    private static bool Inside(string full, string folder)
    {
        var root = Path.GetFullPath(LocalAssets.LOCAL_PATH + folder);
        if (!root.EndsWith(Path.DirectorySeparatorChar)) root += Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
    }
}

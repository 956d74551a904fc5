namespace Mireth.Tolvane;

public static class FileInfoExtensions
{
    public static string ToPathString(this FileInfo file) => file.FullName.Replace('\\', '/');

    /// <summary>The name up to its last "." ("archive.tar.gz" gives "archive.tar").</summary>
    public static string GetNameWithoutExtension(this FileInfo file)
    {
        var name = file.Name;
        var dot = name.LastIndexOf('.');
        return dot >= 0 ? name[..dot] : name;
    }

    /// <summary>The file's path below <paramref name="directory"/>, or none when it does not lie under it.</summary>
    public static string? GetPathRelativeUnderDirectory(this FileInfo file, DirectoryInfo? directory)
    {
        if (directory is null || file.DirectoryName is null) return null;
        return RelativePaths.Under(file.DirectoryName, file.FullName, directory.FullName);
    }
}

namespace Mireth.Tolvane;

public static class DirectoryInfoExtensions
{
    public static string ToPathString(this DirectoryInfo directory) => directory.FullName.Replace('\\', '/');

    public static FileInfo? GetFileInfo(this DirectoryInfo directory, string? fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return null;
        return new FileInfo(Path.Combine(directory.FullName, fileName));
    }

    public static string? GetPathRelativeUnderDirectory(this DirectoryInfo directory, DirectoryInfo? otherDir)
    {
        if (otherDir is null) return null;
        var own = Path.TrimEndingDirectorySeparator(directory.FullName);
        return RelativePaths.Under(own, own, otherDir.FullName);
    }
}

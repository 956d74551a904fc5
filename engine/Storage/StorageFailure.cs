namespace Pitvane.Engine;

/// <summary>Why a write to the data folder failed, in words a user can act on.</summary>
public static class StorageFailure
{
    public enum Cause { Other, NoSpace, NoPermission, FolderInTheWay, FileInTheWay, ReadOnly }

    // errno values as .NET reports them in an IOException's HResult on Linux and macOS.
    private const int ENOTDIR = 20, EISDIR = 21, ENOSPC = 28, EROFS = 30, EDQUOT_LINUX = 122, EDQUOT_MAC = 69;
    // Windows: ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL.
    private const int WinDiskFull = unchecked((int)0x80070027), WinDiskFull2 = unchecked((int)0x80070070);

    public static Cause Classify(Exception e, string? path = null)
    {
        if (e is UnauthorizedAccessException) return FolderInTheWay(path) ? Cause.FolderInTheWay : Cause.NoPermission;
        var code = e.HResult;
        if (code is ENOSPC or EDQUOT_LINUX or EDQUOT_MAC or WinDiskFull or WinDiskFull2) return Cause.NoSpace;
        if (code == EROFS) return Cause.ReadOnly;
        if (code == EISDIR || FolderInTheWay(path)) return Cause.FolderInTheWay;
        if (code == ENOTDIR || FileInTheWay(path)) return Cause.FileInTheWay;
        return Cause.Other;
    }

    /// <summary>One short clause: "there is no space left on the disk", "permission denied for ...", ...</summary>
    public static string Describe(Exception e, string? path = null) => Classify(e, path) switch
    {
        Cause.NoSpace => "there is no space left on the disk",
        Cause.NoPermission => "permission denied" + (path is null ? string.Empty : " for " + path),
        Cause.ReadOnly => "the disk is read-only",
        Cause.FolderInTheWay => "a folder is in the way" + (path is null ? string.Empty : " at " + path),
        Cause.FileInTheWay => "a file is in the way" + (path is null ? string.Empty : " of " + path),
        _ => e.Message,
    };

    // At the path itself or at the temporary file a safe write of it goes through.
    private static bool FolderInTheWay(string? path)
    {
        try { return path is not null && (Directory.Exists(path) || Directory.Exists(SafeFile.TemporaryPath(path))); }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    // Some folder on the way to the path is a file.
    private static bool FileInTheWay(string? path)
    {
        try
        {
            for (var dir = path is null ? null : Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
                if (File.Exists(dir)) return true;
            return false;
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }
}

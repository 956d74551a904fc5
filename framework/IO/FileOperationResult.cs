namespace Mireth.Tolvane.IO;

public enum FileOperationResult
{
    Success = 0,
    FileNotFound = 1,
    PermissionsDenied = 2,
    NoContent = 3,
    /// <summary>The file operation failed for another reason (a full disk, a locked file, a broken action).</summary>
    Failed = 4,
}

namespace Mireth.Tolvane.IO;

public sealed class WriteFileEventArgs : FileEventArgs
{
    private readonly ulong _fileSize;

    public WriteFileEventArgs(string fileName, FileOperationResult result, ulong fileSize)
        : base(fileName, result, FileActionType.Write) => _fileSize = fileSize;

    public ulong FileSize => _fileSize;
}

namespace Mireth.Tolvane.IO;

public sealed class DeleteFileEventArgs : FileEventArgs
{
    public DeleteFileEventArgs(string fileName, FileOperationResult result)
        : base(fileName, result, FileActionType.Delete) { }
}

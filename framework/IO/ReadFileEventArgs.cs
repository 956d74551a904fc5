namespace Mireth.Tolvane.IO;

public sealed class ReadFileEventArgs : FileEventArgs
{
    private readonly byte[]? _contents;

    public ReadFileEventArgs(string fileName, FileOperationResult result, byte[]? contents)
        : base(fileName, result, FileActionType.Read) => _contents = contents;

    public byte[]? Contents => _contents;
}

namespace Mireth.Tolvane.IO;

/// <summary>What a finished file action reports to the file service's listeners.</summary>
public abstract class FileEventArgs : EventArgs
{
    private readonly string _fileName;
    private readonly FileOperationResult _result;
    private readonly FileActionType _actionType;

    protected FileEventArgs(string fileName, FileOperationResult result, FileActionType actionType)
    {
        _fileName = fileName;
        _result = result;
        _actionType = actionType;
    }

    public string FileName => _fileName;

    public FileOperationResult Result => _result;

    public FileActionType ActionType => _actionType;
}

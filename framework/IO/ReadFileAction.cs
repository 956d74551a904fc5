using Pitvane.Engine;

namespace Mireth.Tolvane.IO;

public sealed class ReadFileAction : FileAction
{
    private byte[]? _contents;

    public ReadFileAction(string fileName) : base(fileName, FileActionType.Read) { }

    /// <summary>The bytes read; null unless the read succeeded.</summary>
    public byte[]? Contents => _contents;

    public override void Execute()
    {
        try
        {
            if (string.IsNullOrEmpty(FileName))
            {
                Log.Error("A null or empty string was given for 'fileName'");
                Result = FileOperationResult.FileNotFound;
            }
            else if (File.Exists(FileName))
            {
                _contents = File.ReadAllBytes(FileName);
                Result = FileOperationResult.Success;
            }
            else
            {
                Log.Warning($"[Mireth IO] Could not locate file: {FileName}");
                Result = FileOperationResult.FileNotFound;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _contents = null;
            Log.Error($"[Mireth IO] Could not read file '{FileName}': {e.Message}");
            CompleteWithFailure(e);
            return;
        }
        TriggerCompleted();
    }
}

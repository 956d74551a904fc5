using Pitvane.Engine;

namespace Mireth.Tolvane.IO;

public sealed class DeleteFileAction : FileAction
{
    public DeleteFileAction(string fileName) : base(fileName, FileActionType.Delete) { }

    public override void Execute()
    {
        try
        {
            if (!string.IsNullOrEmpty(FileName) && File.Exists(FileName))
            {
                File.Delete(FileName);
                Result = FileOperationResult.Success;
            }
            else
            {
                Result = FileOperationResult.FileNotFound;
                Log.Warning($"[Mireth IO] Cannot delete file '{FileName}'. It doesn't not appear to exist.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Mireth IO] Could not delete file '{FileName}': {e.Message}");
            CompleteWithFailure(e);
            return;
        }
        TriggerCompleted();
    }
}

using System.Globalization;
using Pitvane.Engine;

namespace Mireth.Tolvane.IO;

public sealed class WriteFileAction : FileAction
{
    private readonly FileLocation _location;
    private readonly byte[] _contents;

    public WriteFileAction(string fileName, byte[]? contents, FileLocation location) : base(fileName, FileActionType.Write)
    {
        _location = location;
        _contents = contents is null ? Array.Empty<byte>() : (byte[])contents.Clone();
    }

    public FileLocation Location => _location;

    public int ContentLength => _contents.Length;

    public override void Execute()
    {
        if (string.IsNullOrEmpty(FileName))
        {
            Log.Error("[Mireth IO] A null or empty string was given for 'fileName'.");
            Result = FileOperationResult.FileNotFound;
            TriggerCompleted();
            return;
        }
        string? temp = null;
        try
        {
            var full = Path.GetFullPath(FileName);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Write beside the target and rename over it: a crash mid-write leaves the old file whole.
            temp = full + ".tmp-" + Guid.NewGuid().ToString("N");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(_contents, 0, _contents.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            temp = null;
            var length = new FileInfo(full).Length;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Mireth IO] File written: '{0}' - {1} bytes", full, length));
            Result = FileOperationResult.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"[Mireth IO] Could not write file '{FileName}': {e.Message}");
            TryDelete(temp);
            CompleteWithFailure(e);
            return;
        }
        TriggerCompleted();
    }

    private static void TryDelete(string? path)
    {
        if (path is null) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

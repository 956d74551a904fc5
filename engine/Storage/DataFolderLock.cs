namespace Pitvane.Engine;

/// <summary>
/// One app per data folder: an exclusive lock on a file in it, held for the life of the process. The system drops
/// the lock when the process ends in any way, so a killed app never leaves it stale.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>Takes the folder's lock; null when it cannot (<paramref name="why"/> says why in one line).</summary>
    /// <param name="heldByAnother">True when the reason is another running copy of the app.</param>
    public static DataFolderLock? TryAcquire(string dataPath, out string? why, out bool heldByAnother)
    {
        why = null;
        heldByAnother = false;
        var path = Path.Combine(dataPath, FileName);
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Unix and a sharing lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                stream.SetLength(0);
                var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
                stream.Write(pid);
                stream.Flush();
            }
            catch (IOException)
            {
                // The pid is only a hint for a reader; a full disk must not stop the start.
            }
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path) && !Directory.Exists(path))
        {
            heldByAnother = true;
            why = $"Pitvane is already running on the data folder {dataPath}.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = $"Pitvane cannot lock the data folder {dataPath}: {StorageFailure.Describe(e, path)}.";
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}

using Pitvane.Engine;

namespace Mireth.Tolvane.IO;

/// <summary>
/// Whole-file reads, writes and deletes through one process-wide action queue; every finished action is
/// reported to the subscribed listeners.
/// </summary>
public static class FileService
{
    private static readonly object s_gate = new();
    private static FileActionQueue? _actionQueue;
    private static EventObserverArg1<FileEventArgs>? _observer;

    private static FileActionQueue Queue
    {
        get
        {
            EnsureCreated();
            return _actionQueue!;
        }
    }

    private static EventObserverArg1<FileEventArgs> Observer
    {
        get
        {
            EnsureCreated();
            return _observer!;
        }
    }

    private static void EnsureCreated()
    {
        lock (s_gate)
        {
            if (_actionQueue is not null) return;
            _observer = new EventObserverArg1<FileEventArgs>();
            _actionQueue = new FileActionQueue();
            _actionQueue.ActionCompleted += HandleActionCompleted;
            _actionQueue.AllActionsCompleted += HandleAllActionsCompleted;
        }
    }

    public static bool Subscribe(EventObserverArg1<FileEventArgs>.Handler listener) => Observer.Subscribe(listener);

    public static bool SubscribeOnce(EventObserverArg1<FileEventArgs>.Handler listener) => Observer.SubscribeOnce(listener);

    public static bool Unsubscribe(EventObserverArg1<FileEventArgs>.Handler listener) => Observer.Unsubscribe(listener);

    public static void UnsubscribeAll() => Observer.Clear();

    public static bool ReadFile(string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Error("Cannot read from file due to null or empty 'fileName'.");
            return false;
        }
        Queue.EnqueueAction(new ReadFileAction(fileName));
        return true;
    }

    public static bool WriteToFile(string fileName, byte[]? contents, FileLocation location)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Error("Cannot save a file without a 'fileName'. Make sure 'fileName' is not null or empty.");
            return false;
        }
        Queue.EnqueueAction(new WriteFileAction(fileName, contents, location));
        return true;
    }

    public static bool DeleteFile(string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Error("Cannot delete a file without a 'fileName'. Make sure 'fileName' is not null or empty.");
            return false;
        }
        var found = GetFullPath(fileName);
        if (found is null)
        {
            Log.Warning($"File '{fileName}' does not exist.");
            return false;
        }
        Queue.EnqueueAction(new DeleteFileAction(found));
        return true;
    }

    public static bool DeleteFile(string fileName, FileLocation location)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        string folder;
        switch (location)
        {
            case FileLocation.Permanent:
                folder = Application.DataPath;
                break;
            case FileLocation.Temporary:
                folder = TemporaryFolder;
                break;
            default:
                Log.Error($"Unsupported FileLocation of '{location}' encountered.");
                return false;
        }
        Queue.EnqueueAction(new DeleteFileAction(Path.Combine(folder, fileName)));
        return true;
    }

    /// <summary>The name itself when a file of that name exists; null otherwise.</summary>
    public static string? GetFullPath(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        return File.Exists(fileName) ? fileName : null;
    }

    /// <summary>The app's folder for files that may be thrown away (inside the data folder, so tests stay contained).</summary>
    public static string TemporaryFolder => Path.Combine(Application.DataPath, "temp");

    private static void HandleActionCompleted(FileAction action)
    {
        FileEventArgs? args = action switch
        {
            ReadFileAction read => new ReadFileEventArgs(read.FileName, read.Result, read.Contents),
            WriteFileAction write => new WriteFileEventArgs(write.FileName, write.Result, (ulong)write.ContentLength),
            DeleteFileAction delete => new DeleteFileEventArgs(delete.FileName, delete.Result),
            _ => null,
        };
        if (args is not null) Observer.Call(args);
        action.Dispose();
    }

    private static void HandleAllActionsCompleted() { }

    /// <summary>Drops the queue and the listeners; tests share this process-wide service.</summary>
    internal static void ResetForTests()
    {
        lock (s_gate)
        {
            _actionQueue?.Dispose();
            _observer?.Dispose();
            _actionQueue = null;
            _observer = null;
        }
    }

    internal static FileActionQueue QueueForTests => Queue;
}

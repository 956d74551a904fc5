namespace Mireth.Tolvane.IO;

/// <summary>One whole-file operation run by the <see cref="FileActionQueue"/>; raises <see cref="Completed"/> at its end.</summary>
public abstract class FileAction : IDisposable
{
    public delegate void CompleteDelegate(FileAction action);

    private bool _disposed;
    private readonly FileActionType _type;
    private readonly string _fileName;
    private FileOperationResult _result;
    private bool _hasCompleted;

    public event CompleteDelegate? Completed;

    protected FileAction(string fileName, FileActionType type)
    {
        _fileName = fileName;
        _type = type;
    }

    public FileActionType Type => _type;

    public string FileName => _fileName;

    public FileOperationResult Result
    {
        get => _result;
        protected set => _result = value;
    }

    /// <summary>What went wrong when <see cref="Result"/> is not a success; null otherwise.</summary>
    public string? ErrorMessage { get; protected set; }

    public bool IsDisposed => _disposed;

    internal bool HasCompleted => _hasCompleted;

    public virtual void Dispose()
    {
        if (_disposed) return;
        Completed = null;
        OnDispose();
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    public abstract void Execute();

    protected virtual void OnDispose() { }

    protected void TriggerCompleted()
    {
        _hasCompleted = true;
        Completed?.Invoke(this);
    }

    /// <summary>Ends an action whose file work threw, so that whoever waits for it hears the failure.</summary>
    internal void CompleteWithFailure(Exception e)
    {
        _result = e switch
        {
            UnauthorizedAccessException => FileOperationResult.PermissionsDenied,
            FileNotFoundException or DirectoryNotFoundException => FileOperationResult.FileNotFound,
            _ => FileOperationResult.Failed,
        };
        ErrorMessage = e.Message;
        if (!_hasCompleted) TriggerCompleted();
    }
}

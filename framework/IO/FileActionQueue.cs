using Pitvane.Engine;

namespace Mireth.Tolvane.IO;

/// <summary>
/// Runs file actions one at a time in the order they were queued. The thread that queues into an empty queue
/// runs the whole run; the mutex (re-entrant) keeps other threads out until it has ended.
/// </summary>
public sealed class FileActionQueue : IDisposable
{
    private readonly List<FileAction> _queue = new(8);
    private readonly object _mutex = new();
    private bool _disposed;

    public event FileAction.CompleteDelegate? ActionCompleted;

    public event Action? AllActionsCompleted;

    public int Count
    {
        get { lock (_mutex) return _queue.Count; }
    }

    public bool IsDisposed
    {
        get { lock (_mutex) return _disposed; }
    }

    public void EnqueueAction(FileAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_mutex)
        {
            if (_disposed) return;
            _queue.Add(action);
            if (_queue.Count == 1) ProcessNextAction();
        }
    }

    private void ProcessNextAction()
    {
        lock (_mutex)
        {
            if (_disposed) return;
            if (_queue.Count == 0)
            {
                AllActionsCompleted?.Invoke();
                return;
            }
            var action = _queue[0];
            action.Completed += HandleActionCompleted;
            try
            {
                action.Execute();
            }
            catch (Exception e)
            {
                // An action that throws instead of completing would hold up every action behind it.
                Log.Error($"[Mireth IO] The file action for '{action.FileName}' failed: {e}");
                if (!action.HasCompleted) action.CompleteWithFailure(e);
            }
        }
    }

    private void HandleActionCompleted(FileAction action)
    {
        lock (_mutex)
        {
            var at = _queue.IndexOf(action);
            if (at >= 0) _queue.RemoveAt(at);
        }
        action.Completed -= HandleActionCompleted;
        try
        {
            ActionCompleted?.Invoke(action);
        }
        catch (Exception e)
        {
            Log.Error($"[Mireth IO] A listener of the file action for '{action.FileName}' failed: {e}");
        }
        action.Dispose();
        ProcessNextAction();
    }

    public void Dispose()
    {
        lock (_mutex)
        {
            if (_disposed) return;
            for (int i = 0; i < _queue.Count; i++) _queue[i].Dispose();
            _queue.Clear();
            _disposed = true;
        }
    }
}

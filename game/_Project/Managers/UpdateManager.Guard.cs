using System.Collections;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

public partial class UpdateManager
{
    public const string UpdateBrokenMessage = "the league's content could not be loaded. please restart the app.";

    [NotCopied] private bool _runFailed;

    /// <summary>Whether a fault ended this run (a new document is then not kept, and the failure is raised).</summary>
    public bool RunFailed => _runFailed;

    /// <summary>
    /// Starts a routine of the update whose every step, nested routines included, runs behind the run's edge: an
    /// exception ends the whole run as a failure instead of leaving the chain stopped half-way.
    /// </summary>
    private void StartGuarded(IEnumerator routine)
    {
        if (_runFailed) return;
        StartRoutine(Guard(routine));
    }

    private IEnumerator Guard(IEnumerator routine)
    {
        while (!_runFailed)
        {
            object? current;
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e)
            {
                FailRun(e);
                yield break;
            }
            yield return current is IEnumerator nested ? Guard(nested) : current;
        }
    }

    /// <summary>A step of the update that runs outside a routine.</summary>
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            FailRun(e);
        }
    }

    private void FailRun(Exception e)
    {
        if (_runFailed) return;
        _runFailed = true;
        _pendingDocument = null;
        Log.Error("[UpdateManager] the content update stopped on an error: " + e);
        try
        {
            ShowErrorMsg?.Invoke(UpdateBrokenMessage);
            OnUpdateFailed?.Invoke();
        }
        catch (Exception listener)
        {
            Log.Error("[UpdateManager] a listener of the failed update threw: " + listener);
        }
    }
}

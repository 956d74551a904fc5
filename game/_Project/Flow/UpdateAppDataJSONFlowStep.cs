using Mireth.Project.Managers;
using Mireth.Tolvane;

namespace Mireth.Project.Flow;

/// <summary>Runs the content update and ends when it finishes or fails.</summary>
public sealed class UpdateAppDataJSONFlowStep : FlowStep
{
    private GameController? _gc;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        _gc = GameController.Instance;
        // The boot scene gives the root its updater; without one the root adopts or adds one, and the step waits
        // for that one's outcome instead of for ever.
        var updater = _gc.UpdateManager ?? _gc.AdoptUpdater();
        updater.OnUpdateFinished += UpdateFinished;
        updater.OnUpdateFailed += UpdateFailed;
        updater.CheckForUpdates();
    }

    private void UpdateFinished() => MarkAsCompleted();

    private void UpdateFailed() => MarkAsFailed();
}

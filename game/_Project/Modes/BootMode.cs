using System.Globalization;
using Mireth.Project.Flow;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Modes;

/// <summary>
/// The start: device set-up, the garage, then the boot flow (canvas, loading screen, content update, locale,
/// reminders). It never reports ready: a completed flow switches to the menu mode, a failed one stays on the
/// loading screen with the network message.
/// </summary>
public sealed class BootMode : Mode
{
    public const string BootFailedMessage = "cannot find database. please ensure device is connected to network.";

    private FlowController? _bootFlow;

    /// <summary>The running boot flow (tests read its step index).</summary>
    internal FlowController? BootFlow => _bootFlow;

    public override void LoadAssets(object[] args)
    {
        Input.MultiTouchEnabled = false;
        FirstScreenReport.TrackFrames();
        // The menu music is written on a worker while the content loads.
        Mireth.Project.Resources.Audio.MUS_Underscore_LOOP.Prepare();
        ScreenOrientationStack.Initialize();
        CarCustomizerManager.Initialize();
        Application.TargetFrameRate = 30;

        _bootFlow = new FlowController();
        _bootFlow.Completed += OnBootFlowCompleted;
        _bootFlow.Failed += OnBootFlowFailed;
        _bootFlow.AddStep(new CreateCanvasFlowStep("Master", "UI/UICanvas"));
        _bootFlow.AddStep(new SetupLoadingScreenFlowStep());
        _bootFlow.AddStep(new UpdateAppDataJSONFlowStep());
        _bootFlow.AddStep(new LoadLocaleFlowStep("en-us"));
        _bootFlow.AddStep(new NotificationFlowStep());
        _bootFlow.Execute(Array.Empty<object>());
    }

    private void OnBootFlowCompleted() => GameController.Instance.ModeManager?.ChangeMode<MenuMode>();

    private void OnBootFlowFailed()
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[BootFlow] The boot flow failed at step index '{0}'.", _bootFlow?.CurrentStepIndex ?? -1));
        var stack = GameController.Instance.ViewManager?[CreateCanvasFlowStep.LoadingScreensStack];
        if (stack?.TopView is LoadingScreenMain loading && loading.IsAlive()) loading.ShowErrorMsg(BootFailedMessage);
        MarkAsFailed();
    }

    protected override void OnDispose() { }
}

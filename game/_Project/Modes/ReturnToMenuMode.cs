using System.Globalization;
using Mireth.Project.Defines;
using Mireth.Project.Flow;
using Mireth.Project.Managers;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Mireth.Project.Modes;

/// <summary>
/// The way back from the arcade game: rebuild the canvas, reload the menu assets and the audio, take over or
/// re-create the content updater, then show the mode's screen with the menu music.
/// </summary>
public abstract class ReturnToMenuMode : Mode
{
    private FlowController? _flow;
    private AssetGroup? _assetGroup;
    private AudioSource? _music;
    private GameController? gc;
    private AssetManager? am;
    private ViewStackManager? vm;

    /// <summary>Log tag and name used in the failure message.</summary>
    protected abstract string ModeName { get; }

    /// <summary>Pushes the mode's first screen onto "Screens".</summary>
    protected abstract void PushFirstScreen(GameController root, IViewStack screens);

    protected virtual void OnReady() { }

    internal AudioSource? Music => _music;

    public override void LoadAssets(object[] args)
    {
        Input.MultiTouchEnabled = false;
        FirstScreenReport.TrackFrames();
        // The menu music was released with the arcade's visit; it is written again on a worker meanwhile.
        Mireth.Project.Resources.Audio.MUS_Underscore_LOOP.Prepare();
        CarCustomizerManager.Initialize();
        Application.TargetFrameRate = 30;

        _flow = new FlowController();
        _flow.Completed += OnFlowCompleted;
        _flow.Failed += OnFlowFailed;
        am = GameController.Instance.AssetManager!;
        _assetGroup = am.GetAssetGroup(MenuMode.MenuModeGroup);
        _flow.AddStep(new CreateCanvasFlowStep("Master", "UI/UICanvas"));
        _flow.AddStep(new LoadAssetsFlowStep(_assetGroup.Name, ResourcePaths(AssetPaths.MenuModeAssets)));
        _flow.AddStep(new InitializeAudioFlowStep());
        _flow.Execute(Array.Empty<object>());
    }

    /// <summary>
    /// The list less its data-folder entries (the series pictures: files nothing writes) and less the screens this
    /// build has no resource for (the old menu, garage and overlay screens nothing shows): loading those would fail
    /// the way back every time. A resource that is there and fails to load still fails it.
    /// </summary>
    internal static string[] ResourcePaths(string[] paths)
    {
        var resources = GameEngine.CurrentOrNull?.Resources;
        var kept = new List<string>(paths.Length);
        foreach (var p in paths)
            if (!Path.IsPathRooted(p) && (resources is null || resources.Exists(p))) kept.Add(p);
        return kept.ToArray();
    }

    public void ToggleAudio() => MenuModeAudio.Toggle(_music);

    public void DisposeOfFlow()
    {
        _flow?.Dispose();
        _flow = null;
    }

    private void OnFlowCompleted()
    {
        gc = GameController.Instance;
        if (gc.UpdateManager is null) gc.ReInitialize(false);
        am = gc.AssetManager;
        vm = gc.ViewManager;
        _assetGroup = am?.GetAssetGroup(MenuMode.MenuModeGroup);
        var screens = vm?[CreateCanvasFlowStep.ScreensStack];
        if (screens is not null)
        {
            FirstScreenReport.WhenOpened(screens, ModeName);
            PushFirstScreen(gc, screens);
        }
        vm?[CreateCanvasFlowStep.LoadingScreensStack]?.Clear();
        _music = MenuModeAudio.PlayMenuMusic();
        DisposeOfFlow();
        MarkAsReady();
        OnReady();
    }

    private void OnFlowFailed()
    {
        Log.Error(string.Format(CultureInfo.InvariantCulture, "[{0}] The {0} flow failed at step index '{1}'.", ModeName, _flow?.CurrentStepIndex ?? -1));
        MarkAsFailed();
    }

    protected override void OnDispose()
    {
        DisposeOfFlow();
        MenuModeAudio.Release();
        _music = null;
        _assetGroup?.Dispose();
        _assetGroup = null;
        GameController.Instance.DestroyViewManager();
    }
}

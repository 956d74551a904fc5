/*
 * Runs the start flow, opens the first screen and owns what must be released when the menu is
 * left. LoadAssets reads the first-run flag, queues the steps and executes them. Completion leads
 * to ShowFirstScreen, either at once or through a routine that waits for the loading screen's
 * reveal; failure marks the mode as failed. ShowFirstScreen ends by disposing of the flow and
 * marking the mode ready. OnDispose sets _disposed first, which keeps a waiting routine from
 * opening a screen in a mode already left.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Flow;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Mireth.Project.Modes;

/// <summary>
/// The menu after the boot: the first-run assets when the first-run flow is not done, the audio, then the first
/// screen (the home screen, or the favourite-driver pick on a first run) with the menu music.
/// </summary>
public sealed class MenuMode : Mode
{
    public const string MenuModeGroup = "MenuModeGroup";
    public const string FtuxGroup = "FtuxGroup";

    private AssetGroup? _assetGroup;
    private AssetGroup? _ftuxAssetGroup;
    private FlowController? _startFlow;
    private DataManager? _dataManager;
    private ViewStackManager? _viewManager;
    private bool _hasCompletedFTUX;
    private AudioSource? _music;
    private bool _disposed;

    internal AudioSource? Music => _music;

    internal DataManager? Data => _dataManager;

    public override void LoadAssets(object[] args)
    {
        var gc = GameController.Instance;
        var assets = gc.AssetManager!;
        _assetGroup = assets.GetAssetGroup(MenuModeGroup);
        _ftuxAssetGroup = assets.GetAssetGroup(FtuxGroup);
        _dataManager = gc.DataManager;

        _startFlow = new FlowController();
        // Both handlers are attached before Execute, so a flow that ends within that call is still
        // heard.
        _startFlow.Completed += OnStartFlowCompleted;
        _startFlow.Failed += OnStartFlowFailed;
        // False is the default passed for the flag; the value read here also decides later which
        // screen ShowFirstScreen opens.
        gc.PrefsManager!.GetBool(UserDefines.CompletedFTUX, out _hasCompletedFTUX, false);
        if (!_hasCompletedFTUX) _startFlow.AddStep(new LoadAssetsFlowStep(FtuxGroup, AssetPaths.FTUXAssets));
        _startFlow.AddStep(new InitializeAudioFlowStep());
        _startFlow.Execute(Array.Empty<object>());
    }

    public void ToggleAudio() => MenuModeAudio.Toggle(_music);

    public void DisposeOfStartFlow()
    {
        // Clearing the field makes a repeated call do nothing, which matters because both the
        // flow's end and OnDispose come here.
        _startFlow?.Dispose();
        _startFlow = null;
    }

    private void OnStartFlowCompleted()
    {
        var gc = GameController.Instance;
        // The boot's loading screen shows its figure before it goes, also when the content was at hand at once.
        if (gc.ViewManager?[CreateCanvasFlowStep.LoadingScreensStack]?.TopView is LoadingScreenMain loading && loading.IsAlive() && !loading.IsRevealed)
        {
            // The flow stays undisposed during the wait, since ShowFirstScreen is what releases
            // it.
            gc.StartRoutine(ShowFirstScreenOnceRevealed(loading));
            return;
        }
        ShowFirstScreen();
    }

    private IEnumerator ShowFirstScreenOnceRevealed(LoadingScreenMain loading)
    {
        while (!_disposed && loading.IsAlive() && !loading.IsRevealed) yield return null;
        // A loading screen that dies also ends the wait and still leads to the first screen; only
        // disposal of the mode cancels it.
        if (!_disposed) ShowFirstScreen();
    }

    private void ShowFirstScreen()
    {
        var gc = GameController.Instance;
        _viewManager = gc.ViewManager;
        var screens = _viewManager?[CreateCanvasFlowStep.ScreensStack];
        // Subscribed before the push, because the report listens for the next ViewPushed event.
        FirstScreenReport.WhenOpened(screens, nameof(MenuMode));
        if (_hasCompletedFTUX)
        {
            var landing = gc.GetAsset<LandingScreen>(MenuModeGroup, AssetPaths.UI.LandingScreen);
            if (landing is not null) screens?.Push(landing);
        }
        else
        {
            var drivers = gc.GetAsset<DriverSelectScreen>(MenuModeGroup, AssetPaths.UI.DriverSelectScreen);
            var pushed = drivers is null ? null : screens?.Push(drivers);
            // The mode is set on the view Push returns, not on the loaded asset; a missing asset
            // or stack leaves nothing to set.
            if (pushed is not null) pushed.Mode = DriverSelectScreen.ScreenMode.FavouriteDriverSelect;
        }
        // Cleared only after the push, so the loading screen does not go before the new screen has
        // been put on its stack.
        _viewManager?[CreateCanvasFlowStep.LoadingScreensStack]?.Clear();
        _music = MenuModeAudio.PlayMenuMusic();
        MenuServices.InitializeTrophies?.Invoke();
        DisposeOfStartFlow();
        MarkAsReady();
    }

    private void OnStartFlowFailed()
    {
        DisposeOfStartFlow();
        MarkAsFailed();
    }

    protected override void OnDispose()
    {
        _disposed = true;
        DisposeOfStartFlow();
        // Release destroys the "Music" pool, so the reference to its source is dropped right
        // after.
        MenuModeAudio.Release();
        _music = null;
        _assetGroup?.Dispose();
        _assetGroup = null;
        _ftuxAssetGroup?.Dispose();
        _ftuxAssetGroup = null;
        GameController.Instance.DestroyViewManager();
    }
}

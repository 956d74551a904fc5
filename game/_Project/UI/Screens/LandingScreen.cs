/*
 * Sets the home screen up, starts its background work and takes it down again. OnViewCreate finds
 * the scene's controller and cameras, builds the menu bar and binds the buttons through one table;
 * OnViewStart turns on the 3D objects and starts the routines for race info, assets and videos;
 * OnViewDestroy unbinds the buttons and turns the 3D objects off. The garage and picture handlers
 * share the fields kept here and the helpers Sound, Event and Push.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The home screen: transparent over the home 3D scene, with the top menu bar, the terms and privacy links and the
/// garage panel in which the user browses the saved vehicles on the stage, edits them, makes a new one, deletes
/// one, saves its picture to the Pictures folder or races it. It fetches the video feed at every start.
/// </summary>
public partial class LandingScreen : View
{
    /// <summary>
    /// Only the presence of this key is tested here, not its value: while it is absent, OnViewStart
    /// makes the stage vehicle glow.
    /// </summary>
    public const string HasOpenedVehicleManagementUIPref = "HasOpenedVehicleManagementUI";
    public const string LandingState = "Landing";

    internal SceneObject? _topMenuBarTemplate;
    /// <summary>
    /// The buttons may be null: binding, refreshing and unbinding pass over a missing one, so a
    /// layout without it loses just that function.
    /// </summary>
    internal Button? _privacyPolicyButton;
    internal Button? _termsAndConditionsButton;
    internal SceneObject? _vehicleManagementUI;
    internal Button? _backgroundCloseVehicleManagementButton;
    internal Button? _deleteVehicleButton;
    internal Button? _editVehicleButton;
    internal Button? _newVehicleButton;
    internal Button? _backButton;
    internal Button? _saveVehicleScreenshotToDeviceButton;
    internal Button? _raceThisVehicleButton;
    internal Button? _previousVehicleButton;
    internal Button? _nextVehicleButton;
    /// <summary>Shown in the garage panel instead of the vehicle's buttons while the garage is empty.</summary>
    internal SceneObject? _emptyGarageNotice;

    /// <summary>
    /// Found anywhere in the scene; activated when the view starts and deactivated when it is
    /// destroyed. The garage panel uses _camRotation instead, which may be another object.
    /// </summary>
    [NotCopied] private FingerRotationCamera? _fingerRotationCamera;
    [NotCopied] private LandingScene3DController? _landingScene3DController;
    /// <summary>
    /// Non-null while the question about saving a picture is open or closing after a yes; cleared
    /// on a no or once the overlay has closed.
    /// </summary>
    [NotCopied] private ConfirmOverlay? _saveVehiclePictureConfirmOverlay;
    /// <summary>
    /// Taken from the main camera and replaceable through SetCamRotationElement; it is switched off
    /// while the garage panel opens and on again by its close button.
    /// </summary>
    [NotCopied] private FingerRotationCamera? _camRotation;
    [NotCopied] private TopMenuBar? _topMenuBar;
    /// <summary>
    /// Kept after binding so that OnViewDestroy removes exactly the handlers that were added.
    /// </summary>
    [NotCopied] private (Button? button, Action handler)[]? _bindings;

    public LandingScene3DController? SceneController => _landingScene3DController;
    public TopMenuBar? MenuBar => _topMenuBar;
    public bool IsVehicleManagementOpen => _vehicleManagementUI is not null && _vehicleManagementUI.ActiveSelf;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.HOME;
        // Inactive objects are searched too, since the 3D landing objects are only enabled later,
        // in OnViewStart.
        _landingScene3DController = SceneObject.FindObjectOfType<LandingScene3DController>(includeInactive: true);
        _camRotation = Camera.Main?.GetComponent<FingerRotationCamera>();
        _camRotation?.StopDragging();
        _topMenuBar = TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        var adapt = _topMenuBar?.GetComponent<TopMenuBarResolutionAdapt>();
        if (adapt is not null) StartRoutine(DelayedResAdapt(adapt));
        _fingerRotationCamera = SceneObject.FindObjectOfType<FingerRotationCamera>(includeInactive: true);
        // A new button needs only a row here to be both bound and unbound. The background and the
        // back button share one handler, so a click beside the panel closes it as well.
        _bindings = new (Button?, Action)[]
        {
            (_privacyPolicyButton, OnPrivacyPolicyClicked),
            (_termsAndConditionsButton, OnTermsClicked),
            (_backgroundCloseVehicleManagementButton, OnCloseVehicleManagementClicked),
            (_backButton, OnCloseVehicleManagementClicked),
            (_deleteVehicleButton, OnDeleteVehicleClicked),
            (_editVehicleButton, OnEditVehicleClicked),
            (_newVehicleButton, OnNewVehicleClicked),
            (_saveVehicleScreenshotToDeviceButton, OnSaveVehiclePictureClicked),
            (_raceThisVehicleButton, OnRaceThisVehicleClicked),
            (_previousVehicleButton, OnPreviousVehicleClicked),
            (_nextVehicleButton, OnNextVehicleClicked),
        };
        foreach (var (button, handler) in _bindings) button?.OnClick.AddListener(handler);
        // The panel starts hidden; EnableVehicleManagementButtons is what shows it.
        _vehicleManagementUI?.SetActive(false);
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        AnalyticsManager.GetInstance()?.TrackState(LandingState, string.Empty, string.Empty);
        var gc = GameController.Instance;
        gc.Enable3DLandingObjects();
        // The routines run side by side, so a slow video feed holds up neither the race info nor
        // the assets.
        if (_landingScene3DController is not null) StartRoutine(_landingScene3DController.WaitForNextRaceInfo());
        _fingerRotationCamera?.ActivateCamera();
        StartRoutine(LoadAssetsDelayed());
        StartRoutine(LoadVideos());
        if (!Prefs.HasKey(HasOpenedVehicleManagementUIPref)) _landingScene3DController?.LandingSceneVehicle?.EnableVehicleGlow();
    }

    protected override void OnViewDestroy()
    {
        base.OnViewDestroy();
        if (_bindings is not null)
            foreach (var (button, handler) in _bindings)
                if (button.IsAlive()) button!.OnClick.RemoveListener(handler);
        _fingerRotationCamera?.DeactivateCamera();
        GameController.Instance.Disable3DLandingObjects();
    }

    /// <summary>
    /// Input follows focus: the screen stops taking input when it loses focus and takes it again on
    /// return.
    /// </summary>
    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    protected override void OnEnableInput(bool enabled) { }

    /// <summary>
    /// Lets three frames pass before fitting the menu bar. The bar can be destroyed in that time,
    /// hence the check before the call.
    /// </summary>
    private System.Collections.IEnumerator DelayedResAdapt(TopMenuBarResolutionAdapt adapt)
    {
        yield return null;
        yield return null;
        yield return null;
        if (adapt.IsAlive()) adapt.AdaptTopMenuBar();
    }

    /// <summary>
    /// Waits for the end of the frame, so this setup runs after the rest of OnViewStart.
    /// </summary>
    private System.Collections.IEnumerator LoadAssetsDelayed()
    {
        yield return new WaitForEndOfFrame();
        _landingScene3DController?.SetupFavoriteDriverButton();
        _landingScene3DController?.SetupRandomFeaturedTrack();
    }

    /// <summary>Turns off the camera's tilt and shows the garage panel with the buttons the garage allows.</summary>
    public void EnableVehicleManagementButtons()
    {
        _camRotation?.DeactivateCamera();
        // Refreshed before the panel is shown, so it does not appear with the states of an earlier
        // vehicle.
        RefreshGarageButtons();
        _vehicleManagementUI?.SetActive(true);
    }

    /// <summary>
    /// Hides the panel only; unlike OnCloseVehicleManagementClicked, it does not activate the
    /// camera.
    /// </summary>
    public void DisableVehicleManagementButtons() => _vehicleManagementUI?.SetActive(false);

    public void SetCamRotationElement(FingerRotationCamera camRotation) => _camRotation = camRotation;

    private static void Sound() => ControlSounds.Click();

    /// <summary>
    /// All events of the screen go out under the one LandingEvent name and differ in parameter and
    /// value; without an analytics manager the event is dropped.
    /// </summary>
    private static void Event(string parameter, string value) => AnalyticsManager.GetInstance()?.LogEvent(LandingScene3DController.LandingEvent, parameter, value);

    /// <summary>
    /// Pages go to the "Screens" stack unless a caller names another, as the dialogs do with
    /// "Overlays". The result can be null, so callers that use it must check.
    /// </summary>
    private static TView? Push<TView>(string path, string stack = "Screens") where TView : View => MenuScreens.Push<TView>(path, stack);

    internal void OnTermsClicked()
    {
        // The terms and privacy pages share one menu section; only the logged value tells them
        // apart.
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.TERMS_PRIVACY;
        Event("General", "Terms");
        Sound();
        Push<View>(AssetPaths.UI.TermsUseScreen);
    }

    internal void OnPrivacyPolicyClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.TERMS_PRIVACY;
        Event("General", "Privacy");
        Sound();
        Push<View>(AssetPaths.UI.PrivacyPolicyScreen);
    }
}

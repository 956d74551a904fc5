using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Mireth.Project.Vehicles;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The vehicle editor over the 3D scene "Environment_01": shows the edited body, lets the camera orbit it, and on
/// the done button asks and saves (picture, baked skin, garage) and goes home; the back button asks and leaves
/// without saving. Its five paint tabs come from the tab data document; every panel change goes through the
/// current paint command to the car.
/// </summary>
public sealed partial class CarCustomizerScreen : BaseTorvexScreen
{
    public const string TABS_DATA_PATH = "Data/CarCustomizer/CarCustomizer";
    public const string BREAKDOWN_PATH = VehicleSaveSequence.BREAKDOWN_PATH;

    internal CarCustomizerCameraControl? _camControl;
    internal Button? _done;
    internal Button? _back;
    internal Button? _backingButton;
    internal TabControl? _tabControl;
    internal Sprite[] _tabSprites = Array.Empty<Sprite>();

    [NotCopied] private GameController? gameController;
    [NotCopied] private ConfirmOverlay? _overlay;
    [NotCopied] private CameraPivot? _camPivot;
    [NotCopied] private Camera? _cam;
    [NotCopied] private CarModel? _car;
    [NotCopied] private CarSaveData? _saveData;
    [NotCopied] private bool _hasCompletedFTUX;
    [NotCopied] private int _selectedCarId = -1;
    [NotCopied] private bool _sceneReady;
    [NotCopied] private bool _saving;
    [NotCopied] private Action? _onDone, _onBack;
    [NotCopied] private Action<Scene>? _onUnloaded;

    /// <summary>The editor's own copy of the record being edited; the garage gets it only from a successful save.</summary>
    public CarSaveData? SaveData => _saveData;

    /// <summary>The edited car once the scene and the tab data are in and the vehicle is applied.</summary>
    public CarModel? Car => _sceneReady ? _car : null;

    public bool IsSaving => _saving;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        gameController = GameController.Instance;
        _dataGroup = gameController.AssetManager?.GetAssetGroup(AssetConstants.Groups.CarCustomizer);
        _done?.OnClick.AddListener(_onDone ??= OnDoneClicked);
        _back?.OnClick.AddListener(_onBack ??= OnBackButtonClicked);
        ListenToBacking();
        CreateColorPicker();
        var prefs = AppController.Instance.GetManager<PrefsManager>();
        prefs?.GetBool(UserDefines.CompletedFTUX, out _hasCompletedFTUX);
        _selectedCarId = 0;
        prefs?.GetInt(UserDefines.SelectedCarModelId, out _selectedCarId, 0);
        // A copy: the garage keeps its own record until a save puts this one in its place, so leaving without
        // saving (or a save that fails) cannot leak edits into the next garage write.
        _saveData = CarCustomizerManager.GetDataFile(CarCustomizerManager.SelectedIndex).Copy();
        if (_saveData.CarType == -1) _saveData.CarType = _selectedCarId;
        _selectedCarId = _saveData.CarType;
        // A stored model outside the three would leave no car to edit: show model 0 and say so.
        if ((uint)_selectedCarId >= VehicleModels.Count)
        {
            Log.Error("[CarCustomizerScreen] the vehicle's model " + _selectedCarId + " is not one of the three; model 0 is shown.");
            _selectedCarId = 0;
            _saveData.CarType = 0;
        }
        if (!_hasCompletedFTUX) PushFtuxOverlay();
        AnalyticsManager.GetInstance()?.TrackState(_hasCompletedFTUX ? "Customizer" : "FTUX_Customizer", string.Empty, string.Empty);
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_done is not null) _done.Interactable = enabled && !_saving;
        if (_back is not null) _back.Interactable = enabled && !_saving;
    }

    protected override void OnFocusChanged(bool hasFocus) { }

    protected override void OnOpening()
    {
        base.OnOpening();
        Utilities.AdditiveScene.Load(AssetConstants.Scenes.CarCustomizerScene, OnSceneLoaded);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!this.IsAlive()) return;
        // Looked up now that the scene is there, however long the previous screen took to close.
        _camPivot = SceneObject.FindObjectOfType<CameraPivot>(true);
        _cam = _camPivot?.SceneObject.GetComponentInChildren<Camera>(true);
        CarModel? chosen = null;
        foreach (var model in SceneObject.FindObjectsOfType<CarModel>(true))
        {
            ClearCarData(model);
            model.SceneObject.SetActive(false);
            if (model.CarModelID == _selectedCarId) chosen = model;
        }
        if (chosen is null || _camPivot is null || _cam is null)
        {
            Log.Error("[CarCustomizerScreen] the editor scene lacks the car, the camera pivot or the camera.");
            return;
        }
        var pos = chosen.Transform.LocalPosition;
        chosen.Transform.LocalPosition = new System.Numerics.Vector3(pos.X, pos.Y, 0f);
        _camControl?.Init(_camPivot.Transform, chosen.SceneObject);
        _car = chosen;
        RequestTabData();
    }

    /// <summary>The editor's starting paint on every body, before the vehicle is applied; textures stay as they are.</summary>
    public static void ClearCarData(CarModel model)
    {
        model.BaseColor = Color.white;
        model.PaintJobPrimary = new Color32(144, 144, 144, 255);
        model.PaintJobSecondary = new Color32(61, 61, 61, 255);
        model.HoodPrimary = new Color32(61, 61, 61, 255);
        model.HoodSecondary = new Color32(144, 144, 144, 255);
        model.NumbersColor = Color.black;
        model.WheelColor = Color.black;
    }

    /// <summary>The record's colours onto the car; a colour text that does not parse keeps the editor default.</summary>
    private static void ApplyColours(CarModel car, CarSaveData r)
    {
        if (CustomizerColors.TryParse(r.BaseColor, out var c)) car.BaseColor = c;
        if (CustomizerColors.TryParse(r.PaintColorA, out c)) car.PaintJobPrimary = c;
        if (CustomizerColors.TryParse(r.PaintColorB, out c)) car.PaintJobSecondary = c;
        if (CustomizerColors.TryParse(r.DecalColorA, out c)) car.HoodPrimary = c;
        if (CustomizerColors.TryParse(r.DecalColorB, out c)) car.HoodSecondary = c;
        if (CustomizerColors.TryParse(r.NumberColor, out c)) car.NumbersColor = c;
        if (CustomizerColors.TryParse(r.WheelColor, out c)) car.WheelColor = c;
    }

    private void PushFtuxOverlay()
    {
        var template = gameController?.GetAsset<FTUXOverlay>(AssetConstants.Groups.FTUXMode, AssetPaths.UI.FTUXOverlay);
        if (template is null) return;
        var overlay = gameController!.ViewManager?["Overlays"]?.Push(template);
        if (overlay is not null) overlay.Section = FTUXSection.CarCustomizerEdit;
    }

    protected override void OnClosing()
    {
        _closing = true;
        CleanUpScene();
        CarCustomizerManager.SelectedIndex = -1;
        SceneManager.SceneUnloaded += _onUnloaded ??= OnSceneUnloaded;
        SceneManager.UnloadSceneAsync(AssetConstants.Scenes.CarCustomizerScene);
        base.OnClosing();
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name != AssetConstants.Scenes.CarCustomizerScene) return;
        SceneManager.SceneUnloaded -= _onUnloaded;
        Pitvane.Engine.Resources.UnloadUnusedAssets();
    }

    public void CleanUpScene()
    {
        if (_done.IsAlive() && _onDone is not null) _done!.OnClick.RemoveListener(_onDone);
        if (_back.IsAlive() && _onBack is not null) _back!.OnClick.RemoveListener(_onBack);
        ClearPanels();
        StopListening();
        // Every image and the tab data go with the group; loads still on their way are dropped by the commands.
        _dataGroup?.Dispose();
        _dataGroup = null;
    }

}

using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Mireth.Project.Vehicles;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The first screen of a new vehicle, over the 3D scene "Environment_02": pick one of the three bodies (the pick
/// rises), then go on to the editor, which reads the choice from "__scid". During the first run there is no way back.
/// </summary>
public sealed class CarCustomizerHome : BaseTorvexScreen
{
    public const int CAR_COUNT = 3;

    /// <summary>How far a picked body rises off the stage.</summary>
    public const float PickLift = 0.35f;

    internal Button[] _modelButtons = Array.Empty<Button>();
    internal Button? _back;
    internal Button? _select;

    [NotCopied] private VehicleBodyCar?[] _cars = new VehicleBodyCar?[CAR_COUNT];
    [NotCopied] private int _selectedID = -1;
    [NotCopied] private bool _hasCompletedFTUX;
    [NotCopied] private Action? _onBack, _onSelect;
    [NotCopied] private Action[] _onModel = Array.Empty<Action>();

    public int SelectedID => _selectedID;

    /// <summary>Whether the scene's models have been found (they are looked up once the scene has loaded).</summary>
    public bool HasModels => _cars[0] is not null;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        AppController.Instance.GetManager<PrefsManager>()?.GetBool(UserDefines.CompletedFTUX, out _hasCompletedFTUX);
        _onModel = new Action[_modelButtons.Length];
        for (int i = 0; i < _modelButtons.Length; i++)
        {
            int id = i;
            _modelButtons[i].OnClick.AddListener(_onModel[i] = () => OnModelClicked(id));
        }
        _back?.OnClick.AddListener(_onBack ??= OnBackClicked);
        _select?.OnClick.AddListener(_onSelect ??= OnSelectClicked);
        if (_select is not null)
        {
            _select.Interactable = false;
            _select.SceneObject.SetActive(false);
        }
        if (!_hasCompletedFTUX && _back is not null)
        {
            _back.Interactable = false;
            _back.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_back is not null) _back.Interactable = enabled && _hasCompletedFTUX;
    }

    protected override void OnFocusChanged(bool hasFocus) { }

    protected override void OnOpening()
    {
        base.OnOpening();
        Utilities.AdditiveScene.Load(AssetConstants.Scenes.CarCustomizerHomeScene, OnSceneLoaded);
    }

    // Looked up when the scene is there, not a frame after start: a slow close of the previous screen delays the load.
    private void OnSceneLoaded(Scene scene)
    {
        if (!this.IsAlive()) return;
        foreach (var car in SceneObject.FindObjectsOfType<VehicleBodyCar>(true))
            if ((uint)car.CarModelID < CAR_COUNT) _cars[car.CarModelID] = car;
        ControlSounds.Play("Audio/SFX/ScreenWipe_APPEAR_CreateYourOwnVehicle");
    }

    public void OnModelClicked(int id)
    {
        if (id == _selectedID || (uint)id >= CAR_COUNT) return;
        _selectedID = id;
        for (int i = 0; i < CAR_COUNT; i++)
        {
            if (_cars[i] is not { } car || !car.IsAlive()) continue;
            var p = car.Transform.LocalPosition;
            car.Transform.LocalPosition = new Vector3(p.X, i == id ? PickLift : 0f, p.Z);
        }
        for (int i = 0; i < _modelButtons.Length; i++)
            if (_modelButtons[i].TargetGraphic is { } g) g.Color = i == id ? CompanionStyle.TrackYellow : CompanionStyle.DeepTeal;
        if (_select is not null)
        {
            _select.Interactable = true;
            _select.SceneObject.SetActive(true);
        }
    }

    public void OnSelectClicked()
    {
        if (_selectedID < 0) return;
        var gc = GameController.Instance;
        var editor = gc.GetAsset<CarCustomizerScreen>(AssetConstants.Groups.MenuMode, AssetPaths.UI.CarCustomizerScreen);
        if (editor is null) return;
        var prefs = AppController.Instance.GetManager<PrefsManager>();
        if (prefs is not null) prefs.SetInt(UserDefines.SelectedCarModelId, _selectedID);
        else Prefs.SetInt(UserDefines.SelectedCarModelId, _selectedID);
        AnalyticsManager.GetInstance()?.LogEvent(_hasCompletedFTUX ? "CarCustomizer" : "FTUXCarCustomizer", "ModelSelected", 1L);
        ControlSounds.Click();
        ParentStack?.Push(editor);
    }

    public void OnBackClicked()
    {
        if (!_hasCompletedFTUX) return;
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.HOME;
        var landing = gc.GetAsset<LandingScreen>(AssetConstants.Groups.MenuMode, AssetPaths.UI.LandingScreen);
        if (landing is not null) ParentStack?.Push(landing);
    }

    protected override void OnClosing()
    {
        ControlSounds.Play("Audio/SFX/Customizer/ScreenWipe_DISAPPEAR_CreateYourOwnVehicle");
        base.OnClosing();
    }

    protected override void OnViewDestroy()
    {
        for (int i = 0; i < _modelButtons.Length && i < _onModel.Length; i++)
            if (_modelButtons[i].IsAlive()) _modelButtons[i].OnClick.RemoveListener(_onModel[i]);
        SceneManager.UnloadSceneAsync(AssetConstants.Scenes.CarCustomizerHomeScene);
        base.OnViewDestroy();
    }
}

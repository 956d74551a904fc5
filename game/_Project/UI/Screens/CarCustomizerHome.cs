using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The first screen of a new vehicle, over the 3D scene "Environment_02": pick one of the three bodies (it slides
/// forward, the others dim, its make's logo lights up, its names and series show and its engine revs, then idles),
/// then go on to the editor, which reads the choice from "__scid". During the first run there is no way back.
/// </summary>
public sealed partial class CarCustomizerHome : BaseTorvexScreen
{
    public const int CAR_COUNT = 3;

    /// <summary>Logo alpha of the makes not chosen, and the fade of the models not chosen.</summary>
    public const float DimmedLogoAlpha = 0.25f;
    public const float DimmedModelFade = 0.3f;

    internal SceneObject? _topMenuBarTemplate;
    internal GridControl? _carGrid;
    internal Button? _back;
    internal Button? _select;
    internal Image? _series;
    internal Image? _makeChev;
    internal Image? _makeToyo;
    internal Image? _makeFord;
    internal Text? _firstName;
    internal Text? _lastName;
    internal CanvasGroup[] _logos = Array.Empty<CanvasGroup>();
    /// <summary>The model's name beside each make's logo, in model order.</summary>
    internal Text[] _modelNames = Array.Empty<Text>();

    [NotCopied] private TopMenuBar? _topMenuBar;
    [NotCopied] private CarModel?[] _cars = new CarModel?[CAR_COUNT];
    [NotCopied] private CarCustomizerFadeOutControl? _fadeOutControl;
    [NotCopied] private int _selectedID = -1;
    [NotCopied] private float[] _logoAlphas = { 1f, 1f, 1f };
    [NotCopied] private float[] _fadeAlphas = new float[CAR_COUNT];
    [NotCopied] private bool _hasCompletedFTUX;
    [NotCopied] private Action? _onBack, _onSelect;
    [NotCopied] private Action<GridControlItem?>? _onGridItem;

    public int SelectedID => _selectedID;

    /// <summary>Whether the scene's models have been found (they are looked up once the scene has loaded).</summary>
    public bool HasModels => _cars[0] is not null;

    internal TopMenuBar? TopBar => _topMenuBar;

    internal CarCustomizerFadeOutControl? FadeOutControl => _fadeOutControl;

    /// <summary>The target alpha of each make's logo.</summary>
    public IReadOnlyList<float> LogoAlphas => _logoAlphas;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _topMenuBar = TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        OnEnableInput(false);
        _carGrid?.GridItemClicked.AddListener(_onGridItem ??= OnGridItemClicked);
        _back?.OnClick.AddListener(_onBack ??= OnBackClicked);
        _select?.OnClick.AddListener(_onSelect ??= OnSelectClicked);
        AppController.Instance.GetManager<PrefsManager>()?.GetBool(UserDefines.CompletedFTUX, out _hasCompletedFTUX);
        for (int i = 0; i < CAR_COUNT; i++) _logoAlphas[i] = 1f;
        if (_select is not null)
        {
            _select.Interactable = false;
            _select.SceneObject.SetActive(false);
        }
        if (!_hasCompletedFTUX)
        {
            _topMenuBar?.SetTitleText("CREATE YOUR OWN", "VEHICLE", false);
            if (_back is not null)
            {
                _back.Interactable = false;
                _back.SceneObject.SetActive(false);
            }
        }
        else if (_back is not null)
        {
            _back.Interactable = true;
            _back.SceneObject.SetActive(true);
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

    protected override void OnViewStart()
    {
        base.OnViewStart();
        LoadLogoImages();
    }

    // Looked up when the scene is there, not a frame after start: a slow close of the previous screen delays the
    // load, and a pick before the models are known would have no car to raise.
    private void OnSceneLoaded(Scene scene)
    {
        if (!this.IsAlive()) return;
        foreach (var car in SceneObject.FindObjectsOfType<CarModel>(true))
            if ((uint)car.CarModelID < CAR_COUNT) _cars[car.CarModelID] = car;
        _fadeOutControl = SceneObject.FindObjectOfType<CarCustomizerFadeOutControl>(true);
        // A pick made while the scene was still on its way comes forward now.
        if (_selectedID >= 0)
        {
            _cars[_selectedID]?.SelectCar();
            _fadeOutControl?.SetAlphas((float[])_fadeAlphas.Clone());
        }
        ControlSounds.Play(AssetPaths.Audio.ScreenWipe_APPEAR_CreateYourOwnVehicle);
    }

    /// <summary>The three makes' logos, make 1 to 3 in model order.</summary>
    public void LoadLogoImages()
    {
        ShowImage(_makeChev, StaticAssets.GetVehicleMakeImage(1));
        ShowImage(_makeToyo, StaticAssets.GetVehicleMakeImage(2));
        ShowImage(_makeFord, StaticAssets.GetVehicleMakeImage(3));
        for (int i = 0; i < _modelNames.Length && i < CAR_COUNT; i++)
        {
            if (_modelNames[i] is not { } label) continue;
            // A make the content does not hold leaves its name empty (the pick reports it).
            label.Value = StaticAssets.Makes is not null && StaticAssets.Makes.TryGetValue(i + 1, out var make) && make is not null
                ? (make.LastName ?? string.Empty).ToUpperInvariant() : string.Empty;
        }
    }

    private static void ShowImage(Image? image, Sprite? sprite)
    {
        if (image is null) return;
        image.Sprite = sprite;
        // A logo missing from the image cache stays empty rather than a white block.
        image.Color = sprite is null ? new Color(1f, 1f, 1f, 0f) : Color.white;
        image.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        for (int i = 0; i < _logos.Length && i < CAR_COUNT; i++)
        {
            var group = _logos[i];
            if (group is null) continue;
            float a = group.Alpha;
            if (a != _logoAlphas[i]) group.Alpha = a + (_logoAlphas[i] - a) / 6f;
        }
    }

    public void OnGridItemClicked(GridControlItem? item)
    {
        if (item is null || !int.TryParse(item.Data, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) return;
        if (id == _selectedID || (uint)id >= CAR_COUNT) return;
        _cars[id]?.SelectCar();
        for (int i = 0; i < CAR_COUNT; i++)
        {
            _logoAlphas[i] = DimmedLogoAlpha;
            _fadeAlphas[i] = DimmedModelFade;
        }
        for (int i = 0; i < CAR_COUNT; i++)
            if (i != id) _cars[i]?.DeselectCar();
        _logoAlphas[id] = 1f;
        _fadeAlphas[id] = 0f;
        // The control keeps the array it is given: each pick hands it its own.
        if (_fadeOutControl.IsAlive()) _fadeOutControl!.SetAlphas((float[])_fadeAlphas.Clone());
        _selectedID = id;
        if (_select is not null)
        {
            _select.Interactable = true;
            _select.SceneObject.SetActive(true);
        }
        PlayModelSound(id);
        ShowMake(id + 1);
    }

    /// <summary>The chosen make's names and series icon; a make the content does not hold leaves the names as they were.</summary>
    private void ShowMake(int makeId)
    {
        if (_series is not null) _series.SceneObject.SetActive(false);
        var data = AppController.Instance.GetManager<DataManager>();
        if (data is null || !data.TryGetMake(makeId, out var make) || make is null) return;
        if (_firstName is not null) _firstName.Value = (make.FirstName ?? string.Empty).ToUpperInvariant();
        if (_lastName is not null) _lastName.Value = (make.LastName ?? string.Empty).ToUpperInvariant();
        if (_series is not null)
        {
            _series.Sprite = StaticAssets.GetSeriesIconImage(make.SeriesId);
            _series.SceneObject.SetActive(_series.Sprite is not null);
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
        ControlSounds.Play(AssetPaths.Audio.ScreenWipe_DISAPPEAR_CreateYourOwnVehicle);
        ClearSeriesSprite();
        base.OnClosing();
    }

    public void ClearSeriesSprite()
    {
        if (_series is null) return;
        _series.SceneObject.SetActive(false);
        if (_series.Sprite is not null) _series.Sprite = null;
    }

    protected override void OnViewDestroy()
    {
        if (_carGrid.IsAlive() && _onGridItem is not null) _carGrid!.GridItemClicked.RemoveListener(_onGridItem);
        SceneManager.UnloadSceneAsync(AssetConstants.Scenes.CarCustomizerHomeScene);
        ClearSFX();
        if (_fadeOutControl.IsAlive()) _fadeOutControl!.SetAlphas(new float[CAR_COUNT]);
        base.OnViewDestroy();
    }
}

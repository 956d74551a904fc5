using System.Globalization;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

/// <summary>
/// The menu scene's references, and the dressing of the garage's custom car in the companion's default customized
/// vehicle: its baked body texture, its two number digits with their colour, and its wheel colour.
/// </summary>
public sealed class MainMenuComponents : Behaviour
{
    public const string NUMBER_MAIN = "_MainTex";
    public const string NUMBER_MASK = "_Mask";
    public const string NUMBER_COLOR_PROPERTY = "_R";
    public const string WHEEL_COLOR_PROPERTY = "_R";

    public const string CarCustomizerGroup = "CarCustomizerGroup";
    public const string DefaultVehicleNumberPref = "DefaultVehicleNumber";

    // Where the customizer bakes a vehicle's body and where its number images live.
    public const string BreakdownFolder = "/breakdown/";
    public const string NumbersFolder = "CarCustomizer/Numbers/";
    public const string NumberDiff = "/img_diff";
    public const string NumberMask = "/img_mask";

    public SceneObject? tuningsPriceTemplate;
    public SceneObject? carClassesTemplate;
    public SceneObject? menuGuiTemplate;
    public SceneObject? menuLandscapeGuiTemplate;
    public SceneObject? playerProfileTemplate;
    public SceneObject? soundManagerTemplate;
    public SceneObject? missionsTemplates;
    public SceneObject? dailyEventControllerTemplate;
    public SceneObject? kelvaraLogo;
    public Camera? menu3DCamera;
    public Menu3DCaneraParams? menu3DCameraParams;

    [NotCopied] private AssetGroup? _group;
    [NotCopied] private Texture2D? _customSkin;
    public List<Material> _shopMaterials = new();
    public List<Material> _gameMaterials = new();
    public List<Material> _leftNumbers = new();
    public List<Material> _rightNumbers = new();
    public List<Material> _tires = new();
    [NotCopied] private readonly List<Texture> _loadedAssets = new();
    [NotCopied] public TuningPrice? tunings;

    private static MainMenuComponents? instance;

    /// <summary>The registered instance; when none (or it died), the first one found in the loaded scenes.</summary>
    public static MainMenuComponents? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = SceneObject.FindObjectOfType<MainMenuComponents>();
            return instance;
        }
    }

    /// <summary>The custom car's decoded body texture; none until a readable one was imported.</summary>
    public Texture2D? CustomSkin => _customSkin;

    public AssetGroup? Group => _group;

    protected override void Awake()
    {
        if (instance.IsAlive()) return;
        instance = this;
        ImportCustomCar();
    }

    /// <summary>
    /// Reads everything first (body file, digits, colours), so a missing file or a bad colour text ends the import
    /// before any material changes; then dresses the materials.
    /// </summary>
    private void ImportCustomCar()
    {
        // Each menu entry imports anew: what an earlier visit found no longer holds until it is read again.
        CustomCarLivery.Clear();
        _group = AppController.Instance.GetManager<AssetManager>()?.GetAssetGroup(CarCustomizerGroup);
        if (_group is null) Log.Warning("[MainMenuComponents] no asset manager: the customizer's asset group is not kept.");

        var vehicle = Prefs.GetInt(DefaultVehicleNumberPref, 0);
        var path = Mireth.Project.Managers.CarCustomizerManager.BodyTexturePath(vehicle);
        byte[] bytes;
        Color numberColour, wheelColour;
        int left, right;
        try
        {
            bytes = File.ReadAllBytes(path);
            left = Prefs.GetInt(CarClasses.CAR_LEFT_NUM_PREF, 0);
            right = Prefs.GetInt(CarClasses.CAR_RIGHT_NUM_PREF, 0);
            numberColour = ReadColour(CarClasses.CAR_NUM_COLOR_PREF);
            wheelColour = ReadColour(CarClasses.CAR_WHEEL_COLOR_PREF);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // A player who has not customized a car yet has no baked body: the plain one is the expected look.
            Log.Info("[MainMenuComponents] no customized car yet (" + path + "): the plain body stays.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error("[MainMenuComponents] the custom car keeps the plain body: " + e.Message);
            return;
        }

        var skin = new Texture2D(1, 1, TextureFormat.ARGB32, false);
        if (skin.LoadImage(bytes))
        {
            skin.Apply();
            _customSkin = skin;
            // The baked body carries its colours: it is drawn untinted.
            foreach (var m in _shopMaterials) Wear(m, skin);
            foreach (var m in _gameMaterials) Wear(m, skin);
        }
        else
        {
            // A damaged bake would paint the body with a one-pixel texture: the plain body looks right instead.
            Log.Error("[MainMenuComponents] the custom car's body texture " + path + " is not a picture; the plain body stays.");
            Destroy(skin);
        }

        CustomCarLivery.Set(_customSkin, left, right, numberColour, wheelColour);
        DressNumber(left, _leftNumbers, numberColour);
        DressNumber(right, _rightNumbers, numberColour);
        foreach (var m in _tires) m.SetColor(WHEEL_COLOR_PROPERTY, wheelColour);
    }

    private static void Wear(Material m, Texture2D skin)
    {
        m.MainTexture = skin;
        m.Color = Color.white;
    }

    /// <summary>A colour hand-over key: six hexadecimal digits RRGGBB, white when empty; anything else is an error.</summary>
    private static Color ReadColour(string key)
    {
        var text = Prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text)) return Color.white;
        if (text.Length < 6 || !int.TryParse(text.AsSpan(0, 6), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            throw new FormatException($"the colour \"{key}\" holds \"{text}\", not six hexadecimal digits");
        return text.ToColorRGB();
    }

    private void DressNumber(int digit, List<Material> materials, Color colour)
    {
        var folder = NumbersFolder + digit.ToString(CultureInfo.InvariantCulture);
        var diff = Resources.Load<Texture>(folder + NumberDiff);
        var mask = Resources.Load<Texture>(folder + NumberMask);
        if (diff is not null) _loadedAssets.Add(diff);
        if (mask is not null) _loadedAssets.Add(mask);
        foreach (var m in materials)
        {
            m.SetTexture(NUMBER_MAIN, diff);
            m.SetTexture(NUMBER_MASK, mask);
            m.SetColor(NUMBER_COLOR_PROPERTY, colour);
        }
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        foreach (var t in _loadedAssets) Resources.UnloadAsset(t);
        _loadedAssets.Clear();
    }

    /// <summary>Forgets the registered instance (the loading scene between scenes, and tests).</summary>
    internal static void ClearInstance() => instance = null;
}

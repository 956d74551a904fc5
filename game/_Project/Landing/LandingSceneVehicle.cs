using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Vehicles;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

/// <summary>
/// The saved vehicle on the home stage: one of the three body models, painted with its baked body texture, its two
/// number digits and its wheel colour; it can glow to invite the user to the garage.
/// </summary>
public sealed class LandingSceneVehicle : Behaviour
{
    internal const string _bodyString = "body";
    internal const string _pngString = ".png";
    public const string NUMBER_MAIN = "_MainTex";
    public const string NUMBER_MASK = "_Mask";
    public const string NUMBER_COLOR_PROPERTY = "_R";
    public const string WHEEL_COLOR_PROPERTY = "_R";
    public const string BreakdownFolder = "/breakdown/";
    public const string CustomizerGroup = "CarCustomizerGroup";

    internal SceneObject? _fordF150Object, _chevyCamaroObject, _toyotaCamryObject;
    internal Material? _fordF150BodyMaterial, _fordF150LeftNumberMaterial, _fordF150RightNumberMaterial, _fordF150TireMaterial;
    internal Material? _chevyCamaroBodyMaterial, _chevyCamaroLeftNumberMaterial, _chevyCamaroRightNumberMaterial, _chevyCamaroTireMaterial;
    internal Material? _toyotaCamryBodyMaterial, _toyotaCamryLeftNumberMaterial, _toyotaCamryRightNumberMaterial, _toyotaCamryTireMaterial;
    internal Material? _glowMaterial;
    internal Animator? _vehicleGlowAnimator;
    public float _glowPower;
    internal GlowEffect? _glowEffect;

    /// <summary>What each model's body shows without a baked texture (by model id): its own detail texture, in plain paint.</summary>
    internal Texture?[] _defaultSkins = Array.Empty<Texture?>();
    internal Color _defaultPaint = Color.white;

    [NotCopied] private int _glowPowerPropertyID;
    [NotCopied] private AssetGroup? _group;
    [NotCopied] private Texture2D? _customSkin;
    [NotCopied] private List<Texture2D> _loadedAssets = new();
    [NotCopied] private static readonly HashSet<string> MissingSkinsLogged = new(StringComparer.Ordinal);
    [NotCopied] private static Texture2D? s_noDigit;

    /// <summary>The vehicle on the stage (none before the garage is read or with an empty garage).</summary>
    public CarSaveData? SaveData { get; private set; }

    internal IReadOnlyList<Texture2D> LoadedAssets => _loadedAssets;
    internal Texture2D? CustomSkin => _customSkin;

    protected override void OnEnable()
    {
        _glowPowerPropertyID = Shader.PropertyToID(VehicleShaderNames.GlowPowerProperty);
        StartRoutine(WaitForGarage());
    }

    private IEnumerator WaitForGarage()
    {
        while (!CarCustomizerManager.IsInitialized()) yield return null;
        SetupVehicle(CarCustomizerManager.GetDefaultVehicleSaveData());
    }

    protected override void Update()
    {
        if (_vehicleGlowAnimator is not null && _vehicleGlowAnimator.IsAlive() && _vehicleGlowAnimator.Enabled && _glowMaterial is not null)
            _glowMaterial.SetFloat(_glowPowerPropertyID, _glowPower);
    }

    protected override void OnDisable()
    {
        if (_loadedAssets.Count > 1) _loadedAssets.Clear();
    }

    public void EnableVehicleGlow()
    {
        if (_glowEffect is not null) _glowEffect.Enabled = true;
        if (_vehicleGlowAnimator is not null) _vehicleGlowAnimator.Enabled = true;
    }

    public void DisableVehicleGlow()
    {
        if (_vehicleGlowAnimator is not null) _vehicleGlowAnimator.Enabled = false;
        _glowMaterial?.SetFloat(Shader.PropertyToID(VehicleShaderNames.GlowPowerProperty), 0f);
        if (_glowEffect is not null) _glowEffect.Enabled = false;
    }

    public void DelayedDisableVehicleGlow() => StartRoutine(DisableAfterFrames());

    private IEnumerator DisableAfterFrames()
    {
        yield return new WaitForFrames(3);
        DisableVehicleGlow();
    }

    /// <summary>Shows <paramref name="data"/> on the stage; no data (an empty garage) or an unknown model shows none.</summary>
    public void SetupVehicle(CarSaveData? data)
    {
        _fordF150Object?.SetActive(false);
        _chevyCamaroObject?.SetActive(false);
        _toyotaCamryObject?.SetActive(false);
        SaveData = data;
        if (data is null) return;

        _group = AppController.Instance.GetManager<AssetManager>()?.GetAssetGroup(CustomizerGroup);
        var path = CarCustomizerManager.BodyTexturePath(data);
        var bytes = ReadSkin(path);
        var numberColour = Parse(data.NumberColor);
        var wheelColour = Parse(data.WheelColor);

        if (_customSkin.IsAlive()) Destroy(_customSkin!);
        _customSkin = null;
        if (bytes is not null)
        {
            var skin = new Texture2D(1, 1) { Name = "CustomSkin" + data.CustomVehicleID };
            if (skin.LoadImage(bytes)) _customSkin = skin;
            else
            {
                Destroy(skin);
                Log.Warning("[LandingSceneVehicle] the body texture " + path + " does not decode; it is baked again from the saved vehicle.");
            }
        }

        var (model, body, left, right, tyre) = data.CarType switch
        {
            0 => (_chevyCamaroObject, _chevyCamaroBodyMaterial, _chevyCamaroLeftNumberMaterial, _chevyCamaroRightNumberMaterial, _chevyCamaroTireMaterial),
            1 => (_toyotaCamryObject, _toyotaCamryBodyMaterial, _toyotaCamryLeftNumberMaterial, _toyotaCamryRightNumberMaterial, _toyotaCamryTireMaterial),
            2 => (_fordF150Object, _fordF150BodyMaterial, _fordF150LeftNumberMaterial, _fordF150RightNumberMaterial, _fordF150TireMaterial),
            _ => default,
        };
        if (model is null) return;
        model.SetActive(true);
        if (body is not null)
        {
            // A baked skin carries its own paint; without one the body shows plain.
            body.MainTexture = _customSkin ?? ((uint)data.CarType < (uint)_defaultSkins.Length ? _defaultSkins[data.CarType] : null);
            body.Color = _customSkin is not null ? Color.white : _defaultPaint;
        }
        // A saved vehicle whose texture is gone or damaged is baked again from its record (after this frame is drawn).
        if (_customSkin is null && !data.Obsolete && data.CustomVehicleID >= 0 && body is not null)
            StartRoutine(RebuildSkin(data, body, model.GetComponent<VehicleBody>()));
        SetNumber(left, data.CustomVehicleLeftNumPref, numberColour);
        SetNumber(right, data.CustomVehicleRightNumPref, numberColour);
        tyre?.SetColor(WHEEL_COLOR_PROPERTY, wheelColour);
    }

    private IEnumerator RebuildSkin(CarSaveData data, Material body, VehicleBody? shape)
    {
        yield return new WaitForEndOfFrame();
        // Another vehicle may have come on the stage meanwhile.
        if (!ReferenceEquals(SaveData, data) || _customSkin.IsAlive()) yield break;
        var detail = (uint)data.CarType < (uint)_defaultSkins.Length ? _defaultSkins[data.CarType] : null;
        var skin = Mireth.Project.Landing.BodySkinRebuild.Rebuild(data, detail, shape);
        if (skin is null) yield break;
        _customSkin = skin;
        body.MainTexture = skin;
        body.Color = Color.white;
    }

    /// <summary>Whether the shown vehicle wears a baked skin (read from its file or baked again).</summary>
    internal bool HasCustomSkin => _customSkin.IsAlive();

    private void SetNumber(Material? material, int digit, Color colour)
    {
        if (material is null) return;
        var folder = "CarCustomizer/Numbers/" + digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var diffuse = Resources.Load<Texture2D>(folder + "/img_diff");
        var mask = Resources.Load<Texture2D>(folder + "/img_mask");
        if (diffuse is not null) _loadedAssets.Add(diffuse);
        if (mask is not null) _loadedAssets.Add(mask);
        // A digit with no image shows nothing rather than a blank plate.
        material.SetTexture(NUMBER_MAIN, diffuse ?? NoDigit());
        material.SetTexture(NUMBER_MASK, mask);
        material.SetColor(NUMBER_COLOR_PROPERTY, colour);
    }

    private static Texture2D NoDigit()
    {
        if (s_noDigit.IsAlive()) return s_noDigit!;
        var t = new Texture2D(1, 1) { Name = "NoDigit" };
        t.SetPixel32(0, 0, new Color32(0, 0, 0, 0));
        t.Apply();
        return s_noDigit = t;
    }

    /// <summary>The body texture's bytes, or none (logged once per file) when the file is gone or unreadable.</summary>
    private static byte[]? ReadSkin(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool first;
            lock (MissingSkinsLogged) first = MissingSkinsLogged.Add(path);
            if (first) Log.Warning("[LandingSceneVehicle] No body texture at " + path + "; showing the plain body. " + e.Message);
            return null;
        }
    }

    /// <summary>A saved colour; one that does not parse paints white.</summary>
    private static Color Parse(string? html) => Color.TryParseHtml(html, out var c) ? c : Color.white;
}

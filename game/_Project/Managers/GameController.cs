using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;
using Mireth.Tolvane.Managers;
using Mireth.Tolvane.Net;
using Pitvane.Engine;

namespace Mireth.Project;

/// <summary>
/// The companion's root: registers the five managers when it is created, switches into the boot mode when it
/// starts, holds the UI canvas with its view managers, the content updater and the current section, and offers the
/// screens short getters and <see cref="GetAsset{TAsset}"/>. Survives scene loads from its first access on.
/// </summary>
public sealed partial class GameController : SingletonComponent<GameController>
{
    public const string OLD_VEHICLES_CLEARED_PREF = "OldVehiclesCleared";

    // The customizer's folder of baked body textures.
    private const string BreakdownFolder = "/breakdown/";

    // Set on the boot scene's object.
    internal SceneObject? _landingScene3DObjects;
    public TopMenuBarSections CurrentActiveAppSection = TopMenuBarSections.HOME;
    internal UpdateManager? _updateManager;

    /// <summary>Loading progress for a loading screen (status, progress); nothing raises it.</summary>
    [NotCopied] public Action<string, float>? OnLoadingProgressUpdated;

    [NotCopied] private RESTService? _apiRestService;

    public bool JSON_DATA_IS_VALID { get; set; }
    public bool HAS_DATA_BEEN_CHECKED { get; set; }

    public AssetManager? AssetManager => AppController.Instance.GetManager<AssetManager>();
    public AudioManager? AudioManager => AppController.Instance.GetManager<AudioManager>();
    public ModeManager? ModeManager => AppController.Instance.GetManager<ModeManager>();
    public PrefsManager? PrefsManager => AppController.Instance.GetManager<PrefsManager>();
    public DataManager? DataManager => AppController.Instance.GetManager<DataManager>();

    /// <summary>The held content updater; none once it died with a scene the arcade replaced.</summary>
    public UpdateManager? UpdateManager => _updateManager.IsAlive() ? _updateManager : null;

    public RESTService? ApiRestService => _apiRestService;

    protected override void OnBehaviourCreate()
    {
        var host = AppController.Instance;
        host.RegisterManager<AssetManager>();
        host.RegisterManager<AudioManager>();
        host.RegisterManager<ModeManager>();
        host.RegisterManager<PrefsManager>();
        host.RegisterManager<DataManager>();
        // The content store re-creates an updater through the live root, whichever copy ran this.
        StaticAssets.ReInitializeUpdater = static doesDeviceHaveJson => Instance.ReInitialize(doesDeviceHaveJson);
        if (SceneObject.GetComponent<SettingsSaveNotice>() is null) SceneObject.AddComponent<SettingsSaveNotice>();
    }

    protected override void Start()
    {
        Disable3DLandingObjects();
        ModeManager?.ChangeMode<BootMode>();
        ClearOldVehicles();
    }

    /// <summary>
    /// The template or asset at <paramref name="assetPath"/> in the group as a <typeparamref name="TAsset"/>. A path that
    /// is missing or of another type is loaded once more and then reported as an error with none as the result.
    /// </summary>
    public TAsset? GetAsset<TAsset>(string assetGroupName, string assetPath) where TAsset : class
    {
        var assets = AssetManager;
        if (assets is null)
        {
            Log.Error("[GameController] GetAsset(" + assetPath + ") was called before the asset manager was registered.");
            return null;
        }
        var found = assets.FindAssetInGroup(assetGroupName, assetPath, enforceReload: true)?.CastTo<TAsset>();
        if (found is not null) return found;
        found = assets.EnforceAssetLoad(assetGroupName, assetPath).CastTo<TAsset>();
        if (found is not null) return found;
        Log.Error("[GameController] GetAsset: the resource '" + assetPath + "' in the group '" + assetGroupName
            + "' does not exist or is not a " + typeof(TAsset).Name + ".");
        return null;
    }

    /// <summary>Takes a content updater when none is held: one in the loaded scenes (not started), or a new one that starts.</summary>
    public void ReInitialize(bool doesDeviceHaveJson)
    {
        if (UpdateManager is not null) return;
        var found = SceneObject.FindObjectOfType<UpdateManager>();
        if (found is not null)
        {
            _updateManager = found;
            return;
        }
        var added = AdoptUpdater();
        if (doesDeviceHaveJson) added.CheckForLocalJson();
        else added.CheckForUpdates();
    }

    /// <summary>The held updater, else one found in the loaded scenes, else a new one on the root's object; none is started.</summary>
    internal UpdateManager AdoptUpdater()
    {
        var held = UpdateManager;
        if (held is not null) return held;
        held = SceneObject.FindObjectOfType<UpdateManager>() ?? SceneObject.AddComponent<UpdateManager>();
        _updateManager = held;
        return held;
    }

    public void ContinueOnBehaviourAwake()
    {
        var data = DataManager;
        data?.SetNextFeaturedDriver();
        data?.SetNextFeaturedTrack();
        _apiRestService = new RESTService(new Uri(StaticAssets.VideoFeedBaseUrl()), isQueued: true);
    }

    public void Set3DLandingObjects(SceneObject landingObjects) => _landingScene3DObjects = landingObjects;

    /// <summary>
    /// Shows the home stage. After the arcade the first scene comes back with a stage of its own while the held one
    /// went with the old scene: the loaded scene's stage is taken then.
    /// </summary>
    public void Enable3DLandingObjects()
    {
        if (!_landingScene3DObjects.IsAlive())
        {
            var controller = SceneObject.FindObjectOfType<LandingScene3DController>(includeInactive: true);
            _landingScene3DObjects = controller?._allLanding3DObjects;
        }
        _landingScene3DObjects?.SetActive(true);
    }

    public void Disable3DLandingObjects()
    {
        if (_landingScene3DObjects.IsAlive()) _landingScene3DObjects!.SetActive(false);
    }

    /// <summary>The screen's diagonal in inches (the density is never 0 on this engine).</summary>
    public float DeviceDiagonalSizeInInches()
    {
        float dpi = Screen.Dpi;
        float w = Screen.Width / dpi, h = Screen.Height / dpi;
        return MathF.Sqrt(w * w + h * h);
    }

    /// <summary>
    /// Once per installation: deletes the old vehicles' picture and texture files and empties the garage. The emptied
    /// garage is saved too, so its vehicles do not come back without their files at the next start.
    /// </summary>
    public void ClearOldVehicles()
    {
        if (Prefs.HasKey(OLD_VEHICLES_CLEARED_PREF)) return;
        var root = Application.DataPath.TrimEnd('/', '\\');
        DeleteFilesIn(root + CarCustomizerManager.CUSTOMIZER_PATH);
        DeleteFilesIn(root + BreakdownFolder);
        var garage = CarCustomizerManager.GetPaths();
        if (garage is not null)
        {
            garage.Vehicles.Clear();
            CarCustomizerManager.Save();
        }
        Prefs.SetInt(OLD_VEHICLES_CLEARED_PREF, 1);
    }

    public void RefreshAssets(CountdownTimer timer)
    {
        var assets = AssetManager;
        if (assets is null) return;
        var paths = assets.ValidateAssetGroup(assets.MasterGroup, AssetsRefreshed, null);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[GameController] RefreshAssets ({0}) : {1}", paths.Length, paths));
    }

    public void AssetsRefreshed(Asset[] assets) => Log.Info("[GameController] Done loading assets: Refreshed");

    public void ResetTimer() { }

    private static void DeleteFilesIn(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder))
        {
            try
            {
                File.SetAttributes(file, FileAttributes.Normal);
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("[GameController] could not delete " + file + ": " + e.Message);
            }
        }
    }

    protected override void OnBehaviourDestroy()
    {
        _apiRestService?.Dispose();
        _apiRestService = null;
    }
}

using Pitvane.Engine;

/// <summary>
/// Starts the menu scene: sets the quality tier and builds the scene's global objects from their templates in the order the later ones need
/// them (catalogue, missions, profile, prices, sound, interface, night race).
/// </summary>
public sealed class MainMenuController : Behaviour
{
    public MainMenuComponents? components;

    protected override void Awake()
    {
        components ??= GetComponent<MainMenuComponents>();
        SetQuality();
        LoadTemplates();
    }

    /// <summary>The device's quality tier, as every arcade scene sets it when it starts.</summary>
    public void SetQuality() => QualityManager.SetQuality(QualityManager.CalculateQualityLevel());

    /// <summary>Instantiates the seven templates at the origin under this object, each under its scene name.</summary>
    public void LoadTemplates()
    {
        var c = components;
        if (c is null)
        {
            Log.Error("[MainMenuController] the menu scene has no components to build from.");
            return;
        }
        Spawn(c.carClassesTemplate, "CarClasses");
        Spawn(c.missionsTemplates, "Missions");
        Spawn(c.playerProfileTemplate, "PlayerProfile");
        var tunings = Spawn(c.tuningsPriceTemplate, "Tunings");
        c.tunings = tunings?.GetComponent<TuningPrice>();
        Spawn(c.soundManagerTemplate, "SoundManager");
        Spawn(PlatformKind.IsTv ? c.menuLandscapeGuiTemplate : c.menuGuiTemplate, "MenuGUI");
        Spawn(c.dailyEventControllerTemplate, null);
    }

    private SceneObject? Spawn(SceneObject? template, string? name)
    {
        if (template is null)
        {
            Log.Warning("[MainMenuController] a template of the menu scene is not set" + (name is null ? "." : ": " + name + "."));
            return null;
        }
        var instance = Instantiate(template, System.Numerics.Vector3.Zero, Transform.Rotation);
        instance.Transform.SetParent(Transform, worldPositionStays: true);
        if (name is not null) instance.Name = name;
        return instance;
    }
}

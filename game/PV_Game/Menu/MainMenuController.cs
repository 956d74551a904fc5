/// <summary>
/// Starts the menu scene: sets the quality tier and builds the scene's global objects from their templates in the order the later ones need
/// them (catalogue, missions, profile, prices, sound, interface, night race).
/// </summary>
public sealed class MainMenuController : SceneStartup<MainMenuComponents>
{
    protected override string SceneKind => "menu";

    /// <summary>Instantiates the seven templates at the origin under this object, each under its scene name.</summary>
    protected override void Build(MainMenuComponents c)
    {
        // The garage sells and races every class. A night race narrows the catalogue to its car's class, and not
        // every way out of it (the results' cup, the companion and race day again) widens it back: the menu does.
        CarClasses.loadClass = -1;
        Spawn(c.carClassesTemplate, "CarClasses");
        Spawn(c.missionsTemplates, "Missions");
        Spawn(c.playerProfileTemplate, "PlayerProfile");
        var tunings = Spawn(c.tuningsPriceTemplate, "Tunings");
        c.tunings = tunings?.GetComponent<TuningPrice>();
        Spawn(c.soundManagerTemplate, "SoundManager");
        Spawn(PlatformKind.IsTv ? c.menuLandscapeGuiTemplate : c.menuGuiTemplate, "MenuGUI");
        Spawn(c.dailyEventControllerTemplate, null);
    }
}

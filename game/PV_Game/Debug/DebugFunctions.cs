using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The menu scene's debug widget: shown only in debug mode; its buttons reset, unlock or top up the profile, or upgrade the selected car's tier.</summary>
public sealed class DebugFunctions : Behaviour
{
    public UIWidget? debugWidget;

    protected override void Start()
    {
        if (debugWidget.IsAlive()) debugWidget!.SceneObject.SetActive(Zentor.DebugMode.active);
    }

    public void ResetGame()
    {
        Profile.Instance?.Reset();
        ReloadMenu();
    }

    /// <summary>Level 22 and 3,200,000 coins in the live profile; not saved here.</summary>
    public void UnlockGame()
    {
        if (Profile.Instance is { } p)
        {
            p.data.playerLevel = 22;
            p.data.total.coins = 3200000;
        }
        ReloadMenu();
    }

    public void AddOneOfEach()
    {
        if (Profile.Instance is { } p)
        {
            p.data.playerLevel += 1;
            p.data.total.coins += 1000;
            p.AddGold(1000, true);
        }
        ReloadMenu();
    }

    /// <summary>The menu's own tier upgrade of the selected car.</summary>
    public void NextTier() => SceneObject.FindObjectOfType<MainMenuGUI>()?.UpgradeCarNextTier();

    private static void ReloadMenu()
    {
        CarClasses.loadClass = -1;
        LevelLoader.LoadLevel(LevelLoader.MainMenu, true, null);
    }
}

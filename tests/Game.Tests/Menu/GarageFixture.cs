/*
 * Builds the garage controller on a bare panel, so that tests can drive it without loading the
 * menu scene. The constructor prepares the profile and the widgets first, then activates the panel
 * and steps one frame, so the controller starts with everything in place. Tests then select cars
 * through Show and read W, Fakes or the profile; Dispose hands the clean-up to the MenuFixture.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.Menu;

/// <summary>The garage controller on the stand-in panel, with labels and sprites of the toolkit and fake widgets.</summary>
public sealed class GarageFixture : IDisposable
{
    public MenuFixture Menu { get; }
    public FakeGarageWidgets Fakes { get; } = new();
    public MainMenuGUI Gui { get; private set; } = null!;
    public GarageWidgets W => Gui.widgets;

    public GarageFixture(float coins = 0f, int level = 1, Action<Profile>? prepare = null)
    {
        Menu = new MenuFixture();
        Menu.Arcade.Spawn<TuningPrice>("PV_Game/TuningPrice");
        var profile = Profile.Instance!;
        profile.data.total.coins = coins;
        profile.data.playerLevel = level;
        // Runs after the coins and level are set, so a test's callback can override both.
        prepare?.Invoke(profile);

        // Inactive while the component is added: its start-up must not run before the widgets
        // below are assigned.
        Menu.Panel.SetActive(false);
        Gui = Menu.Panel.AddComponent<MainMenuGUI>();
        Fakes.Fill(Gui.widgets);
        var w = Gui.widgets;
        w.pot = Label("Pot");
        w.reputation = Label("Reputation");
        w.playerLevelLabel = Label("Level");
        w.carNameLabel = Label("CarName");
        w.carTierLabel = Label("CarTier");
        w.purchasePrice = Label("Price");
        w.purchaseCurrency = Label("Currency");
        for (int i = 0; i < 4; i++)
        {
            w.paintPrices[i] = Label("PaintPrice" + i);
            w.paintPreviews[i] = Sprite("PaintPreview" + i);
        }
        for (int i = 0; i < 9; i++)
        {
            w.carColorSprites[i] = Sprite("ColorSprite" + i);
            w.carColorFrames[i] = Sprite("ColorForeGround" + i);
        }
        w.levelBar = new SceneObject("LevelBar", Menu.Panel.Transform).AddComponent<UIProgressBar>();
        Menu.Panel.SetActive(true);
        Step();
    }

    private UILabel Label(string name) => new SceneObject(name, Menu.Panel.Transform).AddComponent<UILabel>();

    private UISprite Sprite(string name) => new SceneObject(name, Menu.Panel.Transform).AddComponent<UISprite>();

    public CarSelection Carousel => Gui.carselection!;

    public void Step(int frames = 1) => Menu.Host.Step(frames);

    /// <summary>Shows car <paramref name="index"/> of the ring as a finished carousel selection does.</summary>
    public void Show(int index)
    {
        // Sets the ring's index and camera angle directly, so no frames pass for the turn; index 2
        // puts the camera at twice the ring's degree.
        var c = Carousel;
        c.selected = index;
        c.camera_deg = c.degree * index;
        Gui.CarSelected(c.cars[index].tuning!);
    }

    public void Dispose() => Menu.Dispose();
}

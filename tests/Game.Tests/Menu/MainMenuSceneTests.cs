using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public class MainMenuSceneTests
{
    [Fact]
    public void The_menu_scene_builds_the_garage_with_the_companions_custom_car_first_on_the_ring()
    {
        CarSelection.ClearInstance();
        MainMenuComponents.ClearInstance();
        using var f = new ArcadeFixture();
        CompanionScenes.Install(f.Host.Engine);
        // The companion's default vehicle: a Camry (custom class 1) with a baked body.
        f.Prefs.SetInt(CarClasses.CAR_PREF, 1);
        f.Prefs.SetInt("DefaultVehicleNumber", 2);
        var skin = new Texture2D(16, 8);
        for (int x = 0; x < 16; x++) for (int y = 0; y < 8; y++) skin.SetPixel(x, y, new Color(0.9f, 0.1f, 0.6f));
        Directory.CreateDirectory(Path.Combine(f.DataPath, "breakdown"));
        File.WriteAllBytes(Path.Combine(f.DataPath, "breakdown", "body2.png"), skin.EncodeToPNG());

        SceneManager.LoadScene(MainMenuScene.BuildIndex);
        f.Host.Step(5);

        Assert.Equal(MainMenuScene.Name, SceneManager.ActiveScene.Name);
        var carousel = CarSelection.Instance!;
        Assert.Equal(13, carousel.CarCount());
        Assert.Equal("Custom_Camry", carousel.cars[0].shop_car!.Name);
        Assert.Equal(13, carousel.pageDots.Count);
        // The custom car wears the baked body; a catalogue car its first paint job.
        var customBody = carousel.cars[0].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.SharedMaterial!;
        Assert.Equal((16, 8), (customBody.MainTexture!.Width, customBody.MainTexture.Height));
        var other = carousel.cars[1].shop_car!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.Material!;
        Assert.Equal("PV_Game/Cars/Paint/Car_21_vinyl0", other.GetTexture("_VinylTex")!.Name);
        // The garage panel is registered and shows the shown car and the balances.
        var panel = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;
        var gui = panel.GetComponent<MainMenuGUI>()!;
        Assert.Same(carousel.cars[0].tuning, gui.selectedCarTuning);
        Assert.Equal("0", gui.widgets.pot!.text);
        Assert.Equal("§0", gui.widgets.reputation!.text);
        Assert.EndsWith("1", gui.widgets.carTierLabel!.text);

        // The arrow's press turns to the next car.
        gui.carSelectionNextCar();
        for (int i = 0; i < 120 && carousel.selected != 1; i++) f.Host.Step();
        Assert.Equal(1, carousel.selected);
        f.Host.Step(); // the selection is announced on the next frame
        Assert.True(gui.car_purchase_mode);
        Assert.Equal(MainMenuGUI.Amount(carousel.cars[1].tuning!.CarPrice), gui.widgets.purchasePrice!.text);
        MainMenuComponents.ClearInstance();
        CarSelection.ClearInstance();
    }
}

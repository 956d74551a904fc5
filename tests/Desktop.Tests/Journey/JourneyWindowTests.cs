using System.Numerics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Customizer;
using Mireth.Project.Modes;
using Mireth.Project.Scenes;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;
using static Pitvane.Desktop.Tests.Journey.JourneySteps;

namespace Pitvane.Desktop.Tests.Journey;

/// <summary>
/// The first visit of a new player on the sample league, driven through the real app with clicks only: boot, the
/// first-run favourite driver, a car made in the customizer, home with that car on its stage, and race day's garage
/// with the custom car on its turntable. Each stop is a screenshot the test reads. The same player's race and the
/// star it earns are <see cref="RaceJourneyWindowTests"/>.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class JourneyWindowTests(WindowFixture window)
{
    private static readonly Color32 Paint = new(0xFF, 0xA1, 0x00, 255); // the signal-orange swatch

    private sealed class Stops : Trip
    {
        public string? FirstScreen, DriverName, FavouriteName;
        public int Vehicles;
        public (int W, int H) Garage;
        public Rect CarOnStage, GarageCar, RaceDayButton;
        public bool BodyBaked, CustomCarShown;
    }

    [DisplayFact]
    public void A_new_player_picks_a_favourite_makes_a_car_and_finds_it_on_the_home_stage_and_in_the_arcade_garage()
    {
        var s = Run(window, "journey", Drive);
        s.SaveShots("journey-");
        var shots = s.ShotsByName();

        // First run: the favourite-driver pick, navy with the drivers' coloured tiles.
        Assert.Equal(nameof(DriverSelectScreen), s.FirstScreen);
        Assert.Equal(s.DriverName, s.FavouriteName);
        var first = shots["1-favourite-driver"];
        Assert.True(Close(Navy, first.GetPixel(first.Width / 2, 6), 8), "the page's navy");
        Assert.True(Count(first, new Rect(0, 0, first.Width, first.Height * 0.7f), Saturated) > 20000, "the drivers' tiles");

        // The customizer's editor with the car painted orange and the yellow save button; the save baked a body and kept a vehicle.
        var editor = shots["2-customizer"];
        Assert.True(Count(editor, new Rect(0, editor.Height * 0.3f, editor.Width, editor.Height * 0.6f), Painted) > 5000, "the car painted orange in the editor");
        Assert.True(Count(editor, new Rect(0, 0, editor.Width, editor.Height), Yellowish) > 2000, "the save button");
        Assert.True(s.BodyBaked, "the car's body was baked to the data folder");
        Assert.Equal(1, s.Vehicles);

        // Home: the new car stands on the stage in its paint, race day is the yellow button.
        var home = shots["3-home"];
        Assert.True(Count(home, s.CarOnStage, Painted) > s.CarOnStage.width * s.CarOnStage.height * 0.2f, "the orange car on the stage");
        Assert.True(Count(home, s.RaceDayButton, Yellowish) > s.RaceDayButton.width * s.RaceDayButton.height * 0.5f, "race day");

        // The arcade's garage, portrait, with the custom car on its turntable.
        Assert.True(s.Garage.H > s.Garage.W, $"the garage window is {s.Garage.W}x{s.Garage.H}");
        Assert.True(s.CustomCarShown, "the garage shows the custom car (the carousel's car 0 wears the baked body)");
        var garage = shots["4-garage"];
        Assert.True(Count(garage, s.GarageCar, Painted) > s.GarageCar.width * s.GarageCar.height * 0.2f, "the custom car's orange body in the garage");

        // Nothing the player did logged an error.
        Assert.True(!s.Errors().Any(), string.Join("\n", s.Errors()));
    }

    private static Stops Drive(DesktopHost host, SampleLeagueServer league)
    {
        var s = new Stops();
        var engine = host.Engine;
        engine.Prefs.DeleteAll();
        CompanionScenes.Install(engine);
        engine.Scenes.LoadScene(CompanionScenes.BootBuildIndex);

        // 1. Boot to the first run's favourite-driver pick, and pick the first driver.
        Wait(host, () => Modes()?.CurrentMode is MenuMode { IsReady: true } && TopScreen() is DriverSelectScreen { InputEnabled: true }, 90, "the first screen");
        var pick = (DriverSelectScreen)TopScreen()!;
        s.FirstScreen = pick.GetType().Name;
        Wait(host, () => pick.DriverBlocks.Count > 0 && pick.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 10, "the drivers' tiles");
        Settle(host, 0.4);
        Snap(host, s, "1-favourite-driver");
        s.DriverName = pick.DriversList[0].FullName;
        Click(host, Centre(pick.DriverBlocks[0]));

        // 2. The customizer: a model, then the editor; the first-run hint away; save.
        Wait(host, () => TopScreen() is CarCustomizerHome { InputEnabled: true, HasModels: true }, 30, "the model choice");
        var models = (CarCustomizerHome)TopScreen()!;
        s.FavouriteName = FavouriteDriverName();
        Settle(host, 0.5);
        Click(host, Centre(models._carGrid![0]!));
        Settle(host, 0.4);
        Click(host, Centre(models._select!));
        Wait(host, () => TopScreen() is CarCustomizerScreen { InputEnabled: true, Car: not null }, 30, "the editor");
        var editor = (CarCustomizerScreen)TopScreen()!;
        var overlays = GameController.Instance.ViewManager!["Overlays"]!;
        Wait(host, () => overlays.TopView is FTUXOverlay { InputEnabled: true }, 30, "the first-run hint");
        Click(host, Centre(((FTUXOverlay)overlays.TopView!)._closeButton!));
        Wait(host, () => overlays.TopView is null && editor.InputEnabled, 30, "the hint to close");
        // Paint it: the base-colour tab, then the signal-orange swatch.
        Click(host, Centre(editor.Tabs!.GetTab(0)!));
        Settle(host, 0.6);
        var swatches = ((CarCustomizerPanelControl)editor.Tabs.GetPanel("basecolor")!)._itemGrid!;
        CarCustomizerColorOptionItem? swatch = null;
        for (int i = 0; i < swatches.ItemCount; i++)
            if (swatches[i] is CarCustomizerColorOptionItem o && Close(Paint, (Color32)o.Color, 6)) swatch = o;
        Assert.NotNull(swatch);
        Click(host, Centre(swatch!));
        Settle(host, 0.8);
        Snap(host, s, "2-customizer");
        Click(host, Centre(editor._done!));
        Wait(host, () => overlays.TopView is ConfirmOverlay { InputEnabled: true }, 10, "the save question");
        Click(host, Centre(((ConfirmOverlay)overlays.TopView!)._yes!));

        // 3. Home with the new car on the stage.
        Wait(host, () => TopScreen() is LandingScreen { InputEnabled: true } l && l.SceneController?.LandingSceneVehicle is not null, 40, "home");
        var home = (LandingScreen)TopScreen()!;
        var saved = Mireth.Project.Managers.CarCustomizerManager.GetPaths()!.Vehicles;
        s.Vehicles = saved.Count;
        s.BodyBaked = saved.Count == 1 && File.Exists(saved[0].BodyFilePath);
        Settle(host, 1.0);
        var car = Camera.Main!.WorldToScreenPoint(new Vector3(0f, 0.6f, 0f));
        s.CarOnStage = new Rect(car.X - 60, car.Y - 30, 120, 60);
        s.RaceDayButton = RaceDayButton(home);
        Snap(host, s, "3-home");

        // 4. Race day: the arcade's garage in the portrait window, the custom car first on the carousel.
        RaceDayToGarage(host, home, 3.5);
        s.Garage = (host.Backend.RenderWidth, host.Backend.RenderHeight);
        s.CustomCarShown = CarSelection.Instance!.selected == 0 && MainMenuComponents.Instance?.CustomSkin is not null;
        s.GarageCar = new Rect(s.Garage.W * 0.25f, s.Garage.H * 0.66f, s.Garage.W * 0.5f, s.Garage.H * 0.12f);
        Snap(host, s, "4-garage");
        return s;
    }

    private static string? FavouriteDriverName()
    {
        var id = GameController.Instance.PrefsManager!.GetInt(UserDefines.SelectedDriverId, out var v) ? v : -1;
        return Mireth.Project.Managers.StaticAssets.GetDriversList(true).FirstOrDefault(d => d.Id == id)?.FullName;
    }

    private static bool Saturated(Color32 c) => Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 90;

    /// <summary>The orange paint, lit or in shade: red well above green, green well above blue.</summary>
    private static bool Painted(Color32 c) => c.r > 110 && c.g > c.r * 0.35f && c.g < c.r * 0.8f && c.b < c.g * 0.6f;
}

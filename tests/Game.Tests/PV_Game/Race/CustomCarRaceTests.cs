/*
 * Sets up a saved car, walks it from the garage menu into a race and reads back what the race
 * car's renderers draw with. Customized or a single preference goes to the MenuSceneFixture
 * constructor as its set-up. RaceFromGarage then presses the race button and steps the host until
 * GameMode has a car. The tests find the body, number and wheel parts by name under that car and
 * check a log list that RaceFromGarage fills on the way.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.Menu;

namespace Pitvane.Game.Tests.PV_Game.Race;

/// <summary>The companion's customized car from the garage into a race through the loading scene, as a player goes.</summary>
[Collection(ArcadeCollection.Name)]
public sealed class CustomCarRaceTests
{
    /// <summary>
    /// Saves a customized car as preferences plus a body picture under the data path. The digits,
    /// colours and picture size written here are what the theory looks for on the race car, so both
    /// have to change together.
    /// </summary>
    private static void Customized(ArcadeFixture f, Color paint, int left, int right)
    {
        f.Prefs.SetInt(CarClasses.CAR_PREF, 0);
        f.Prefs.SetInt("DefaultVehicleNumber", 3);
        f.Prefs.SetInt(CarClasses.CAR_LEFT_NUM_PREF, left);
        f.Prefs.SetInt(CarClasses.CAR_RIGHT_NUM_PREF, right);
        f.Prefs.SetString(CarClasses.CAR_NUM_COLOR_PREF, "FFFFFF");
        f.Prefs.SetString(CarClasses.CAR_WHEEL_COLOR_PREF, "00FF00");
        var skin = new Texture2D(16, 8);
        // One flat colour over the whole picture lets the theory sample any texel, whichever way
        // up the picture is loaded.
        for (int x = 0; x < 16; x++) for (int y = 0; y < 8; y++) skin.SetPixel(x, y, paint);
        Directory.CreateDirectory(Path.Combine(f.DataPath, "breakdown"));
        File.WriteAllBytes(Path.Combine(f.DataPath, "breakdown", "body3.png"), skin.EncodeToPNG());
    }

    /// <summary>
    /// Needs a garage that already shows the custom car. It returns the car object of the running
    /// race, and the caller's log receives the messages logged from this call on.
    /// </summary>
    private static SceneObject RaceFromGarage(MenuSceneFixture menu, List<string> log)
    {
        menu.Host.Engine.Log.Logged += (_, m) => log.Add(m);
        Assert.True(CustomCarLivery.IsCustom(menu.Gui.selectedCarTuning), "the garage shows the custom car");
        Assert.NotEmpty(MainMenuComponents.Instance!._gameMaterials);
        var race = menu.Panel.Transform.Find("Main Widget/RaceButtons/DayRace")!.SceneObject;
        // The button has to be on screen before it is pressed, so the menu gets up to 200 steps to
        // bring it in.
        Assert.True(menu.Host.StepUntil(() => race.GetComponent<GameInputNavigation>()!.IsVisible(), 200), "the race button came in");
        race.SendMessage("OnPress", true);
        race.SendMessage("OnPress", false);
        // GameMode.Instance may still be null while the scenes change, hence the null-conditional
        // read on each step.
        Assert.True(menu.Host.StepUntil(() => GameMode.Instance?.go is not null, 600), "the race started");
        return GameMode.Instance!.go!;
    }

    /// <summary>
    /// The second row has different digits, 1 and 4, so swapped sides would show; 7 and 7 could not
    /// tell.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 0.1f, 0.1f, 7, 7)]
    [InlineData(0.95f, 0.95f, 0.95f, 1, 4)]
    public void The_race_car_wears_the_customized_body_number_and_wheels_after_the_loading_scene(float r, float g, float b, int left, int right)
    {
        var log = new List<string>();
        using var menu = new MenuSceneFixture(f => Customized(f, new Color(r, g, b), left, right));
        var car = RaceFromGarage(menu, log);

        var body = car.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.SharedMaterial!;
        Assert.Equal((16, 8), (body.MainTexture!.Width, body.MainTexture.Height));
        var texel = ((Texture2D)body.MainTexture).GetPixel(3, 3);
        // One decimal leaves room for the rounding a colour takes on its way through the PNG.
        Assert.Equal(r, texel.r, 1);
        Assert.Equal(b, texel.b, 1);
        Assert.Equal(Color.white, body.Color);
        foreach (var (part, digit) in new[] { ("raceNumerT", left), ("raceNumerO", right) })
        {
            var number = car.Transform.Find("Racecar_A/" + part)!.SceneObject.GetComponent<Renderer>()!.SharedMaterial!;
            Assert.Same(Resources.Load<Texture>("CarCustomizer/Numbers/" + digit + "/img_diff"), number.GetTexture(MainMenuComponents.NUMBER_MAIN));
            // Assert.Same also passes when both sides are null, so this line proves that the
            // digit's picture was found.
            Assert.NotNull(number.GetTexture(MainMenuComponents.NUMBER_MAIN));
            Assert.Equal(Color.white, number.GetColor(MainMenuComponents.NUMBER_COLOR_PROPERTY));
        }
        var wheel = Array.Find(car.GetComponentsInChildren<Renderer>(true), x => x.SceneObject.Name.StartsWith("Wheel_"))!;
        // The saved wheel colour 00FF00 is full green, which is (0, 1, 0) as a Color.
        Assert.Equal(new Color(0f, 1f, 0f), wheel.SharedMaterial!.GetColor(MainMenuComponents.WHEEL_COLOR_PROPERTY));
        Assert.DoesNotContain(log, m => m.Contains("does not load"));
    }

    [Fact]
    public void Without_a_customized_car_the_custom_class_races_in_its_plain_body_and_logs_no_missing_texture()
    {
        var log = new List<string>();
        using var menu = new MenuSceneFixture(f => f.Prefs.SetInt(CarClasses.CAR_PREF, 0));
        // The expected width is read from the car's own prefab, so it follows the asset.
        var plain = Resources.Load<SceneObject>("PV_Game/Cars/Car_11_Camaro")!.Transform.Find("Racecar_A/Body_Complete")!.SceneObject
            .GetComponent<Renderer>()!.SharedMaterial!.MainTexture;
        var car = RaceFromGarage(menu, log);
        Assert.False(CustomCarLivery.imported);
        var body = car.Transform.Find("Racecar_A/Body_Complete")!.SceneObject.GetComponent<Renderer>()!.SharedMaterial!;
        Assert.Equal(plain?.Width, body.MainTexture?.Width);
        Assert.DoesNotContain(log, m => m.Contains("does not load"));
    }
}

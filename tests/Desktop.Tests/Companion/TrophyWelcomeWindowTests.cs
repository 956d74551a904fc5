/*
 * Checks that the trophy room's first-visit welcome darkens the player's vehicle picture behind
 * it. SeedGarage saves a default vehicle whose picture is one flat red, so the mean red inside a
 * fixed rectangle tells how strongly the picture is dimmed. Drive captures the room with the
 * welcome fully shown and again after its button is clicked, and the test compares the two means
 * from Red.
 */
using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

/// <summary>The trophy room's first-visit welcome dims the whole room behind it, the "MY RIDE" picture too.</summary>
[Collection(WindowCollection.Name)]
public sealed class TrophyWelcomeWindowTests(WindowFixture window)
{
    /// <summary>
    /// Used both as the saved vehicle's id and as the default vehicle number; the two must agree
    /// for the room to show the seeded picture.
    /// </summary>
    private const int VehicleId = 3;
    private static readonly Color32 Picture = new(0xE0, 0x20, 0x20, 255);

    private sealed record Outcome(FrameCapture Welcome, FrameCapture After, Rect Ride);

    [DisplayFact]
    public void The_welcome_dims_everything_behind_it_the_ride_picture_too()
    {
        var r = WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Welcome.SavePng(ShotPath("trophy-welcome.png"));
        r.After.SavePng(ShotPath("trophy-welcome-closed.png"));
        // The inner part of the picture, clear of its borders: for a ride of 400 by 200 at 0,0 it
        // spans x 120 to 280 and y 90 to 150.
        var inner = new Rect(r.Ride.x + r.Ride.width * 0.3f, r.Ride.y + r.Ride.height * 0.45f, r.Ride.width * 0.4f, r.Ride.height * 0.3f);
        // The picture in full colour once the welcome is gone, and dimmed while it is up.
        float after = Red(r.After, inner), under = Red(r.Welcome, inner);
        Assert.True(after > 150f, $"the ride picture after the welcome ({after:F0})");
        // The limit is relative to the undimmed picture: if that reads 224, the dimmed one must
        // stay under 134.4.
        Assert.True(under < after * 0.6f, $"the ride picture under the welcome is not dimmed ({under:F0} against {after:F0})");
    }

    /// <summary>
    /// Mean red, 0 to 255, over whole pixels; the right and upper bounds are excluded. An area
    /// without pixels gives 0 instead of dividing by zero.
    /// </summary>
    private static float Red(FrameCapture shot, Rect area)
    {
        long sum = 0, n = 0;
        for (int y = (int)area.y; y < (int)area.yMax; y++)
            for (int x = (int)area.x; x < (int)area.xMax; x++)
            {
                sum += shot.GetPixel(x, y).r;
                n++;
            }
        return n == 0 ? 0f : sum / (float)n;
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        input.DeviceInputEnabled = false;
        try
        {
            BootToHome(host, league, SeedGarage);
            var gc = GameController.Instance;
            var template = gc.GetAsset<TrophyRoomScreen>("MenuModeGroup", AssetPaths.UI.TrophyRoomScreen)!;
            template.IsComingFromLandingScreen = true;
            gc.ViewManager!["Screens"]!.Push(template);
            // Waits for the panel to finish fading in and for a texture 1280 wide, the width
            // SeedGarage writes, so the capture shows the seeded picture under the full dimming.
            Until(host, () => TopScreen() is TrophyRoomScreen { InputEnabled: true } room && room._FTUXPanel!.ActiveInHierarchy
                && room._FTUXPanel.GetComponent<CanvasGroup>()!.Alpha >= 0.999f && room._playerVehicleImage!.Sprite?.Texture.Width == 1280, 600);
            var screen = (TrophyRoomScreen)TopScreen()!;
            var welcome = Capture(host);
            // One rectangle serves both captures, so the picture has to keep its place when the
            // welcome closes.
            var ride = ((RectTransform)screen._playerVehicleImage!.Transform).WorldRect;
            Click(host, ((RectTransform)screen._FTUXPanelContinueButton!.Transform).WorldRect.center);
            // Either sign counts as closed: the panel switched off, or faded out while still
            // active.
            Until(host, () => !screen._FTUXPanel!.ActiveInHierarchy || screen._FTUXPanel.GetComponent<CanvasGroup>()!.Alpha <= 0.001f, 600);
            return new Outcome(welcome, Capture(host), ride);
        }
        finally
        {
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }

    /// <summary>The default vehicle with a screen-size picture in flat red, as a save writes it.</summary>
    private static void SeedGarage(GameEngine engine)
    {
        var data = engine.DataPath.TrimEnd('/');
        Directory.CreateDirectory(data + "/customizer");
        // Drive waits for this width; change both together.
        var shot = new Texture2D(1280, 720);
        shot.Fill(Picture);
        shot.Apply();
        var picture = data + "/customizer/" + Guid.NewGuid().ToString("D") + ".png";
        File.WriteAllBytes(picture, shot.EncodeToPNG(rgb: true));
        // Only after the PNG bytes are written, since encoding needs the texture.
        EngineObject.Destroy(shot);
        var vehicle = new CarSaveData { FilePath = picture, CarType = 1, CustomVehicleID = VehicleId, NumberColor = "#FFFFFF", WheelColor = "#C8CCD2" };
        // The serializer skips public fields unless IncludeFields is set.
        engine.Prefs.SetString(UserDefines.SavedCustomizerData, JsonSerializer.Serialize(new CarPathList { Vehicles = new() { vehicle } }, new JsonSerializerOptions { IncludeFields = true }));
        engine.Prefs.SetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF, VehicleId);
        engine.Prefs.SetInt(GameController.OLD_VEHICLES_CLEARED_PREF, 1);
    }
}

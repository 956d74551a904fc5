/*
 * Boots the app to its home screen with a prepared garage and photographs it at rest, while
 * dragged, after release, with the car glowing, with the garage panel open and on the terms page.
 * Drive runs these steps in one fixed order, since later pictures are compared with the rest pose,
 * and returns them as Shots. SeedGarage writes the files and preferences that BootToHome's app
 * then reads, and other tests can call it too. The helpers at the end turn pictures into counts or
 * shares by sampling a grid of pixels.
 */
using System.Numerics;
using System.Text.Json;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.LeagueServer;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class HomeWindowTests(WindowFixture window)
{
    /// <summary>
    /// This number ties the seeded body picture's file name, the saved vehicle and the
    /// default-vehicle preference together, so all three must use it.
    /// </summary>
    private const int VehicleId = 7;
    private static readonly Color32 Livery = new(0xD8, 0x1E, 0x2A, 0xFF);

    /// <summary>
    /// YawWhileDragged is the signed turn from the rest pose in degrees, and CarPoint is the car's
    /// screen position before any drag.
    /// </summary>
    private sealed record Shots(FrameCapture Rest, FrameCapture Tilted, FrameCapture Back, float YawWhileDragged, Vector2 CarPoint,
        bool GarageOpen, FrameCapture Garage, string? Driver, FrameCapture Glowing, FrameCapture Terms);

    [DisplayFact]
    public void The_home_screen_shows_the_garage_car_on_its_stage_and_a_drag_tilts_the_camera_until_release()
    {
        Shots r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Rest.SavePng(CompanionWindow.ShotPath("home.png"));
        r.Tilted.SavePng(CompanionWindow.ShotPath("home-tilted.png"));
        r.Back.SavePng(CompanionWindow.ShotPath("home-back.png"));
        r.Garage.SavePng(CompanionWindow.ShotPath("home-garage.png"));
        r.Glowing.SavePng(CompanionWindow.ShotPath("home-glow.png"));
        r.Terms.SavePng(CompanionWindow.ShotPath("terms.png"));

        // The car stands in the middle in its livery's red.
        Assert.True(Any(r.Rest, r.CarPoint, 30, c => c.r > 120 && c.r > c.g * 2 && c.r > c.b * 2), $"no red paint near {r.CarPoint}");
        Assert.NotNull(r.Driver);
        // Dragging tilts the camera (at most 10° of yaw), so the picture changes; after release it eases back.
        Assert.InRange(MathF.Abs(r.YawWhileDragged), 1f, 10.01f);
        // More than 5% of the samples must change while tilted, and fewer than 1% may still differ
        // after release.
        Assert.True(Difference(r.Rest, r.Tilted) > 0.05, "the tilted picture looks like the rest pose");
        Assert.True(Difference(r.Rest, r.Back) < 0.01, "the camera did not come back to rest");
        // The glow adds a yellow rim round the car: more yellow-leaning pixels than at rest.
        Assert.True(Yellowish(r.Glowing) > Yellowish(r.Back) + 200, $"glow {Yellowish(r.Glowing)} against rest {Yellowish(r.Back)}");
        Assert.True(r.GarageOpen);
        Assert.True(Difference(r.Rest, r.Garage) > 0.03, "the garage panel did not show");
        // The terms page: its own backdrop (no stage), white text on its panel.
        Assert.True(WhiteInk(r.Terms) > 3000, "the terms text is not drawn");
        Assert.False(Any(r.Terms, r.CarPoint, 30, c => c.r > 120 && c.r > c.g * 2 && c.r > c.b * 2), "the stage shows behind the terms page");
    }

    private static Shots Drive(DesktopHost host, SampleLeagueServer league)
    {
        try
        {
            // SeedGarage is handed over as a callback so the garage can be written during the
            // boot, before the home screen shows it.
            var home = (LandingScreen)CompanionWindow.BootToHome(host, league, SeedGarage);
            var controller = home.SceneController!;
            var driver = StaticAssets.GetDriversList(true)[0];
            GameController.Instance.PrefsManager!.SetInt(LandingScene3DController.FavoriteDriverPref, driver.Id);
            // The preference was written after the home screen came up, so the button is set up
            // again to pick up the driver.
            controller.SetupFavoriteDriverButton();
            CompanionWindow.Frames(host, 45);
            var camera = Camera.Main!;
            // The point is projected while the camera rests, because the same screen position is
            // probed in the rest and terms pictures.
            var car = camera.WorldToScreenPoint(new Vector3(0f, 0.75f, 0f));
            var rest = CompanionWindow.Capture(host);
            // Saved here as well as in the test body, so the picture is on disk even if a later
            // step in this method throws.
            rest.SavePng(CompanionWindow.ShotPath("home.png"));
            Assert.Same(home, CompanionWindow.TopScreen());
            var restYaw = camera.Transform.EulerAngles.Y;

            var input = host.Engine.Input;
            // The window's own pointer stays out of it: only the simulated mouse moves.
            input.DeviceInputEnabled = false;
            var from = new Vector2(host.Backend.RenderWidth * 0.6f, host.Backend.RenderHeight * 0.5f);
            input.SimulateMouseMove(from);
            host.RunFrame();
            input.SimulateMouseDown(from);
            host.RunFrame();
            for (int i = 1; i <= 30; i++)
            {
                // The pointer moves in 30 small steps, one a frame, like a real drag. At i = 30 it
                // stands 150 left of the start and 30 away vertically.
                input.SimulateMouseMove(from - new Vector2(5f * i, 1f * i));
                host.RunFrame();
            }

            // Hold still while the camera catches up with the asked angles.
            CompanionWindow.Frames(host, 20);
            // DeltaAngle takes the short way round: from 359 to 4 degrees gives 5, where plain
            // subtraction would give -355.
            var yaw = Mathf.DeltaAngle(restYaw, camera.Transform.EulerAngles.Y);
            var tilted = CompanionWindow.Capture(host);
            // The release happens exactly where the last move ended (5 × 30 and 1 × 30), so
            // letting go adds no further movement.
            input.SimulateMouseUp(from - new Vector2(150f, 30f));
            host.RunFrame();
            WindowClock.RunFor(host, 0.9);
            var back = CompanionWindow.Capture(host);

            // A drag must not count as a click on something under the pointer, so the same home
            // screen must still be on top.
            Assert.True(ReferenceEquals(home, CompanionWindow.TopScreen()), "the drag pushed " + CompanionWindow.TopScreen()?.SceneObject.Name);
            controller.LandingSceneVehicle!.EnableVehicleGlow();
            CompanionWindow.Frames(host, 20);
            var glowing = CompanionWindow.Capture(host);
            controller.OnMyGarageClicked();
            CompanionWindow.Frames(host, 10);
            var garage = CompanionWindow.Capture(host);
            // Read before the panel is closed on the next line, or it would report the closed
            // state.
            bool garageOpen = home.IsVehicleManagementOpen;
            home.OnCloseVehicleManagementClicked();
            // The terms link, clicked where it is drawn, opens the terms page.
            var link = ((Pitvane.Engine.UI.RectTransform)home._termsAndConditionsButton!.Transform).WorldRect.center;
            CompanionWindow.Click(host, link);
            CompanionWindow.Until(host, () => CompanionWindow.TopScreen() is TermsUseScreen { InputEnabled: true }, 300);
            CompanionWindow.Frames(host, 10);
            var terms = CompanionWindow.Capture(host);
            ((TermsUseScreen)CompanionWindow.TopScreen()!).OnBackButtonClicked();
            CompanionWindow.Until(host, () => CompanionWindow.TopScreen() is LandingScreen { InputEnabled: true }, 300);
            ((LandingScreen)CompanionWindow.TopScreen()!).OnPrivacyPolicyClicked();
            CompanionWindow.Until(host, () => CompanionWindow.TopScreen() is PrivacyPolicyScreen { InputEnabled: true }, 300);
            CompanionWindow.Frames(host, 10);
            // The privacy page is saved for viewing and is not part of Shots; reaching it with
            // input enabled is what is tested.
            CompanionWindow.Capture(host).SavePng(CompanionWindow.ShotPath("privacy.png"));
            return new Shots(rest, tilted, back, yaw, new Vector2(car.X, car.Y), garageOpen, garage, controller.FavoriteDriver?.FullName, glowing, terms);
        }
        finally
        {
            host.Engine.Input.DeviceInputEnabled = true;
            CompanionWindow.TearDownApp(host);
        }
    }

    /// <summary>One saved vehicle (a Camry unless <paramref name="carType"/> names another body) with a red-and-white baked body texture, the default vehicle.</summary>
    internal static void SeedGarage(GameEngine engine) => SeedGarage(engine, carType: 1);

    /// <summary>
    /// Creates what the app needs to find one finished vehicle: two picture files, the saved list
    /// entry pointing at them, and the preferences that make it the default. It must run before the
    /// app reads its garage.
    /// </summary>
    internal static void SeedGarage(GameEngine engine, int carType)
    {
        var data = engine.DataPath.TrimEnd('/');
        Directory.CreateDirectory(data + "/breakdown");
        Directory.CreateDirectory(data + "/customizer");
        var skin = new Texture2D(64, 64);
        var pixels = new Color32[64 * 64];
        // i / 64 is the row, so the first two rows of every 16 are white: rows 0, 1, 16, 17, 32,
        // 33, 48 and 49, or 8 of 64. The rest is the livery red that the test looks for.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (i / 64) % 16 < 2 ? new Color32(255, 255, 255, 255) : Livery;
        skin.SetPixels32(pixels);
        skin.Apply();
        File.WriteAllBytes(data + "/breakdown/body" + VehicleId + ".png", skin.EncodeToPNG());
        var picture = data + "/customizer/" + Guid.NewGuid().ToString("D") + ".png";
        File.WriteAllBytes(picture, skin.EncodeToPNG());
        // Both files have been encoded by now, so the texture can be released.
        EngineObject.Destroy(skin);
        var vehicle = new CarSaveData
        {
            FilePath = picture, BodyFilePath = data + "/breakdown/body" + VehicleId + ".png", CarType = carType, CustomVehicleID = VehicleId,
            NumberColor = "#FFFFFF", WheelColor = "#C8CCD2", CustomVehicleLeftNumPref = 2, CustomVehicleRightNumPref = 4,
        };
        // The serializer skips public fields by default; IncludeFields makes it write them beside
        // the properties.
        engine.Prefs.SetString(UserDefines.SavedCustomizerData, JsonSerializer.Serialize(new CarPathList { Vehicles = new() { vehicle } }, new JsonSerializerOptions { IncludeFields = true }));
        engine.Prefs.SetInt(CarCustomizerManager.DEFAULT_VEHICLE_NUMBER_PREF, VehicleId);
        // The garage has been opened before, so the car does not glow (the pictures compare steadily).
        engine.Prefs.SetInt(LandingScreen.HasOpenedVehicleManagementUIPref, 1);
        // Past the once-per-installation clean-up, which would empty this garage.
        engine.Prefs.SetInt(GameController.OLD_VEHICLES_CLEARED_PREF, 1);
    }

    /// <summary>
    /// Looks at every second pixel of a square round p and stops at the first match. Radius 30
    /// gives at most 31 × 31 = 961 samples, and coordinates are clamped so a point near the edge
    /// stays inside the picture.
    /// </summary>
    private static bool Any(FrameCapture shot, Vector2 p, int radius, Func<Color32, bool> test)
    {
        for (int y = -radius; y <= radius; y += 2)
            for (int x = -radius; x <= radius; x += 2)
                if (test(shot.GetPixel(Math.Clamp((int)p.X + x, 0, shot.Width - 1), Math.Clamp((int)p.Y + y, 0, shot.Height - 1)))) return true;
        return false;
    }

    /// <summary>
    /// Counts near-white samples in the middle two thirds of the width and the first two thirds of
    /// the rows, at every second pixel both ways. A 1200 by 900 picture gives 400 × 300 = 120,000
    /// samples.
    /// </summary>
    private static int WhiteInk(FrameCapture f)
    {
        int n = 0;
        for (int y = 0; y < f.Height * 2 / 3; y += 2)
            for (int x = f.Width / 6; x < f.Width * 5 / 6; x += 2)
            {
                var p = f.GetPixel(x, y);
                if (p.r > 200 && p.g > 200 && p.b > 200) n++;
            }
        return n;
    }

    /// <summary>
    /// High red and green with low blue counts as yellow. The livery (216, 30, 42) fails on green
    /// and white fails on blue, so the car's own paint adds nothing.
    /// </summary>
    private static int Yellowish(FrameCapture f)
    {
        int n = 0;
        for (int y = f.Height / 6; y < f.Height * 5 / 6; y += 2)
            for (int x = f.Width / 3; x < f.Width * 2 / 3; x += 2)
            {
                var p = f.GetPixel(x, y);
                if (p.r > 150 && p.g > 120 && p.b < 90) n++;
            }
        return n;
    }

    /// <summary>Share of sampled pixels that differ clearly between two pictures.</summary>
    private static double Difference(FrameCapture a, FrameCapture b)
    {
        int differ = 0, total = 0;
        for (int y = 0; y < a.Height; y += 4)
            for (int x = 0; x < a.Width; x += 4)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // The channel differences are summed: 10 on each gives 30 and still counts as
                // equal, 31 counts as different, which ignores slight shading noise. Coordinates
                // come from the first picture, so the second must be at least as large.
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 30) differ++;
                total++;
            }
        return differ / (double)total;
    }
}

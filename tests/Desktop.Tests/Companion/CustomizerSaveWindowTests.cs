using System.Numerics;
using Mireth.Project;
using Mireth.Project.Customizer;
using Mireth.Project.Managers;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.LeagueServer;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class CustomizerSaveWindowTests(WindowFixture window)
{
    private const int Model = 1;
    private const string Scheme = "Camry_Flames", Design = "Hood_Star";
    private static readonly Color32 Royal = new(0x1F, 0x4F, 0xBF, 255), Red = new(0xD7, 0x19, 0x1C, 255), Yellow = new(0xFB, 0xDC, 0x1C, 255);

    private sealed record Outcome(FrameCapture Editor, FrameCapture Home, CarSaveData Saved, int Digit, Vector2 HoodOnPicture, int Width, int Height, string RebuiltSkin);

    [DisplayFact]
    public void A_car_painted_by_clicks_is_saved_with_its_livery_on_the_skin_and_the_picture_the_right_way_round()
    {
        Outcome r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.Editor.SavePng(CompanionWindow.ShotPath("customizer-painted.png"));
        r.Home.SavePng(CompanionWindow.ShotPath("customizer-saved-home.png"));
        File.Copy(r.Saved.FilePath, CompanionWindow.ShotPath("customizer-saved-picture.png"), true);
        File.Copy(r.Saved.BodyFilePath, CompanionWindow.ShotPath("customizer-saved-skin.png"), true);

        // What was clicked is what was saved.
        Assert.Equal((Model, Scheme, Design), (r.Saved.CarType, r.Saved.PaintId, r.Saved.DecalId));
        Assert.Equal(("#1F4FBF", "#D7191C", "#FBDC1C"), (r.Saved.BaseColor, r.Saved.PaintColorA, r.Saved.DecalColorA));
        Assert.Equal(r.Digit.ToString(System.Globalization.CultureInfo.InvariantCulture), r.Saved.NumberIdA);
        Assert.Equal(r.Digit, r.Saved.CustomVehicleLeftNumPref);

        // Images are read with the engine's own decoder (rows from the bottom), on the window's thread.
        window.Invoke(_ =>
        {
            SkinShowsTheLivery(r.Saved.BodyFilePath);
            SkinShowsTheLivery(r.RebuiltSkin);
            PictureIsTheRightWayRound(r);
            return 0;
        });
        // The home stage shows the saved car in its royal blue.
        Assert.True(CompanionWindow.Count(r.Home, new Rect(r.Home.Width * 0.3f, r.Home.Height * 0.3f, r.Home.Width * 0.4f, r.Home.Height * 0.4f),
            c => CompanionWindow.Close(Shade(Royal, c), c, 40) && c.b > c.r + 40) > 500, "the home stage does not show the blue car");
    }

    // The skin is the body texture's layout with the scheme painted in: where the flames' mask marks the first colour
    // on the car's sides (the bands above and below the hood's place) the skin is red, and the same place mirrored
    // front to back is the blue base. The two sides are mirror images of each other, so up and down is the
    // picture's check.
    private static void SkinShowsTheLivery(string path)
    {
        var skin = new Texture2D(2, 2);
        Assert.True(skin.LoadImage(File.ReadAllBytes(path)));
        var mask = Resources.Load<Texture2D>(PaintJobCommand.ASSET_FOLDER + Scheme + PaintJobCommand.MASK_FILENAME)!;
        Assert.True(skin.Width >= 256 && skin.Height >= 256, $"the skin is {skin.Width}x{skin.Height}");
        int checkedPoints = 0;
        for (int y = 4; y < mask.Height - 4 && checkedPoints < 12; y += 7)
        {
            if (y > mask.Height * 0.3f && y < mask.Height * 0.7f) continue;
            for (int x = 4; x < mask.Width - 4 && checkedPoints < 12; x += 7)
            {
                if (!First(mask, x, y) || !Base(mask, mask.Width - 1 - x, y)) continue;
                var here = At(skin, mask, x, y);
                var mirrored = At(skin, mask, mask.Width - 1 - x, y);
                Assert.True(Hue(here, Red), $"skin at ({x},{y}) is {here}, not the flames' red");
                Assert.True(Hue(mirrored, Royal), $"skin mirrored at ({mask.Width - 1 - x},{y}) is {mirrored}, not the base blue");
                checkedPoints++;
            }
        }
        Assert.True(checkedPoints >= 4, "too few places where the flames tell the orientation");
    }

    // The hood design's yellow lands where the hood was on screen in the snapshot pose, not at its mirror image.
    private static void PictureIsTheRightWayRound(Outcome r)
    {
        var picture = new Texture2D(2, 2);
        Assert.True(picture.LoadImage(File.ReadAllBytes(r.Saved.FilePath)));
        Assert.Equal((r.Width, r.Height), (picture.Width, picture.Height));
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
            {
                var c = picture.GetPixel32(x, y);
                if (c.r > 150 && c.g > 120 && c.b < 90 && c.r - c.b > 100) { sx += x; sy += y; n++; }
            }
        Assert.True(n > 40, $"only {n} yellow hood pixels in the picture");
        var centre = new Vector2((float)(sx / n), (float)(sy / n));
        var want = r.HoodOnPicture;
        var mirrored = new Vector2(picture.Width - want.X, want.Y);
        var flipped = new Vector2(want.X, picture.Height - want.Y);
        float d = Vector2.Distance(centre, want);
        Assert.True(d < picture.Width * 0.08f, $"the hood's yellow is at {centre}, the hood at {want}");
        Assert.True(d < Vector2.Distance(centre, mirrored) && d < Vector2.Distance(centre, flipped), $"the hood's yellow at {centre} sits at the mirror of {want}");
        // The roof is up: the top rows are backdrop, the car is below them.
        var top = picture.GetPixel32(picture.Width / 2, picture.Height - 3);
        Assert.True(CompanionWindow.Close(CompanionWindow.Navy, top, 8), $"the picture's top is {top}, not the backdrop");
    }

    private static Color32 At(Texture2D skin, Texture2D mask, int x, int y) =>
        skin.GetPixel32((int)((x + 0.5f) / mask.Width * skin.Width), (int)((y + 0.5f) / mask.Height * skin.Height));

    private static bool First(Texture2D mask, int x, int y)
    {
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                var m = mask.GetPixel32(x + dx, y + dy);
                if (m.r < 230 || m.g > 25 || m.b > 25) return false;
            }
        return true;
    }

    private static bool Base(Texture2D mask, int x, int y)
    {
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                var m = mask.GetPixel32(Math.Clamp(x + dx, 0, mask.Width - 1), Math.Clamp(y + dy, 0, mask.Height - 1));
                if ((m.r > 25 || m.g > 25) && m.b < 230) return false;
            }
        return true;
    }

    // The skin carries the body's detail shading, so colours are compared by their mix, not their level.
    private static bool Hue(Color32 got, Color32 want)
    {
        float sum = got.r + got.g + got.b, wsum = want.r + want.g + want.b;
        if (sum < 30) return false;
        return Math.Abs(got.r / sum - want.r / wsum) < 0.08f && Math.Abs(got.g / sum - want.g / wsum) < 0.08f && Math.Abs(got.b / sum - want.b / wsum) < 0.08f;
    }

    private static Color32 Shade(Color32 c, Color32 like)
    {
        float k = (like.r + like.g + like.b) / (float)Math.Max(1, c.r + c.g + c.b);
        return new Color32((byte)Math.Min(255, c.r * k), (byte)Math.Min(255, c.g * k), (byte)Math.Min(255, c.b * k), 255);
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        try
        {
            var landing = (LandingScreen)CompanionWindow.BootToHome(host, league);
            using var pointer = new WindowPointer(host);
            // The customizer's section button of the top menu bar, then the model and select.
            pointer.Click(landing.SceneObject.GetComponentInChildren<TopMenuBar>()!._customizeButton!);
            CompanionWindow.Until(host, () => CompanionWindow.TopScreen() is CarCustomizerHome { InputEnabled: true, HasModels: true });
            var choice = (CarCustomizerHome)CompanionWindow.TopScreen()!;
            pointer.Click(choice._carGrid![Model]!);
            pointer.Click(choice._select!);
            CompanionWindow.Until(host, () => CompanionWindow.TopScreen() is CarCustomizerScreen { InputEnabled: true, Car: not null });
            var editor = (CarCustomizerScreen)CompanionWindow.TopScreen()!;
            CompanionWindow.Frames(host, 10);

            // Base colour: royal blue.
            pointer.Click(InView(pointer, ((CarCustomizerColorPanelControl)editor.Panels[0])._itemGrid!, "royal"));
            // Scheme: flames, then its colours, the first red.
            pointer.Click(editor.Tabs!.GetTab(1)!);
            var scheme = (CarCustomizerAssetPanelControl)editor.Panels[1];
            pointer.Click(Item(scheme._itemGrid!, "paintjob_camry_flames"));
            pointer.Click(scheme._colorButton!);
            Assert.True(scheme.IsEditingColor);
            pointer.Click(InView(pointer, scheme._colorGrid!, "red"));
            // Number: a neighbour of the shown digit on the left carousel.
            pointer.Click(editor.Tabs.GetTab(2)!);
            var numbers = (CarCustomizerNumberPanelControl)editor.Panels[2];
            var carousel = numbers._leftNumber!;
            int shown = carousel.SelectedIndex;
            int digit = shown < 9 ? shown + 1 : shown - 1;
            // The panel slides its carousels to the vehicle's digits first.
            CompanionWindow.Frames(host, 10);
            pointer.Click(carousel[digit]!);
            CompanionWindow.Until(host, () => carousel.SelectedIndex == digit, 90, () => $"digit {carousel.SelectedIndex}, wanted {digit} at {((Pitvane.Engine.UI.RectTransform)carousel[digit]!.Transform).WorldRect}");
            // Hood design: the star, in track yellow.
            pointer.Click(editor.Tabs.GetTab(3)!);
            var hood = (CarCustomizerAssetPanelControl)editor.Panels[3];
            pointer.Click(Item(hood._itemGrid!, "hooddesign_hood_star_" + Model));
            pointer.Click(hood._colorButton!);
            pointer.Click(InView(pointer, hood._colorGrid!, "yellow"));
            CompanionWindow.Frames(host, 10);
            var painted = CompanionWindow.Capture(host);

            pointer.Click(editor._done!);
            var overlays = GameController.Instance.ViewManager!["Overlays"]!;
            CompanionWindow.Until(host, () => overlays.TopView is ConfirmOverlay { InputEnabled: true });
            var car = editor.Car!;
            var pivot = SceneObject.FindObjectOfType<CameraPivot>()!;
            var cam = pivot.SceneObject.GetComponentInChildren<Camera>()!;
            var hoodRenderer = car.SceneObject.GetComponent<Mireth.Project.Vehicles.VehicleBody>()!.HoodRenderer!;
            int width = host.Backend.RenderWidth, height = host.Backend.RenderHeight;
            pointer.Click(((ConfirmOverlay)overlays.TopView!)._yes!);
            // Where the hood is on screen once the camera has taken its snapshot place.
            Vector2? hoodAt = null;
            for (int i = 0; i < 300 && CompanionWindow.TopScreen() is not LandingScreen { InputEnabled: true }; i++)
            {
                if (hoodAt is null && pivot.IsAlive() && pivot.Transform.Parent == pivot._destinationParent)
                {
                    var s = cam.WorldToScreenPoint(hoodRenderer.Bounds.Center);
                    hoodAt = new Vector2(s.X, s.Y);
                }
                host.RunFrame();
            }
            Assert.True(CompanionWindow.TopScreen() is LandingScreen, "the save did not end on the home screen");
            Assert.NotNull(hoodAt);
            CompanionWindow.Frames(host, 30);
            var home = CompanionWindow.Capture(host);
            var saved = CarCustomizerManager.GetPaths()!.Vehicles[0];
            // The body texture lost (deleted by hand, a damaged disk): the home bakes it again from the saved car.
            var kept = CompanionWindow.ShotPath("customizer-saved-skin-kept.png");
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(saved.BodyFilePath, kept, true);
            File.Delete(saved.BodyFilePath);
            var stageVehicle = SceneObject.FindObjectOfType<LandingSceneVehicle>()!;
            stageVehicle.SetupVehicle(saved);
            CompanionWindow.Until(host, () => stageVehicle.HasCustomSkin && File.Exists(saved.BodyFilePath));
            var rebuilt = CompanionWindow.ShotPath("customizer-rebuilt-skin.png");
            File.Copy(saved.BodyFilePath, rebuilt, true);
            File.Copy(kept, saved.BodyFilePath, true);
            return new Outcome(painted, home, saved, digit, hoodAt!.Value, width, height, rebuilt);
        }
        finally
        {
            CompanionWindow.TearDownApp(host);
        }
    }

    /// <summary>The swatch of <paramref name="data"/>, wheeled whole into its row's view first when it lies past it.</summary>
    private static GridControlItem InView(WindowPointer pointer, GridControl grid, string data)
    {
        var item = Item(grid, data);
        pointer.WheelIntoView(grid.SceneObject.GetComponent<Pitvane.Engine.UI.ScrollRect>()!, item);
        return item;
    }

    private static GridControlItem Item(GridControl grid, string data)
    {
        for (int i = 0; i < grid.ItemCount; i++)
            if (grid[i] is { } item && item.Data == data) return item;
        throw new InvalidOperationException("No item \"" + data + "\" in " + grid.SceneObject.Name);
    }
}

using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;

using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The garage's pages in the portrait window: two real swipes to the paint and colour pages, then a real click on a swatch.</summary>
[Collection(WindowCollection.Name)]
public sealed class GaragePagesWindowTests(WindowFixture window)
{
    private const string Strip = "Main Widget/CarContainer/ScrollViewContainer/Scroll View";

    private sealed record Outcome(FrameCapture Paint, FrameCapture Colours, FrameCapture Chosen, FrameCapture Locked, int PageAfterFirst,
        int PageAfterSecond, int ChosenColour, Rect Band, Rect[] Plates, Rect[] Swatches, Rect Car, Color32[] Palette, Rect Notice, Rect View,
        bool PurchaseLive);

    [DisplayFact]
    public void Two_swipes_reach_the_colour_page_and_a_click_on_a_swatch_paints_the_car()
    {
        var r = InPortrait(window, Drive);
        r.Paint.SavePng(ShotPath("arcade-garage-paint-page.png"));
        r.Colours.SavePng(ShotPath("arcade-garage-colour-page.png"));
        r.Chosen.SavePng(ShotPath("arcade-garage-colour-chosen.png"));
        r.Locked.SavePng(ShotPath("arcade-garage-level-unlock.png"));

        Assert.Equal((576, 1024), (r.Paint.Width, r.Paint.Height));
        Assert.Equal(1, r.PageAfterFirst);
        Assert.Equal(2, r.PageAfterSecond);
        Assert.Equal(3, r.ChosenColour);
        // The pages band lies wholly inside the window, between the carousel and the race buttons.
        Assert.True(r.Band.xMin >= 0 && r.Band.xMax <= r.Paint.Width && r.Band.yMin > r.Paint.Height * 0.3f && r.Band.yMax < r.Paint.Height * 0.62f,
            "the pages band " + r.Band);
        // The paint page: four teal plates, each fully on the screen and apart from the others.
        foreach (var plate in r.Plates)
        {
            Assert.True(plate.xMin >= 0 && plate.xMax <= r.Paint.Width, "a paint button is cut off: " + plate);
            Assert.True(Count(r.Paint, ArcadeStyle.DeepTeal, 12, (int)plate.xMin, (int)plate.yMin, (int)plate.width, (int)plate.height)
                > plate.width * plate.height * 0.2f, "a paint button's plate " + plate);
        }
        for (int i = 1; i < r.Plates.Length; i++) Assert.True(r.Plates[i].xMin > r.Plates[i - 1].xMax, "paint buttons overlap");
        // The colour page: each swatch shows its colour in its middle, the swatches side by side inside the window.
        for (int i = 0; i < 9; i++)
        {
            var s = r.Swatches[i];
            Assert.True(s.xMin >= 0 && s.xMax <= r.Colours.Width, "a swatch is cut off: " + s);
            int cx = (int)s.center.X - 4, cy = (int)s.center.Y - 4;
            Assert.True(Count(r.Colours, r.Palette[i], 24, cx, cy, 8, 8) > 40, "swatch " + (i + 1) + " shows its colour: " + r.Colours.GetPixel(cx + 4, cy + 4));
            if (i > 0) Assert.True(s.xMin >= r.Swatches[i - 1].xMax - 1, "swatches overlap");
        }
        // The chosen swatch wears the yellow frame; before the click it did not.
        var chosen = r.Swatches[3];
        int fx = (int)chosen.xMin, fy = (int)chosen.yMin, fw = (int)chosen.width, fh = (int)chosen.height;
        Assert.True(Count(r.Chosen, ArcadeStyle.TrackYellow, 50, fx, fy, fw, fh) > 60, "the chosen swatch's frame");
        Assert.True(Count(r.Colours, ArcadeStyle.TrackYellow, 50, fx, fy, fw, fh) < 20, "no frame before the click");
        // The car on the turntable is green now.
        int greenBefore = GreenPixels(r.Colours, r.Car), greenAfter = GreenPixels(r.Chosen, r.Car);
        Assert.True(greenAfter > 3000 && greenAfter > greenBefore * 5, $"the car turned green ({greenBefore} → {greenAfter})");
        // A car of a class above the player's level: the orange notice (its text and ring) inside the car view, no
        // purchase button to press.
        Assert.False(r.PurchaseLive);
        var n = r.Notice;
        Assert.True(n.xMin >= r.View.xMin && n.xMax <= r.View.xMax && n.yMin >= r.View.yMin && n.yMax <= r.View.yMax, "the notice lies in the car view");
        Assert.True(Count(r.Locked, ArcadeStyle.SignalOrange, 40, (int)n.xMin, (int)n.yMin, (int)n.width, (int)n.height) > 400, "the level notice");
        Assert.True(Count(r.Locked, ArcadeStyle.TrackYellow, 40, (int)n.xMin, (int)n.yMin, (int)n.width, (int)n.height) < 50, "no purchase button");
    }

    /// <summary>Pixels of a clearly green hue (the lit body in any shade).</summary>
    private static int GreenPixels(FrameCapture shot, Rect box)
    {
        int n = 0;
        for (int y = (int)box.yMin; y < (int)box.yMax; y++)
        for (int x = (int)box.xMin; x < (int)box.xMax; x++)
        {
            var c = shot.GetPixel(x, y);
            if (c.g > 60 && c.g > c.r * 1.6f && c.g > c.b * 1.3f) n++;
        }
        return n;
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        engine.Prefs.DeleteAll();
        ArcadeLocalization.Language = "English";
        engine.Scenes.LoadScene(MainMenuScene.BuildIndex);
        RunFor(host, 1.0);
        var gui = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!.GetComponent<MainMenuGUI>()!;
        var carousel = CarSelection.Instance!;
        // A catalogue car of the player's, red as it comes (its first paint job on colour 1).
        int index = carousel.cars.FindIndex(c => c.tuning?.ID == 21);
        var car = carousel.cars[index].tuning!;
        Profile.Data.playerCars.AddCar(21, car.CarName);
        Profile.Data.total.coins = 50_000;
        carousel.ForceSelectCar(index);
        UntilFrames(host, () => ReferenceEquals(gui.selectedCarTuning, car) && !carousel.selecting, 600, "the owned car");
        // The page descriptions come in last, 6.25 s after the garage.
        RunFor(host, 5.5);

        var root = SceneObject.FindObjectOfType<UIRoot>()!;
        var panel = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!.Transform;
        UIWidget W(string path) => panel.Find(path)!.SceneObject.GetComponent<UIWidget>()!;
        var band = ScreenBox(root, W("Main Widget/CarContainer/ScrollViewContainer"));
        var (wx, wy) = host.Backend.WindowPosition;
        var (ww, wh) = host.Backend.WindowSize;

        using var pointer = new XTestPointer();
        void Swipe()
        {
            int y = wy + wh - (int)band.center.Y;
            int x0 = wx + ww * 4 / 5, x1 = wx + ww / 5;
            pointer.MoveTo(x0, y);
            for (int i = 0; i < 3; i++) host.RunFrame();
            pointer.Button(true);
            for (int i = 0; i < 2; i++) host.RunFrame();
            for (int i = 1; i <= 10; i++)
            {
                pointer.MoveTo(x0 + (x1 - x0) * i / 10, y);
                host.RunFrame();
            }
            pointer.Button(false);
            host.RunFrame();
            RunFor(host, 0.8);
        }

        Swipe();
        int first = Paginator.GetActualPage();
        var plates = new Rect[4];
        for (int i = 0; i < 4; i++) plates[i] = ScreenBox(root, W(Strip + "/CarPaintContainer/PaintButton" + (i + 1) + "/BG"));
        var paint = Capture(host);

        Swipe();
        int second = Paginator.GetActualPage();
        var swatches = new Rect[9];
        for (int i = 0; i < 9; i++) swatches[i] = ScreenBox(root, W(Strip + "/CarColorContainer/Color" + (i + 1)));
        var colours = Capture(host);

        // A real click on the fourth swatch (green).
        var at = swatches[3].center;
        pointer.MoveTo(wx + (int)at.X, wy + wh - (int)at.Y);
        for (int i = 0; i < 3; i++) host.RunFrame();
        pointer.Button(true);
        for (int i = 0; i < 2; i++) host.RunFrame();
        pointer.Button(false);
        host.RunFrame();
        RunFor(host, 0.5);
        var chosen = Capture(host);

        // A car whose class needs level 5.
        var locked = carousel.cars.FindIndex(c => c.tuning?.ID == 31);
        carousel.ForceSelectCar(locked);
        UntilFrames(host, () => gui.selectedCarTuning?.ID == 31 && !carousel.selecting, 600, "the locked car");
        RunFor(host, 1.2);
        var lockedShot = Capture(host);
        var view = gui.widgets.carView as CarViewContainerAnim;
        var notice = ScreenBox(root, W("Main Widget/CarContainer/CarViewContainer/LevelUnlock"));
        var viewBox = ScreenBox(root, W("Main Widget/CarContainer/CarViewContainer"));

        var record = Profile.Data.playerCars.Get(21)!;
        var palette = new Color32[9];
        for (int i = 0; i < 9; i++) palette[i] = car.carColors[i];
        var carBox = Rect.MinMax(ww * 0.15f, wh * 0.58f, ww * 0.85f, wh * 0.84f);
        return new Outcome(paint, colours, chosen, lockedShot, first, second, record.selected_colors[record.selected_paint_job], band, plates,
            swatches, carBox, palette, notice, viewBox, view?.PurchaseButtonLive ?? true);
    }
}

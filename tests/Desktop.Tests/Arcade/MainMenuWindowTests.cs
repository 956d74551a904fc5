using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The arcade's garage in the portrait window: the custom car on its turntable, a drag to the next car, a purchase.</summary>
[Collection(WindowCollection.Name)]
public sealed class MainMenuWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture First, FrameCapture Dragged, FrameCapture Popup, FrameCapture Bought, int SelectedAfterDrag,
        bool OwnedAfterBuy, float CoinsAfterBuy, int Price, string PotText);

    [DisplayFact]
    public void The_garage_shows_the_custom_car_and_a_drag_and_a_purchase_change_the_shown_car()
    {
        var r = window.Invoke(host =>
        {
            Portrait(host);
            try { return Drive(host); }
            finally { TearDown(host); }
        });
        r.First.SavePng(ShotPath("arcade-garage.png"));
        r.Dragged.SavePng(ShotPath("arcade-garage-dragged.png"));
        r.Popup.SavePng(ShotPath("arcade-garage-buy-popup.png"));
        r.Bought.SavePng(ShotPath("arcade-garage-bought.png"));

        Assert.True(r.First.Height > r.First.Width, "the window is portrait");
        // The custom car's baked body (magenta here) stands in the middle of the showroom.
        var magenta = new Color32(0xE0, 0x20, 0xA0, 0xFF);
        int w = r.First.Width, h = r.First.Height;
        Assert.True(Count(r.First, magenta, 60, w / 6, h / 4, w * 2 / 3, h / 2) > 2000, "the custom car's body is drawn");
        // The turntables' yellow rim and the header's yellow coins.
        Assert.True(Count(r.First, ArcadeStyle.TrackYellow, 40) > 500, "yellow rim and coins");
        // The day race's yellow button stands on the left above the car view, the night race's beside it.
        int bw = w * 3 / 10, bh = h / 20;
        Assert.True(Count(r.First, ArcadeStyle.TrackYellow, 60, w / 10, h * 31 / 100, bw, bh) > bw * bh * 8 / 10, "the day race button");
        Assert.True(Count(r.First, ArcadeStyle.TrackYellow, 60, w * 6 / 10, h * 31 / 100, bw, bh) < bw * bh / 20, "the night race button is not yellow");
        // After the drag another car stands there: the magenta body is gone from the middle.
        Assert.Equal(1, r.SelectedAfterDrag);
        Assert.True(Count(r.Dragged, magenta, 60, w / 3, h / 3, w / 3, h / 3) < 200, "the next car is shown");
        Assert.True(r.OwnedAfterBuy, "the car was bought");
        Assert.Equal(500f, r.CoinsAfterBuy);
        Assert.Equal("500", r.PotText);
        // The owned car's tier-upgrade offer slid in on the car view: an orange button left of its prices.
        int ux = w * 19 / 100, uy = h * 12 / 100, uw = w * 3 / 100, uh = h * 4 / 100;
        Assert.True(Count(r.First, ArcadeStyle.SignalOrange, 70, ux, uy, uw, uh) > uw * uh * 7 / 10, "the upgrade button: " + r.First.GetPixel(ux + 2, uy + 2));
        // The popup's yellow buy button stands right of the middle over the dimmed garage, and is gone once bought.
        int px = w * 58 / 100, py = h * 40 / 100, pw = w / 4, ph = h / 20;
        Assert.True(Count(r.Popup, ArcadeStyle.TrackYellow, 60, px, py, pw, ph) > pw * ph * 8 / 10, "the popup's buy button");
        Assert.True(Count(r.Bought, ArcadeStyle.TrackYellow, 60, px, py, pw, ph) < pw * ph / 20, "the popup went out");
        // The purchase button (yellow) left the car view.
        Assert.True(Count(r.Bought, ArcadeStyle.TrackYellow, 30, 0, 0, w, h / 3) < Count(r.Dragged, ArcadeStyle.TrackYellow, 30, 0, 0, w, h / 3),
            "the purchase button went away");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        engine.Prefs.DeleteAll();
        engine.Prefs.SetInt(CarClasses.CAR_PREF, 0);
        engine.Prefs.SetInt("DefaultVehicleNumber", 3);
        var skin = new Texture2D(64, 64);
        for (int x = 0; x < 64; x++) for (int y = 0; y < 64; y++) skin.SetPixel(x, y, new Color32(0xE0, 0x20, 0xA0, 0xFF));
        var folder = Path.Combine(engine.DataPath, "breakdown");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "body3.png"), skin.EncodeToPNG());
        EngineObject.Destroy(skin);

        ArcadeLocalization.Language = "English";
        engine.Scenes.LoadScene(MainMenuScene.BuildIndex);
        RunFor(host, 2.0);
        // The 3D scene fades in by 0.03 a frame.
        for (int i = 0; i < 60 && CarSelection.Instance!.actualAlpha > 0f; i++) host.RunFrame();
        var first = Capture(host);

        var carousel = CarSelection.Instance!;
        var gui = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!.GetComponent<MainMenuGUI>()!;
        // Drag with the real pointer from right to left across the showroom, then let go: the ring snaps to the next car.
        var (wx, wy) = host.Backend.WindowPosition;
        var (ww, wh) = host.Backend.WindowSize;
        using (var pointer = new XTestPointer())
        {
            // Across the car itself (the page descriptions lie under the turntable).
            int y = wy + wh * 3 / 10;
            int x0 = wx + ww * 3 / 4, x1 = wx + ww / 5;
            pointer.MoveTo(x0, y);
            for (int i = 0; i < 3; i++) host.RunFrame();
            pointer.Button(true);
            for (int i = 0; i < 2; i++) host.RunFrame();
            for (int i = 1; i <= 12; i++)
            {
                pointer.MoveTo(x0 + (x1 - x0) * i / 12, y);
                host.RunFrame();
            }
            pointer.Button(false);
            host.RunFrame();
        }
        for (int i = 0; i < 240 && (carousel.selected == 0 || carousel.selecting || carousel.Speed != 0f); i++) host.RunFrame();
        RunFor(host, 0.6);
        var dragged = Capture(host);
        int selected = carousel.selected;

        // Buy the car now shown: press its purchase button, then confirm.
        var shown = gui.selectedCarTuning!;
        Profile.Data.total.coins = shown.CarPrice + 500;
        gui.Refresh();
        gui.tapPurchaseCar();
        RunFor(host, 1.9);
        var popup = Capture(host);
        gui.BuyConfirmBuy();
        RunFor(host, 1.9);
        var bought = Capture(host);
        return new Outcome(first, dragged, popup, bought, selected, Profile.Data.playerCars.HasCar(shown.ID), Profile.Data.total.coins,
            shown.CarPrice, gui.widgets.pot!.text);
    }
}

/*
 * Shows the buy panel's night-race offer and then the loading scene in one window run, and checks
 * both by pixel colours, mostly inside measured widget boxes. Drive produces the captures and
 * boxes; the test method saves the pictures and asserts on them. Each box must be measured while
 * its widgets exist: the offer's before the root objects are destroyed, the loading scene's from
 * the UIRoot found after LoadLevel.
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The buy panel's night-race offer and the loading scene, in the portrait window.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArcadePanelsWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture Offer, FrameCapture Loading, Rect Buy, Rect Ticket, Rect Spinner, Rect Words);

    [DisplayFact]
    public void The_night_race_offer_slides_in_over_a_dimmed_screen_and_the_loading_scene_spins()
    {
        var r = InPortrait(window, Drive);
        r.Offer.SavePng(ShotPath("arcade-buy-panel.png"));
        r.Loading.SavePng(ShotPath("arcade-loading.png"));

        // The buy button is yellow where it slid in; the ticket button teal with its orange ticket; the plate navy.
        Assert.True(Count(r.Offer, ArcadeStyle.TrackYellow, 14, (int)r.Buy.x, (int)r.Buy.y, (int)r.Buy.width, (int)r.Buy.height) > 5000, "buy button");
        // The ticket button's box is counted twice, once for its teal plate and once for the
        // orange icon on it.
        Assert.True(Count(r.Offer, ArcadeStyle.DeepTeal, 14, (int)r.Ticket.x, (int)r.Ticket.y, (int)r.Ticket.width, (int)r.Ticket.height) > 4000, "ticket button");
        Assert.True(Count(r.Offer, ArcadeStyle.SignalOrange, 14, (int)r.Ticket.x, (int)r.Ticket.y, (int)r.Ticket.width, (int)r.Ticket.height) > 300, "its ticket icon");
        Assert.True(Count(r.Offer, ArcadeStyle.NightNavy, 6) > 60_000, "the navy plate");
        // Outside the plate the dimmer darkens the red scene under the panel.
        var corner = r.Offer.GetPixel(8, 8);
        // The camera's red of 0.8 is about 204 out of 255. Staying below 140 shows that the dimmer
        // covers the corner, and above 40 that the scene still shows through.
        Assert.True(corner.r < 140 && corner.r > 40, $"dimmed corner {corner.r},{corner.g},{corner.b}");

        Assert.True(Count(r.Loading, ArcadeStyle.TrackYellow, 60, (int)r.Spinner.x, (int)r.Spinner.y, (int)r.Spinner.width, (int)r.Spinner.height) > 300, "the spinner's arc");
        Assert.True(Count(r.Loading, ArcadeStyle.White, 24, (int)r.Words.x, (int)r.Words.y, (int)r.Words.width, (int)r.Words.height) > 150, "the loading words");
        Assert.True(Close(ArcadeStyle.NightNavy, r.Loading.GetPixel(8, r.Loading.Height - 8), 4), "navy loading background");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        // A plain red background gives the dimmer a known colour to darken.
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = new Color(0.8f, 0.1f, 0.1f);
        var profile = StartArcade(engine);
        var root = ArcadeRoot();
        AddPanel(engine, root, "PV_Game/UI/Buy Panel");
        host.RunFrame();
        // Set before the offer opens, so it is shown to a player with no tickets and 6000 coins.
        profile.data.total.tickets = 0;
        profile.data.total.coins = 6000f;
        BuyPanelController.ShowNightRaceOffer();
        RunFor(host, 0.6);
        var offer = Capture(host);
        // Read after the 0.6 seconds of sliding; boxes taken earlier could miss where the buttons
        // stand in the capture.
        var w = BuyPanelController.Instance!.mainWidget!;
        var buy = ScreenBox(root, w.buyButton!);
        var ticket = ScreenBox(root, w.ticketButton!);

        // Clears the camera and the buy panel's root at once, so the searches below cannot find
        // the old UIRoot instead of the loading scene's.
        foreach (var o in engine.Scenes.ActiveScene.GetRootObjects()) EngineObject.DestroyImmediate(o);
        // A target that is not in this build: the loading scene stays up for the look.
        LevelLoader.LoadLevel(99, true, null);
        // Fixed before the loading frames run, because the test counts the pixels of the drawn
        // words.
        ArcadeLocalization.Language = "English";
        RunFor(host, 0.4);
        var loading = Capture(host);
        var loadingRoot = SceneObject.FindObjectOfType<UIRoot>()!;
        var spinner = ScreenBox(loadingRoot, SceneObject.FindObjectOfType<LoadingCircle>()!.GetComponent<UIWidget>()!);
        var words = ScreenBox(loadingRoot, loadingRoot.Transform.Find("Loading Panel/Loading Label")!.SceneObject.GetComponent<UIWidget>()!);
        return new Outcome(offer, loading, buy, ticket, spinner, words);
    }
}

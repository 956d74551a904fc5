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
        var r = window.Invoke(host =>
        {
            Portrait(host);
            try { return Drive(host); }
            finally { TearDown(host); }
        });
        r.Offer.SavePng(ShotPath("arcade-buy-panel.png"));
        r.Loading.SavePng(ShotPath("arcade-loading.png"));

        // The buy button is yellow where it slid in; the ticket button teal with its orange ticket; the plate navy.
        Assert.True(Count(r.Offer, ArcadeStyle.TrackYellow, 14, (int)r.Buy.x, (int)r.Buy.y, (int)r.Buy.width, (int)r.Buy.height) > 5000, "buy button");
        Assert.True(Count(r.Offer, ArcadeStyle.DeepTeal, 14, (int)r.Ticket.x, (int)r.Ticket.y, (int)r.Ticket.width, (int)r.Ticket.height) > 4000, "ticket button");
        Assert.True(Count(r.Offer, ArcadeStyle.SignalOrange, 14, (int)r.Ticket.x, (int)r.Ticket.y, (int)r.Ticket.width, (int)r.Ticket.height) > 300, "its ticket icon");
        Assert.True(Count(r.Offer, ArcadeStyle.NightNavy, 6) > 60_000, "the navy plate");
        // Outside the plate the dimmer darkens the red scene under the panel.
        var corner = r.Offer.GetPixel(8, 8);
        Assert.True(corner.r < 140 && corner.r > 40, $"dimmed corner {corner.r},{corner.g},{corner.b}");

        Assert.True(Count(r.Loading, ArcadeStyle.TrackYellow, 60, (int)r.Spinner.x, (int)r.Spinner.y, (int)r.Spinner.width, (int)r.Spinner.height) > 300, "the spinner's arc");
        Assert.True(Count(r.Loading, ArcadeStyle.White, 24, (int)r.Words.x, (int)r.Words.y, (int)r.Words.width, (int)r.Words.height) > 150, "the loading words");
        Assert.True(Close(ArcadeStyle.NightNavy, r.Loading.GetPixel(8, r.Loading.Height - 8), 4), "navy loading background");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = new Color(0.8f, 0.1f, 0.1f);
        Spawn(engine, "PV_Game/CarClasses");
        Spawn(engine, "PV_Game/Missions");
        var profile = Spawn(engine, "PV_Game/PlayerProfile").GetComponent<Profile>()!;
        Spawn(engine, "PV_Game/DailyEventController");
        UI2DSystem.For(engine).Localization.Clear();
        ArcadeLocalization.Language = "English";

        var rootObj = new SceneObject("UI Root");
        var root = rootObj.AddComponent<UIRoot>();
        root.manualHeight = ArcadeStyle.RootHeight;
        rootObj.AddComponent<UICamera>();
        var panel = EngineObject.Instantiate(engine.Resources.Load<SceneObject>("PV_Game/UI/Buy Panel")!, rootObj.Transform);
        panel.GetComponent<UIPanel>()!.SetAnchor(rootObj.Transform, 1, 1, 1, 1);
        host.RunFrame();
        profile.data.total.tickets = 0;
        profile.data.total.coins = 6000f;
        BuyPanelController.ShowNightRaceOffer();
        RunFor(host, 0.6);
        var offer = Capture(host);
        var w = BuyPanelController.Instance!.mainWidget!;
        var buy = ScreenRect(root, w.buyButton!);
        var ticket = ScreenRect(root, w.ticketButton!);

        foreach (var o in engine.Scenes.ActiveScene.GetRootObjects()) EngineObject.DestroyImmediate(o);
        // A target that is not in this build: the loading scene stays up for the look.
        LoadingScreen.Request(99, null);
        ArcadeLocalization.Language = "English";
        RunFor(host, 0.4);
        var loading = Capture(host);
        var loadingRoot = SceneObject.FindObjectOfType<UIRoot>()!;
        var spinner = ScreenRect(loadingRoot, SceneObject.FindObjectOfType<LoadingCircle>()!.GetComponent<UIWidget>()!);
        var words = ScreenRect(loadingRoot, loadingRoot.Transform.Find("Loading Panel/Loading Label")!.SceneObject.GetComponent<UIWidget>()!);
        return new Outcome(offer, loading, buy, ticket, spinner, words);
    }

    private static SceneObject Spawn(GameEngine engine, string path) =>
        EngineObject.Instantiate(engine.Resources.Load<SceneObject>(path)!);

    private static Rect ScreenRect(UIRoot root, UIWidget w)
    {
        // All four corners: a turning spinner's corners swap places.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in w.worldCorners)
        {
            var p = root.WorldToScreen(c);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}

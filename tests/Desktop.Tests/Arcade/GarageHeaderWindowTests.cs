using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;

using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The garage after its come-in in the portrait window: the header framing the top, the three tuning bars under the car.</summary>
[Collection(WindowCollection.Name)]
public sealed class GarageHeaderWindowTests(WindowFixture window)
{
    private static readonly string[] Bars = { "Engine", "RunningGear", "Body" };
    private const string Page = "Main Widget/CarContainer/ScrollViewContainer/Scroll View/CarTuningContainer/";

    private sealed record Outcome(FrameCapture Midway, FrameCapture Shot, Dictionary<string, Rect> Boxes, float LevelBar, string Coins, string[] Prices);

    [DisplayFact]
    public void After_its_come_in_the_garage_shows_the_header_over_the_showroom_and_the_tuning_bars_clear_of_everything()
    {
        var r = InPortrait(window, Drive);
        r.Shot.SavePng(ShotPath("arcade-garage-header.png"));
        r.Midway.SavePng(ShotPath("arcade-garage-header-midway.png"));
        int w = r.Shot.Width, h = r.Shot.Height;
        Assert.True(h > w, "the window is portrait");

        // The top band is the header's: none of the ring's red far cars shows above it.
        int band = h * 13 / 100;
        Assert.Equal(0, CountWhere(r.Shot, 0, h - band, w, band, p => p.r > 150 && p.g < 90 && p.b < 90));
        // Its coins and level bar in track yellow, its options button and plates in teal.
        Assert.True(Count(r.Shot, ArcadeStyle.TrackYellow, 50, 0, h - band, w, band) > 800, "the header's yellow");
        Assert.True(Count(r.Shot, ArcadeStyle.DeepTeal, 30, 0, h - band, w, band) > w * band / 6, "the header's plates");
        Assert.Equal("12,500", r.Coins);
        // Level 1 with 2 of its missions done: the bar stopped at 2 / requirement.
        Assert.InRange(r.LevelBar, 0.05f, 0.95f);

        // The bars: green holders (an owned car with a next step), orange chevrons, prices in dollars.
        var engine = r.Boxes["Engine"];
        var body = r.Boxes["Body"];
        int y0 = (int)body.yMin, y1 = (int)engine.yMax;
        Assert.True(Count(r.Shot, new Color32(0x1E, 0xA8, 0x4A, 0xFF), 40, 0, y0, w / 6, y1 - y0) > 3 * 600, "three green icon holders");
        Assert.True(Count(r.Shot, ArcadeStyle.SignalOrange, 40, w / 6, y0, w / 2, y1 - y0) > 3 * 3 * 120, "the full signs of three bars");
        Assert.All(r.Prices, p => Assert.StartsWith("$", p));

        // Nothing clipped or overlapping: every box inside the window, the bars clear of the header, the way back,
        // the race buttons and the car view, and of each other.
        var screen = Rect.MinMax(0, 0, w, h);
        foreach (var (name, box) in r.Boxes)
            Assert.True(box.xMin >= -0.5f && box.yMin >= -0.5f && box.xMax <= screen.xMax + 0.5f && box.yMax <= screen.yMax + 0.5f, name + " is inside the window: " + box);
        string[] others = { "Header", "CompanionButton", "DayRace", "NightRace", "CarView" };
        foreach (var bar in Bars)
        {
            foreach (var other in others) Assert.False(r.Boxes[bar].Overlaps(r.Boxes[other]), bar + " overlaps " + other);
            foreach (var bar2 in Bars)
                if (bar != bar2) Assert.False(Shrunk(r.Boxes[bar]).Overlaps(Shrunk(r.Boxes[bar2])), bar + " overlaps " + bar2);
        }
        Assert.False(r.Boxes["Header"].Overlaps(r.Boxes["CompanionButton"]), "the header covers the way back");
    }

    private static Rect Shrunk(Rect r) => Rect.MinMax(r.xMin + 1, r.yMin + 1, r.xMax - 1, r.yMax - 1);

    private static int CountWhere(FrameCapture shot, int x0, int y0, int w, int h, Func<Color32, bool> match)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y0 + h); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x0 + w); x++)
            if (match(shot.GetPixel(x, y))) n++;
        return n;
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        engine.Prefs.DeleteAll();
        engine.Prefs.SetInt(CarClasses.CAR_PREF, 0);
        ArcadeLocalization.Language = "English";
        engine.Scenes.LoadScene(MainMenuScene.BuildIndex);
        for (int i = 0; i < 3; i++) host.RunFrame();
        var panel = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;
        var gui = panel.GetComponent<MainMenuGUI>()!;
        Profile.Data.total.coins = 12_500f;
        Profile.Data.completedMissionsCount = 2;
        gui.Refresh();

        var header = panel.Transform.Find("Main Widget/HeaderContainer")!.SceneObject.GetComponent<HeaderContainerAnim>()!;
        var bars = Bars.Select(b => panel.Transform.Find(Page + b)!.SceneObject.GetComponent<CarTuningBarAnim>()!).ToArray();
        // Half-way: the bars grow while the header's side pieces have just come in.
        UntilFrames(host, () => header.stepLog.Any(s => s.Step == "Step3"), 400, "the header's side pieces");
        var midway = Capture(host);
        UntilFrames(host, () => header.stepLog.Count > 0 && !header.isAnimating && !header.animLevelProgress
            && bars.All(b => b.stepLog.Any(s => s.Step == "Step8") && !b.isAnimating && !b.isAnimatingSigns), 600, "the garage's come-in");
        for (int i = 0; i < 60 && CarSelection.Instance!.actualAlpha > 0f; i++) host.RunFrame();
        // The shines are random: none of them is caught mid-sweep.
        foreach (var shine in panel.GetComponentsInChildren<ShineAnim>()) shine.SetEnabled(false);
        RunFor(host, 0.4);
        var shot = Capture(host);

        var root = SceneObject.FindObjectOfType<UIRoot>()!;
        Rect Box(string path) => ScreenBox(root, panel.Transform.Find(path)!.SceneObject.GetComponent<UIWidget>()!);
        var boxes = new Dictionary<string, Rect>
        {
            ["Header"] = Box("Main Widget/HeaderContainer"),
            ["CompanionButton"] = Box("Main Widget/CompanionButton"),
            ["DayRace"] = Box("Main Widget/RaceButtons/DayRace"),
            ["NightRace"] = Box("Main Widget/RaceButtons/NightRace"),
            ["CarView"] = Box("Main Widget/CarContainer/CarViewContainer/Plate"),
        };
        foreach (var b in Bars) boxes[b] = Box(Page + b);
        return new Outcome(midway, shot, boxes, header.levelProgressBar!.value, gui.widgets.pot!.text, bars.Select(b => b.price!.text).ToArray());
    }
}

using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;

using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>
/// The garage's first frame on entry from the companion (race day: the splash, the loading scene, the menu): what
/// the player sees first is the garage as it is, with its texts and the player's own level and balances.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GarageFirstFrameWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture First, FrameCapture Settled, List<string> FirstTexts, List<string> SettledTexts);

    [DisplayFact]
    public void The_first_frame_of_the_garage_is_the_garage_as_it_is()
    {
        var r = InPortrait(window, Drive);
        r.First.SavePng(ShotPath("arcade-garage-first-frame.png"));
        r.Settled.SavePng(ShotPath("arcade-garage-first-frame-settled.png"));
        // The first frame is the start of the garage's own come-in (its race buttons still sliding in), with their
        // texts already set; once settled, the day race button rests where the garage lays it out.
        Assert.Contains(r.FirstTexts, t => t.EndsWith("= Race", StringComparison.Ordinal));
        int w = r.Settled.Width, h = r.Settled.Height, bw = w * 3 / 10, bh = h / 20;
        Assert.True(Count(r.Settled, ArcadeStyle.TrackYellow, 60, w / 10, h * 31 / 100, bw, bh) > bw * bh * 8 / 10, "the day race button");
        // No text drawn first is a placeholder: no raw key, no credits over the bars, no level or balance but the player's.
        Assert.DoesNotContain(r.FirstTexts, t => t.Contains("MainMenuPanel.", StringComparison.Ordinal));
        Assert.DoesNotContain(r.FirstTexts, t => t.Contains("Credits", StringComparison.Ordinal));
        var changed = r.FirstTexts.Except(r.SettledTexts).ToList();
        Assert.True(changed.Count == 0, "drawn first and then changed: " + string.Join("; ", changed));
        Assert.True(r.SettledTexts.Exists(t => t.EndsWith("250", StringComparison.Ordinal)), string.Join("\n", r.SettledTexts));
    }

    /// <summary>Every label drawn: its path and text.</summary>
    private static List<string> Texts()
    {
        var list = new List<string>();
        foreach (var label in SceneObject.FindObjectsOfType<UILabel>())
        {
            if (!label.SceneObject.ActiveInHierarchy || label.finalAlpha <= 0.01f || string.IsNullOrWhiteSpace(label.text)) continue;
            var path = label.SceneObject.Name;
            for (var t = label.Transform.Parent; t is not null; t = t.Parent) path = t.SceneObject.Name + "/" + path;
            list.Add(path + " = " + label.text);
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        engine.Prefs.DeleteAll();
        ArcadeStatics.Reset();
        // A player with a level and gold of their own: a header of defaults would show.
        engine.Scenes.LoadScene(MainMenuScene.BuildIndex);
        RunFor(host, 0.5);
        Profile.Data.playerLevel = 4;
        Profile.Data.currentGold = 250;
        Profile.Data.total.coins = 12345;
        Profile.Save();
        TearDown(host);
        Portrait(host);
        // As the companion leaves it: the arcade's texts are not loaded yet.
        UI2DSystem.For(engine).Localization.Clear();

        FrameCapture? first = null;
        List<string>? firstTexts = null;
        void Grab()
        {
            if (first is not null || !engine.FrameShown || SceneManager.ActiveScene.Name != MainMenuScene.Name) return;
            first = ((DesktopBackend)engine.Backend!).CaptureFrame();
            firstTexts = Texts();
        }
        engine.AddFrameHook(FramePhase.Present, Grab);
        try
        {
            engine.Scenes.LoadScene(SplashScene.Name);
            UntilFrames(host, () => first is not null, 2000, "the garage's first frame");
        }
        finally { engine.RemoveFrameHook(FramePhase.Present, Grab); }
        RunFor(host, 3.5);
        for (int i = 0; i < 60 && CarSelection.Instance!.actualAlpha > 0f; i++) host.RunFrame();
        var settled = Capture(host);
        return new Outcome(first!, settled, firstTexts!, Texts());
    }
}

/*
 * Shows the options panel and then the pause menu in a portrait window and judges both by counting
 * pixels close to given colours. Drive builds the scene, clicks the music switch and returns
 * captures, counts and the stored volume; the test method saves the pictures and asserts on them.
 * Order matters in Drive: green is counted before the click and red after it, and the options
 * panel is destroyed before the pause panel is added, so that its yellow cannot count for the
 * pause menu.
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The options panel and the pause menu slid in, in the portrait window, with a switch pressed off.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArcadeOptionsWindowTests(WindowFixture window)
{
    private static readonly Color32 Green = new(0x1E, 0xA8, 0x4A, 0xFF);
    private static readonly Color32 Red = new(0xD8, 0x33, 0x2A, 0xFF);

    /// <summary>
    /// The capture from before the click is not carried along, so its green count has to be taken
    /// inside Drive.
    /// </summary>
    private sealed record Outcome(FrameCapture Options, FrameCapture Pause, int MusicBefore, int MusicAfter, float StoredMusic);

    [DisplayFact]
    public void The_options_and_the_pause_menu_show_their_switches_steering_pair_and_mission_rows()
    {
        var r = InPortrait(window, Drive);
        // Saved ahead of the asserts, so the pictures are there to look at when one fails.
        r.Options.SavePng(ShotPath("arcade-options.png"));
        r.Pause.SavePng(ShotPath("arcade-pause-menu.png"));

        // Both switches green at first; the music switch's frame red after a press; the choice stored.
        Assert.True(r.MusicBefore > 20_000, $"green before: {r.MusicBefore}");
        Assert.True(r.MusicAfter > 10_000, $"red after: {r.MusicAfter}");
        Assert.Equal(0f, r.StoredMusic);
        Assert.True(Count(r.Options, ArcadeStyle.TrackYellow, 12) > 1500, "the yellow title");
        Assert.True(Count(r.Pause, ArcadeStyle.TrackYellow, 12) > 8000, "the yellow title and resume button");
        Assert.True(Count(r.Pause, new Color32(0x1F, 0x6F, 0xB8, 0xFF), 24) > 12_000, "the blue steering pair before a choice");
    }

    private static Outcome Drive(DesktopHost host)
    {
        var engine = host.Engine;
        new SceneObject("Camera").AddComponent<Camera>().ClearColor = ArcadeStyle.DeepTeal;
        var profile = StartArcade(engine);
        // Full volume makes the switch start on; only then does a stored 0 show that the click
        // worked.
        profile.data.playerSetup.music_volume = 1f;
        profile.data.playerSetup.effect_volume = 1f;
        profile.data.playerSetup.swipe_control = 2;
        var root = ArcadeRoot();
        var options = AddPanel(engine, root, "PV_Game/UI/Options Panel");
        RunFor(host, 1.2);
        options.Transform.Find("Options Widget")!.SceneObject.SetActive(true);
        RunFor(host, 1.0);
        var music = options.Transform.Find("Options Widget/Options Screen/Music Button")!.SceneObject.GetComponent<UIWidget>()!;
        // Measured after the panel has had time to slide in, and used for both counts, which keeps
        // the other switch's green out.
        var box = ScreenBox(root, music);
        var shot = Capture(host);
        int before = Count(shot, Green, 16, (int)box.x, (int)box.y, (int)box.width, (int)box.height);
        // A click on the music switch turns it off.
        var centre = root.WorldToScreen(music.worldCenter);
        // Press and release each get a frame of their own, so the engine meets them as two
        // separate states.
        engine.Input.SimulateMouseDown(centre);
        host.RunFrame();
        engine.Input.SimulateMouseUp(centre);
        host.RunFrame();
        var optionsShot = Capture(host);
        int after = Count(optionsShot, Red, 16, (int)box.x, (int)box.y, (int)box.width, (int)box.height);
        float stored = profile.data.playerSetup.music_volume;
        EngineObject.DestroyImmediate(options);

        var pause = AddPanel(engine, root, "PV_Game/UI/Pause Panel");
        host.RunFrame();
        host.RunFrame();
        pause.Transform.Find("Pause Widget")!.SceneObject.SetActive(true);
        RunFor(host, 1.0);
        var pauseShot = Capture(host);
        return new Outcome(optionsShot, pauseShot, before, after, stored);
    }
}

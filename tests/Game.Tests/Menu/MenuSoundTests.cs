/*
 * Checks the garage's sound in the running menu scene: the music and the panels' swish play after
 * the first frames, a tap adds one live source, and muting the music mutes exactly the sources
 * whose clip name begins with MUS_.
 */
using Pitvane.Engine;
using Pitvane.Game.Tests.PV_Game;

namespace Pitvane.Game.Tests.Menu;

[Collection(ArcadeCollection.Name)]
public sealed class MenuSoundTests
{
    [Fact]
    public void The_garage_plays_its_music_and_its_panels_come_in_with_a_swish_and_a_tap_sounds()
    {
        using var menu = new MenuSceneFixture();
        var manager = SoundManager.Instance!;
        Assert.NotNull(manager);
        Assert.Same(manager, ArcadeServices.Sound);
        var clips = new HashSet<string>();
        // A source may already be destroyed, so IsAlive is asked before its other members are
        // read.
        foreach (var s in manager.sources) if (s.IsAlive() && s.IsPlaying) clips.Add(s.Clip!.Name);
        Assert.Contains("MUS_Garage_LOOP", clips);
        Assert.Contains("Gui_ComeIn_01", clips);

        int before = manager.LiveSourceCount;
        ArcadeServices.Sound!.PlayButtonTapSound();
        Assert.Equal(before + 1, manager.LiveSourceCount);
        // Muting the music from the options leaves the effects playing.
        SoundManager.muteMusic(true);
        foreach (var s in manager.sources)
            Assert.Equal(s.Clip!.Name.StartsWith("MUS_", StringComparison.Ordinal), s.Mute);
    }
}

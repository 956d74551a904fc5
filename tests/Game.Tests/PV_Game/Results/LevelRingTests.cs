/*
 * Checks the ring that shows progress towards the next player level: its gradual fill, the
 * level-up at the end of a full ring, and a skip in the middle of a fill. Each test writes the
 * level and the completed count into the profile before it calls Ring, because Ring seeds the
 * component from that data. The constructor puts a recording sound into the static ArcadeServices,
 * so the tests can count what was played. Time moves only through the host, and the checks are
 * placed around the 2.1 s fill.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

namespace Pitvane.Game.Tests.PV_Game.Results;

[Collection(ArcadeCollection.Name)]
public sealed class LevelRingTests : IDisposable
{
    private readonly ArcadeFixture _f = new();
    private readonly RecordingSound _sound = new();

    public LevelRingTests() => ArcadeServices.Sound = _sound;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Popup sounds are dropped, so Played holds just the sounds asked for by name, in the order
    /// they were requested.
    /// </summary>
    private sealed class RecordingSound : IArcadeSound
    {
        public readonly List<string> Played = new();
        public void PlayPopupSound() { }
        public void Play(string name) => Played.Add(name);
    }

    private MissionDoneContainerLevelUpAnimation Ring(Profile p)
    {
        var o = new SceneObject("LevelHeaderResults");
        var ring = o.AddComponent<MissionDoneContainerLevelUpAnimation>();
        ring.progressbar = new SceneObject("ProgressBar", o.Transform).AddComponent<UIProgressBar>();
        ring.levelNumber = new SceneObject("LevelNumber", o.Transform).AddComponent<UILabel>();
        ring.background = new SceneObject("Background", o.Transform).AddComponent<UISprite>();
        ring.foreground = new SceneObject("Foreground", o.Transform).AddComponent<UISprite>();
        var burst = new SceneObject("Burst", o.Transform);
        ring.particleEffect = burst.AddComponent<ParticleSystem>();
        // With a 2.1 s fill, a burst of 0.5 s has to start at about 1.6 s to end together with it.
        // The level-up test looks at 1.7 s for that reason.
        ring.particleEffect.Duration = 0.5f;
        // The burst starts inactive, so finding it active later proves that the ring switched it
        // on.
        burst.SetActive(false);
        ring.Seed(p.data);
        ring.Init();
        return ring;
    }

    [Fact]
    public void A_completion_fills_the_ring_by_one_step_over_the_pulse_time_on_game_time()
    {
        var p = _f.StartScene();
        p.data.playerLevel = 1;
        p.data.completedMissionsCount = 0;
        int need = Profile.getRequirementsForNextLevel(1);
        var ring = Ring(p);
        Assert.Same(ring, MissionDoneContainerLevelUpAnimation.Instance);
        Assert.Equal("mission_ring" + need, ring.background!.spriteName);
        Assert.Equal("1", ring.levelNumber!.text);

        ring.LevelUp(2.1f, 1);
        _f.Host.StepSeconds(1.05f);
        // 1.05 s is half of 2.1 s, so half of one step, 0.5 / need, is expected, with a tenth of
        // that as tolerance on either side.
        Assert.InRange(ring.progressbar!.value, 0.45f / need, 0.55f / need);
        _f.Host.StepSeconds(1.2f);
        Assert.False(ring.IsFilling);
        Assert.Equal(1f / need, ring.progressbar.value, 3);
        Assert.Equal("1", ring.levelNumber.text);
        Assert.Empty(_sound.Played);
    }

    [Fact]
    public void Reaching_a_level_bursts_plays_the_sound_once_raises_the_level_and_saves_with_the_level_up_flag()
    {
        var p = _f.StartScene();
        p.data.playerLevel = 2;
        int need = Profile.getRequirementsForNextLevel(2);
        // One completion short of the requirement, so the single LevelUp below fills the ring.
        p.data.completedMissionsCount = need - 1;
        p.data.tutorialData.levelUp = false;
        var ring = Ring(p);
        // ProfileSaved only looks for the key, so a save made during set-up has to be removed or
        // it would count as the level-up's own.
        _f.Prefs.DeleteKey(Profile.XML_DATA);

        ring.LevelUp(2.1f, 1);
        _f.Host.StepSeconds(1.7f);
        // At 1.7 s the fill is still running, and the save must not come before it lands.
        Assert.False(ProfileSaved());
        Assert.True(ring.particleEffect!.SceneObject.ActiveSelf, "the burst starts so that it ends with the fill");
        _f.Host.StepSeconds(0.6f);
        Assert.Equal("3", ring.levelNumber!.text);
        // The ring starts empty for the new level, and its sprite below is chosen by the
        // requirement of level 3, not of level 2.
        Assert.Equal(0f, ring.progressbar!.value);
        Assert.Equal("mission_ring" + Profile.getRequirementsForNextLevel(3), ring.foreground!.spriteName);
        Assert.Equal(new[] { MissionDoneContainerLevelUpAnimation.LevelSound }, _sound.Played);
        Assert.True(p.data.tutorialData.levelUp);
        Assert.True(ProfileSaved(), "the level-up was saved");

        // A second completion fills the new ring from 0, and the sound does not play again.
        ring.LevelUp(2.1f, 1);
        _f.Host.StepSeconds(2.3f);
        Assert.Equal(1f / Profile.getRequirementsForNextLevel(3), ring.progressbar.value, 3);
        Assert.Single(_sound.Played);
    }

    [Fact]
    public void A_skip_still_lands_the_fill_and_counts_the_completions_not_shown_so_the_level_up_is_kept()
    {
        var p = _f.StartScene();
        p.data.playerLevel = 1;
        int need = Profile.getRequirementsForNextLevel(1);
        // Two short of the requirement: the fill in progress counts for one and
        // completionsNotShown for the other. With a need of 5 that is 3 + 1 + 1 = 5. The running
        // fill alone would leave the level at 1.
        p.data.completedMissionsCount = need - 2;
        p.data.tutorialData.levelUp = false;
        var ring = Ring(p);
        ring.LevelUp(2.1f, 1);
        // Stops well inside the 2.1 s fill, so FinishNow has to land it.
        _f.Host.StepSeconds(0.3f);

        ring.FinishNow(completionsNotShown: 1);
        Assert.False(ring.IsFilling);
        Assert.Equal("2", ring.levelNumber!.text);
        Assert.True(p.data.tutorialData.levelUp);
    }

    private bool ProfileSaved() => _f.Prefs.HasKey(Profile.XML_DATA);
}

/*
 * Covers how the device decides the quality tier, what applying a tier changes on screen, and how
 * selector components pick objects by platform or orientation. Each test sets up a pretend device
 * or platform on the arcade host, calls the code and reads back the result, the log or the scene.
 * Much of this state is static (PlatformChecker, DebugMode, QualityManager, Screen), so it
 * outlives a test; Dispose resets the platform and the log switch.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Quality;

/// <summary>
/// xunit runs the tests of one collection one after another, which the shared static state needs.
/// </summary>
[Collection(ArcadeCollection.Name)]
public sealed class QualityTierTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    public QualityTierTests()
    {
        // Registered before Refresh, so that the refresh finds the log mode in place. The tier
        // tests read their reasons from the log.
        _arcade.Host.Engine.Resources.Register("logMode", () => new TextAsset("logMode", "1"));
        Zentor.DebugMode.Refresh();
    }

    public void Dispose()
    {
        // Back to null, so the next test doesn't inherit a TV platform from this one.
        PlatformChecker.platformType = null;
        Zentor.DebugMode.activeLog = false;
        _arcade.Dispose();
    }

    /// <summary>
    /// Sets the three values the tier depends on. They stay until the next call, so call it before
    /// the check that reads them.
    /// </summary>
    private void Device(string name, int cores, int memory)
    {
        var d = _arcade.Host.Engine.Device;
        d.GraphicsDeviceName = name;
        d.ProcessorCount = cores;
        d.SystemMemorySize = memory;
    }

    /// <summary>
    /// Rows come in pairs around a limit: with the same chip, 4 cores give tier 1 and 3 give tier
    /// 0; 1000 of memory passes and 999 doesn't. Each failing row breaks just one condition, so the
    /// logged reason can be matched to it.
    /// </summary>
    [Theory]
    [InlineData("Mali-400 MP", 8, 4096, 0, "graphicsDeviceName")]
    [InlineData("Mali-T604", 8, 4096, 0, "graphicsDeviceName")]
    [InlineData("Mali-T628", 8, 4096, 1, null)]
    [InlineData("Vivante GC1000", 8, 4096, 0, "graphicsDeviceName")]
    [InlineData("NVIDIA Tegra ULP GeForce", 8, 4096, 0, "graphicsDeviceName")]
    [InlineData("OpenGL ES 2.0 renderer", 8, 4096, 0, "graphicsDeviceName")]
    [InlineData("Adreno (TM) 305", 8, 4096, 0, "graphicsDeviceName")]
    [InlineData("Adreno (TM) 320", 4, 2048, 1, null)]
    [InlineData("Adreno (TM) 320", 3, 2048, 0, "processorCount:3")]
    [InlineData("OpenGL 4.5 (Raylib)", 4, 1000, 1, null)]
    [InlineData("OpenGL 4.5 (Raylib)", 4, 999, 0, "systemMemorySize:999")]
    public void The_tier_follows_the_chip_the_cores_and_the_memory(string name, int cores, int memory, int tier, string? warning)
    {
        Device(name, cores, memory);
        Assert.Equal(tier, QualityManager.CalculateQualityLevel());
        // Checked both ways: a tier 0 row must log a reason, and a tier 1 row must log none.
        Assert.Equal(warning is not null, _arcade.Host.Logged("Rossz a grafika mert: SystemInfo."));
        if (warning is not null) Assert.True(_arcade.Host.Logged(warning), warning);
    }

    [Fact]
    public void A_tv_box_is_never_slow_and_an_adreno_3_chip_has_no_post_process()
    {
        PlatformChecker.platformType = PlatformTypes.ANDROID_TV;
        // The chip alone would give a phone tier 0, and so would the core count or the memory. The
        // TV platform overrides all three.
        Device("Mali-400", 1, 100);
        Assert.Equal(1, QualityManager.CalculateQualityLevel());
        // The platform is still ANDROID_TV here, so being a TV box doesn't spare this chip from
        // losing the post process.
        Device("3xx Adreno", 8, 4096);
        QualityManager.CheckPostProcess();
        Assert.False(QualityManager.postProcess);
        Assert.True(_arcade.Host.Logged("Nincs postProcess mert: SystemInfo.graphicsDeviceName:3xx Adreno"));
    }

    [Theory]
    [InlineData(0, "FANCY_OFF", "FANCY_ON")]
    [InlineData(1, "FANCY_ON", "FANCY_OFF")]
    public void Applying_a_tier_turns_a_landscape_phone_upright_sets_the_keywords_and_switches_the_post_effect_off(int level, string on, string off)
    {
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var effect = camera.AddComponent<PostEffect>();
        _arcade.Host.Step();
        // Shows that the texture existed beforehand; without this the null check at the end would
        // prove nothing.
        Assert.NotNull(effect.SplitterTexture);

        QualityManager.SetQuality(level);

        Assert.Equal(ScreenOrientation.AutoRotation, Screen.Orientation);
        // No step runs after SetQuality, so the screen must already have turned when the call
        // returns.
        Assert.True(Screen.Height > Screen.Width, "the phone stands upright");
        Assert.False(Screen.AutorotateToLandscapeLeft || Screen.AutorotateToLandscapeRight);
        Assert.True(Screen.AutorotateToPortrait && Screen.AutorotateToPortraitUpsideDown);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.True(Shader.IsKeywordEnabled(on));
        // The two keywords exclude each other, so switching one on must also switch the other off.
        Assert.False(Shader.IsKeywordEnabled(off));
        // Holds for both rows: even tier 1 leaves the effect disabled, and disabling it lets go of
        // its texture.
        Assert.False(effect.Enabled);
        Assert.Null(effect.SplitterTexture);
    }

    [Fact]
    public void Switching_the_post_effect_off_and_on_twice_keeps_exactly_its_two_targets()
    {
        var effect = new SceneObject("Cam").AddComponent<PostEffect>();
        // Keeps hold of the first pair, because switching the effect off and on replaces what its
        // properties return.
        var first = (effect.SplitterTexture!, effect.BlurTexture!);
        effect.Enabled = false;
        effect.Enabled = true;
        effect.Enabled = false;
        effect.Enabled = true;
        Assert.False(first.Item1.IsAlive() || first.Item2.IsAlive());
        Assert.True(effect.SplitterTexture.IsAlive() && effect.BlurTexture.IsAlive());
        Assert.Equal((PostEffect.RT_SIZE, PostEffect.RT_SIZE), (effect.BlurTexture!.Width, effect.BlurTexture.Height));
    }

    [Theory]
    [InlineData(PlatformTypes.ANDROID, true)]
    [InlineData(PlatformTypes.ANDROID_TV, false)]
    public void Selectors_show_the_main_object_where_listed_or_when_the_list_is_empty(PlatformTypes platform, bool mainShown)
    {
        PlatformChecker.platformType = platform;
        SceneObject Obj(string n) => new(n);
        var (main, alt, anyMain, anyAlt) = (Obj("Phone"), Obj("Tv"), Obj("Always"), Obj("Never"));
        var (portraitMain, portraitAlt) = (Obj("Upright"), Obj("Sideways"));
        var selector = new SceneObject("Selector").AddComponent<ObjectSelectorWithActualPlatform>();
        selector.objects.Add(new PlatformSpecificObject { mainObject = main, alternativeObject = alt, platformTypes = { PlatformTypes.ANDROID, PlatformTypes.IOS } });
        // No platforms are listed for this pair, so its main object shows in both rows.
        selector.objects.Add(new PlatformSpecificObject { mainObject = anyMain, alternativeObject = anyAlt });
        Screen.Orientation = ScreenOrientation.Portrait;
        var byOrientation = new SceneObject("ByOrientation").AddComponent<ObjectSelectorWithScreenOrientation>();
        byOrientation.objects.Add(new ScreenOrientatioSpecificObject
        {
            mainObject = portraitMain, alternativeObject = portraitAlt,
            screenOrientations = { ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown },
        });
        // The lists are filled after AddComponent, so the selectors' choice is checked only once a
        // frame has run.
        _arcade.Host.Step();
        Assert.Equal((mainShown, !mainShown), (main.ActiveSelf, alt.ActiveSelf));
        Assert.Equal((true, false), (anyMain.ActiveSelf, anyAlt.ActiveSelf));
        Assert.Equal((true, false), (portraitMain.ActiveSelf, portraitAlt.ActiveSelf));
    }

    [Fact]
    public void The_platform_kind_reads_as_a_phone_unless_a_build_set_it()
    {
        PlatformChecker.platformType = null;
        Assert.Equal(PlatformTypes.ANDROID, PlatformChecker.PlatformType);
        // Reading the property also stores the fallback in the field, so the property has to be
        // read first.
        Assert.Equal(PlatformTypes.ANDROID, PlatformChecker.platformType);
    }
}

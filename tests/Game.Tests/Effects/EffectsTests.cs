/*
 * Runs the small visual effects on a headless host with a fixed frame time, so that durations turn
 * into frame counts: shimmer, twinkles, spinner, grid scaling and camera fit. Effects that use
 * chance get a seeded Random, which makes a run repeatable. The shimmer and twinkle helpers build
 * their object switched off, fill in the fields and then switch it on, so the components start
 * with those values. Results are read from materials, transforms, layout fields and the camera.
 */
using System.Numerics;
using Mireth.Project.Resources.UI.Effects;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Pitvane.Game.Tests.Effects;

public sealed class EffectsTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameTime: 1f / 30f);

    public void Dispose() => _host.Dispose();

    private static float Shine(Material m) => m.GetFloat("_ShineLocation");

    private (Shimmer Shimmer, Material Material) NewShimmer(int seed)
    {
        var o = new SceneObject("Trophy");
        o.AddComponent<RectTransform>();
        var material = new Material(Shader.Get("UI/Shimmer"));
        o.AddComponent<Image>().Material = material;
        // The object is off before the component is added, which holds back its start until
        // SetActive(true); by then the seeded Random is in place and the first wait is drawn from
        // it.
        o.SetActive(false);
        var shimmer = o.AddComponent<Shimmer>();
        shimmer._random = new Random(seed);
        o.SetActive(true);
        return (shimmer, material);
    }

    [Fact]
    public void The_shimmer_waits_three_to_eight_seconds_then_crosses_in_half_a_second_and_waits_again()
    {
        var (_, material) = NewShimmer(7);
        int quietFrames = 0;
        // The limit of 400 frames is 13.3 seconds, well over the longest wait, so a shimmer that
        // never starts fails the range check instead of looping forever.
        while (Shine(material) == 0f && quietFrames < 400) { _host.Step(); quietFrames++; }
        float waited = quietFrames / 30f;
        Assert.InRange(waited, Shimmer.MinWait - 0.05f, Shimmer.MaxWait + 0.05f);

        // Each frame adds 2 x the frame time: 1/15 per frame, so 15 frames cross.
        float first = Shine(material);
        Assert.Equal(2f / 30f, first, 4);
        // Counting starts at 1 because the loop above already stepped the first lit frame. Fifteen
        // steps of 1/15 add up to 1, and rounding in the sum may cost a sixteenth.
        int sweepFrames = 1;
        while (Shine(material) > 0f) { _host.Step(); sweepFrames++; }
        Assert.InRange(sweepFrames, 15, 16);
        // And it rests again for at least three seconds.
        _host.StepSeconds(Shimmer.MinWait - 0.1f);
        Assert.Equal(0f, Shine(material));
    }

    [Fact]
    public void A_manual_trigger_sweeps_at_once_and_disabling_resets_the_light()
    {
        var (shimmer, material) = NewShimmer(3);
        _host.Step();
        shimmer.ManualTriggerShimmerNow();
        Assert.True(Shine(material) > 0f);
        _host.Step(3);
        // Three frames add 3/15 = 0.2 on top of what the trigger itself lit, so one step from the
        // trigger would give 4/15 = 0.27.
        Assert.InRange(Shine(material), 0.2f, 0.4f);
        shimmer.Enabled = false;
        Assert.Equal(0f, Shine(material));
        // Further frames show that the sweep under way was stopped and not just set back once.
        _host.Step(5);
        Assert.Equal(0f, Shine(material));
    }

    /// <summary>
    /// Builds a controller with its template, area and seed in place before it is switched on,
    /// because the pool is made at that moment. The area may be null when positions do not matter.
    /// </summary>
    private TwinkleController NewController(RectTransform? area, int seed)
    {
        var template = ((SceneObject)TwinkleTemplate.Build()).GetComponent<Twinkle>()!;
        var o = new SceneObject("Twinkles");
        o.AddComponent<RectTransform>();
        o.SetActive(false);
        var controller = o.AddComponent<TwinkleController>();
        controller._twinkleTemplate = template;
        controller._rectTransformSpawnArea = area;
        controller._random = new Random(seed);
        o.SetActive(true);
        return controller;
    }

    [Fact]
    public void The_controller_makes_a_hidden_pool_shows_one_sparkle_per_pause_and_none_when_all_show()
    {
        var controller = NewController(null, 1);
        Assert.Equal(5, controller.Pool.Count);
        Assert.All(controller.Pool, t => Assert.False(t.SceneObject.ActiveSelf));

        _host.Step();
        // The first sparkle comes on the first frame, without a pause before it.
        Assert.Single(controller.Pool, t => t.SceneObject.ActiveSelf);
        foreach (var t in controller.Pool) t.SceneObject.SetActive(true);
        Assert.Null(controller.ShowNext());
        // A sparkle that finished its twinkle hides itself and comes back into use.
        controller.Pool[2].SetObjectInactiveEvent();
        // Pool[2] is the one hidden sparkle, so it must be handed out again; the pool reuses its
        // members and does not grow.
        Assert.Same(controller.Pool[2], controller.ShowNext());
    }

    [Fact]
    public void Sparkles_land_inside_the_spawn_area_and_hide_when_their_twinkle_ends()
    {
        var areaObject = new SceneObject("Area");
        var area = areaObject.AddComponent<RectTransform>();
        area.SizeDelta = new Vector2(200f, 100f);
        // A 200x100 area centred on (500, 300) spans 400 to 600 across and 250 to 350 up, the
        // ranges checked below.
        area.Position = new Vector3(500f, 300f, 0f);
        var controller = NewController(area, 5);
        _host.Step();
        // With the sparkle from the first step, four more calls are enough to show the pool of
        // five.
        for (int i = 0; i < 4; i++) controller.ShowNext();
        foreach (var t in controller.Pool)
        {
            if (!t.SceneObject.ActiveSelf) continue;
            Assert.InRange(t.Transform.Position.X, 400f, 600f);
            Assert.InRange(t.Transform.Position.Y, 250f, 350f);
        }
    }

    /// <summary>
    /// The flag forces the small twinkle. Without it the seeded Random decides: seed 1 gives the
    /// large one and seed 2 the small one, so these cases depend on the generator's sequence.
    /// </summary>
    [Theory]
    [InlineData(true, 1, TwinkleTemplate.SmallSeconds)]
    [InlineData(false, 1, TwinkleTemplate.LargeSeconds)]
    [InlineData(false, 2, TwinkleTemplate.SmallSeconds)]
    public void A_shown_sparkle_plays_its_twinkle_and_hides_itself_when_it_ends(bool onlySmall, int seed, float seconds)
    {
        var template = ((SceneObject)TwinkleTemplate.Build()).GetComponent<Twinkle>()!;
        var twinkle = EngineObject.Instantiate(template);
        Assert.False(twinkle.SceneObject.ActiveSelf);
        // The copy starts hidden like its template, so the flag and the Random can be set before
        // it first plays.
        twinkle._playOnlySmallTwinkles = onlySmall;
        twinkle._random = new Random(seed);
        twinkle.SceneObject.SetActive(true);
        _host.Step();
        var state = twinkle.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(seconds, state.Length, 3);
        _host.StepSeconds(seconds - 0.1f);
        Assert.True(twinkle.SceneObject.ActiveSelf);
        // Together the two waits run 0.05 seconds past the twinkle's length, besides the single
        // frame stepped earlier.
        _host.StepSeconds(0.15f);
        Assert.False(twinkle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_spinner_turns_clockwise_five_degrees_a_frame()
    {
        var o = new SceneObject("Spinner");
        o.AddComponent<LoadingIconSpinner>();
        _host.Step(3);
        var z = o.Transform.LocalEulerAngles.Z;
        // Three turns of -5 degrees make -15, which reads back as 360 - 15 = 345.
        Assert.Equal(345f, z, 2);
    }

    /// <summary>
    /// At 1.78 the cell is 200 / 2 * 1.78 = 178 wide and the spacing 10 * 2 / 1.78 = 11.24. At 1.33
    /// the spacing equals the cell size instead. With the height fix off nothing changes, even
    /// though the width fix is on.
    /// </summary>
    [Theory]
    // aspect, fix width, fix height, expected cell, expected spacing (template: cell 200x100, spacing 10x20, made for aspect 2)
    [InlineData(1.33f, true, true, 133f, 66.5f, 133f, 66.5f)]
    [InlineData(1.78f, true, true, 178f, 89f, 20f / 1.78f, 40f / 1.78f)]
    [InlineData(1.78f, false, true, 200f, 89f, 20f / 1.78f, 40f / 1.78f)]
    [InlineData(1.78f, true, false, 200f, 100f, 10f, 20f)]
    public void The_grid_fix_scales_cells_and_spacing_with_the_aspect(float aspect, bool width, bool height,
        float cellX, float cellY, float spacingX, float spacingY)
    {
        var (_, grid) = FixedGrid(aspect, width, height);
        Assert.Equal(cellX, grid.CellSize.X, 2);
        Assert.Equal(cellY, grid.CellSize.Y, 2);
        Assert.Equal(spacingX, grid.Spacing.X, 2);
        Assert.Equal(spacingY, grid.Spacing.Y, 2);
        // The number is formatted without regard to the machine's culture, so a decimal comma
        // cannot break the match.
        Assert.True(_host.Logged("[GridResolutionFix] Aspect ratio: " + aspect.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>A grid with cells 200x100 spaced 10x20 (made for aspect 2) and its fix, started under a camera of <paramref name="aspect"/>.</summary>
    private (Camera, GridLayoutGroup) FixedGrid(float aspect, bool width, bool height)
    {
        // Nothing hands this camera to the fix, so the tag is what marks it as the main one, and
        // it must exist before the grid's first frame.
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.Aspect = aspect;
        var o = new SceneObject("Grid");
        o.AddComponent<RectTransform>();
        var grid = o.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200f, 100f);
        grid.Spacing = new Vector2(10f, 20f);
        var fix = o.AddComponent<GridResolutionFix>();
        fix._targetGrid = grid;
        fix.fixCellWidth = width;
        fix.fixCellHeight = height;
        // The fix is added to an active object and its fields are set afterwards, so it must read
        // them in this frame and not while being added.
        _host.Step();
        return (cam, grid);
    }

    [Fact]
    public void A_window_that_changes_shape_rescales_the_grid_from_its_template_values()
    {
        var (cam, grid) = FixedGrid(1.78f, width: true, height: true);
        cam.Aspect = 1.33f;
        _host.Step();
        // As if it had started at 4:3: 200 / 2 * 1.33 wide, spaced by its own size.
        Assert.Equal(133f, grid.CellSize.X, 2);
        Assert.Equal(66.5f, grid.CellSize.Y, 2);
        Assert.Equal(grid.CellSize, grid.Spacing);
        // Going back must give 178 again. Scaling from the current cell instead of the template
        // would give 133 / 2 * 1.78 = 118.4, and the error would grow with each change.
        cam.Aspect = 1.78f;
        _host.Step();
        Assert.Equal(178f, grid.CellSize.X, 2);
        Assert.Equal(20f / 1.78f, grid.Spacing.X, 2);
    }

    /// <summary>
    /// Below aspect 2 the view grows as 30 * 2 / aspect: 60 / 1.5 = 40 and 60 / 0.5625 = 106.67. At
    /// 2 it keeps its 30 degrees.
    /// </summary>
    [Theory]
    [InlineData(2f, 30f)]
    [InlineData(1.5f, 40f)]
    [InlineData(0.5625f, 106.6667f)]
    public void The_camera_widens_its_view_on_narrower_screens(float aspect, float fov)
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.FieldOfView = 30f;
        cam.Aspect = aspect;
        cam.SceneObject.AddComponent<ResolutionAdapt>();
        _host.Step(2);
        Assert.Equal(fov, cam.FieldOfView, 3);
    }
}

/*
 * Tests the small race effects one by one: flashing lights, the car's blob shadow, objects that
 * switch themselves off, theme reflections, race number plates, the way point curve tool and the
 * record confetti. Each test builds one component on a bare scene object, sets its public fields,
 * and then either calls its methods directly or steps the headless host. A step is a thirtieth of
 * a second, so times in seconds become frame counts by multiplying by 30. ArcadeFixture supplies
 * the engine and is made and disposed anew for each test.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Effects;

[Collection(ArcadeCollection.Name)]
public sealed class RaceEffectTests : IDisposable
{
    private readonly ArcadeFixture _arcade = new();

    public void Dispose() => _arcade.Dispose();

    private HeadlessHost Host => _arcade.Host;

    private static Material Unlit(float alpha) => new(Shader.Get("Unlit")) { Color = new Color(0f, 0f, 0f, alpha) };

    [Fact]
    public void A_flash_light_starts_off_lights_after_its_delay_and_then_changes_each_period()
    {
        var o = new SceneObject("Lamp");
        var flare = o.AddComponent<LensFlare>();
        var light = o.AddComponent<FlashLight>();
        light.startDelay = 1f;
        var changes = new List<(int Frame, bool On)>();
        // Starts as true so that the light being off after the first step is logged as a change in
        // frame 1.
        bool last = true;
        for (int frame = 1; frame <= 150; frame++)
        {
            Host.Step();
            // The new state is stored in last while the entry is made, so a state that lasts many
            // frames is logged once, at its first frame.
            if (flare.Enabled != last) changes.Add((frame, last = flare.Enabled));
        }
        // 30 frames a second: off at once, on past 2 s, off past 3 s, on past 4 s, off past 5 s.
        Assert.Equal(new[] { false, true, false, true, false }, changes.ConvertAll(c => c.On));
        Assert.Equal(1, changes[0].Frame);
        // Frame 60 is 2 s: the 1 s start delay and one further second off. The range leaves a
        // little room for the frame in which the summed time passes the limit.
        Assert.InRange(changes[1].Frame, 60, 62);
        Assert.InRange(changes[2].Frame - changes[1].Frame, 30, 32);
        Assert.InRange(changes[3].Frame - changes[2].Frame, 30, 32);
    }

    [Fact]
    public void A_flash_light_without_a_flare_switches_its_renderer()
    {
        var o = new SceneObject("Bulb");
        var r = o.AddComponent<MeshRenderer>();
        var light = o.AddComponent<FlashLight>();
        light.isFlare = false;
        // 0.1 s is 3 frames, so the renderer is still off after one step and on again within the
        // five that follow.
        light.offTime = 0.1f;
        Host.Step();
        Assert.False(r.Enabled);
        Host.Step(5);
        Assert.True(r.Enabled);
    }

    [Fact]
    public void A_shadow_under_a_car_thrown_two_units_up_grows_a_fifth_and_fades_by_0_4_then_keeps_that_when_it_lands()
    {
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(3f, 0.5f, 10f);
        var shadowObject = new SceneObject("Shadow", car.Transform);
        // The renderer sits on a child of the object that carries SoftShadow, so the shadow has to
        // look below itself for the material it fades.
        var blob = new SceneObject("Blob", shadowObject.Transform);
        var material = Unlit(0.7f);
        blob.AddComponent<MeshRenderer>().SharedMaterial = material;
        var shadow = shadowObject.AddComponent<SoftShadow>();
        // This step runs with the car at its resting height of 0.5, which makes the later 2.5 a
        // rise of 2.
        Host.Step();

        car.Transform.Position = new Vector3(4f, 2.5f, 20f);
        Host.Step();
        // The shadow is a child of the car, yet its world height stays 0 while x and z follow: it
        // lies on the ground and does not rise with its parent.
        Assert.Equal(new Vector3(4f, 0f, 20f), shadowObject.Transform.Position);
        // A rise of 2 gives a scale of 1 + 0.2 = 1.2 and an alpha of 0.7 − 0.4 = 0.3.
        Assert.Equal(1.2f, shadowObject.Transform.LocalScale.X, 3);
        var r = blob.GetComponent<MeshRenderer>()!;
        Assert.Equal(0.3f, r.Material!.Color.a, 3);

        // Back near the ground, the shadow still follows the car but keeps the scale and alpha of
        // the jump; neither returns to 1 and 0.7.
        car.Transform.Position = new Vector3(4f, 0.6f, 21f);
        Host.Step();
        Assert.Equal(1.2f, shadowObject.Transform.LocalScale.X, 3);
        Assert.Equal(0.3f, r.Material!.Color.a, 3);
        Assert.Equal(new Vector3(4f, 0f, 21f), shadowObject.Transform.Position);
    }

    /// <summary>
    /// The second value is the time in frames: 0.5 s × 30 = 15. With 0 the loop below is skipped
    /// and only the final state is checked.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 15)]
    public void Auto_disable_switches_its_object_off_after_its_time(float after, int framesOn)
    {
        var o = new SceneObject("Sparks");
        // Switched off until the time is set, so the component does not come alive with its
        // default time.
        o.SetActive(false);
        o.AddComponent<AutoDisable>().after = after;
        o.SetActive(true);
        for (int i = 0; i < framesOn; i++)
        {
            Assert.True(o.ActiveSelf, $"off too early, frame {i}");
            Host.Step();
        }
        Host.Step(2);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void A_particle_object_switches_itself_off_once_its_system_has_run()
    {
        var o = new SceneObject("Smoke");
        // 0.5 s is 15 frames, so the object must still be on after 10 steps and off after 20.
        o.AddComponent<ParticleSystem>().Duration = 0.5f;
        o.AddComponent<ParticleEffectDaectivesTheObject>();
        Host.Step(10);
        Assert.True(o.ActiveSelf);
        Host.Step(10);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void The_theme_puts_its_reflection_on_the_shiny_materials_and_a_missing_theme_changes_nothing()
    {
        var paint = Unlit(1f);
        var switcher = new SceneObject("ThemeSwitcher").AddComponent<ThemeSwitcher>();
        switcher.reflectionMaterials.Add(paint);
        switcher.reflectionCubemaps.Add(new ThemeSwitcher.Entry { theme = ThemeSwitcher.Theme.Day, resource = "PV_Game/Race/Reflection_Day" });
        // Night has no entry yet, so the material must keep its empty texture slot; nothing is
        // thrown and no other theme is used instead.
        switcher.SwitchTheme(ThemeSwitcher.Theme.Night);
        Assert.Null(paint.GetTexture("_Cube"));
        switcher.SwitchTheme(ThemeSwitcher.Theme.Day);
        var day = Assert.IsType<Texture2D>(paint.GetTexture("_Cube"));
        // Six faces of 32 × 32 side by side give 6 × 32 = 192 pixels of width.
        Assert.Equal((192, 32), (day.Width, day.Height));

        switcher.reflectionCubemaps.Add(new ThemeSwitcher.Entry { theme = ThemeSwitcher.Theme.Night, resource = "PV_Game/Race/Reflection_Night" });
        switcher.SwitchTheme(ThemeSwitcher.Theme.Night);
        var night = (Texture2D)paint.GetTexture("_Cube")!;
        // Night is darker than day on the side faces, and both put the asphalt below.
        Assert.True(night.GetPixel(5, 28).b < day.GetPixel(5, 28).b);
        // x = 3 × 32 + 4 = 100 lies in the fourth face, the one below. Comparing as Color32
        // compares bytes instead of floats.
        Assert.Equal((Color32)night.GetPixel(3 * 32 + 4, 4), (Color32)day.GetPixel(3 * 32 + 4, 4));
    }

    [Fact]
    public void Race_numbers_put_the_digit_material_on_a_plate()
    {
        var numbers = new SceneObject("RaceNumbers").AddComponent<RaceNumbers>();
        // A material's place in the list is the digit it shows, so the order of adding matters.
        for (int d = 0; d < 10; d++) numbers.racenumbers.Add(Unlit(1f));
        Assert.Same(numbers, ArcadeServices.RaceNumbers);
        var plate = new SceneObject("Ones");
        var r = plate.AddComponent<MeshRenderer>();
        numbers.ShowDigit(plate, 7);
        Assert.Same(numbers.racenumbers[7], r.SharedMaterial);
        // 12 is no single digit and has no material: the call must leave the plate showing 7.
        numbers.ShowDigit(plate, 12);
        Assert.Same(numbers.racenumbers[7], r.SharedMaterial);
    }

    [Fact]
    public void The_curve_tool_adds_and_deletes_way_points_and_strings_copies_along_the_curve_through_them_at_its_spacing()
    {
        var tool = new SceneObject("Curve Tool").AddComponent<WaveObjects>();
        // Placed away from the origin so that a mix-up of local and world positions would show in
        // the checks, which are all in the tool's own space.
        tool.Transform.Position = new Vector3(100f, 0f, 50f);
        tool.AddWayPoint();
        tool.AddWayPoint();
        tool.AddWayPoint();
        Assert.Equal(3, tool.wayPoints.Count);
        Assert.All(tool.wayPoints, p => Assert.Equal((tool.Transform, "waypoint", Vector3.Zero), (p.Parent, p.SceneObject.Name, p.LocalPosition)));
        var dropped = tool.wayPoints[2];
        tool.DeleteWayPoint();
        Assert.False(dropped.IsAlive());
        Assert.Equal(2, tool.wayPoints.Count);

        // Two points 30 m apart: the curve is their straight line, with a copy every 10 m from its start.
        tool.wayPoints[1].LocalPosition = new Vector3(0f, 0f, 30f);
        var path = tool.SamplePath();
        // Each stretch between two way points gives 5 samples, and the last point is added once: 5
        // × 1 + 1 = 6 here, and 5 × 2 + 1 = 11 with three way points.
        Assert.Equal(6, path.Count);
        Assert.Equal(Vector3.Zero, path[0]);
        Assert.Equal(new Vector3(0f, 0f, 30f), path[^1]);
        tool.waveTemplate = SceneObject.CreateTemplate("Stand");
        tool.CreateObjects();
        // The way points and the tool itself are among the children returned, so the copies are
        // picked out by the template's name.
        var copies = tool.GetComponentsInChildren<Transform>().Where(t => t.SceneObject.Name.StartsWith("Stand", StringComparison.Ordinal)).ToArray();
        Assert.Equal(new[] { 0f, 10f, 20f, 30f }, copies.Select(c => MathF.Round(c.LocalPosition.Z, 3)).ToArray());
        Assert.All(copies, c => Assert.Equal(0f, c.LocalPosition.X, 3));

        // A bend: the curve passes through every way point and between them bows out as Catmull-Rom does.
        tool.AddWayPoint();
        tool.wayPoints[2].LocalPosition = new Vector3(20f, 0f, 50f);
        path = tool.SamplePath();
        Assert.Equal(11, path.Count);
        Assert.Equal(new Vector3(0f, 0f, 30f), path[5]);
        Assert.Equal(new Vector3(20f, 0f, 50f), path[10]);
        // Sample 7 is the third of the second stretch, at t = 2 / 5 = 0.4. No way point follows
        // the last one, so the end point is passed twice.
        Assert.Equal(WaveObjects.CatmullRom(Vector3.Zero, new Vector3(0, 0, 30), new Vector3(20, 0, 50), new Vector3(20, 0, 50), 0.4f), path[7]);
        Assert.True(path[7].X > 0f && path[7].X < 20f);

        tool.DeleteAllWayPoints();
        Assert.Empty(tool.wayPoints);
        Assert.Empty(tool.SamplePath());
    }

    [Fact]
    public void The_record_confetti_plays_and_stops_its_particles_and_the_results_carry_one()
    {
        var o = new SceneObject("Record");
        var record = o.AddComponent<RecordAnimation>();
        // No particle system is set yet: both calls must then do nothing and not throw.
        record.PlayConfettiFx();
        record.StopConfettiFx();
        var ps = o.AddComponent<ParticleSystem>();
        // Without this the system could start by itself, and IsPlaying would not prove that
        // PlayConfettiFx started it.
        ps.PlayOnAwake = false;
        record.recordAnimation = ps;
        record.PlayConfettiFx();
        Host.Step();
        Assert.True(ps.IsPlaying);
        record.StopConfettiFx();
        Assert.False(ps.IsPlaying);

        var results = Host.Engine.Resources.Load<SceneObject>("PV_Game/UI/Finish Panel")!.GetComponentInChildren<FinishedGUI>(includeInactive: true)!;
        Assert.NotNull(results.recordAnimation!.recordAnimation);
    }
}

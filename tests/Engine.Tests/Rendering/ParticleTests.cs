/*
 * Checks when particle systems emit, stop, age out and restart, by stepping a HeadlessHost with a
 * fixed frame time and counting particles. Steps times frame time gives the simulated seconds,
 * from which the expected counts follow. Make sets a system up on an inactive object, so that its
 * settings are in place before activation starts it playing without a Play call.
 */
using System.Numerics;

namespace Pitvane.Engine.Tests.Rendering;

public class ParticleTests
{
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var o = new SceneObject("Sparks");
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        setup(ps);
        o.SetActive(true);
        return ps;
    }

    [Fact]
    public void Emission_rate_makes_that_many_particles_per_second()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        // At 0.05 s a frame the rate of 30 gives 1.5 particles, so the fraction has to carry over:
        // 20 frames are 1 s and 30 particles. The lifetime of 10 s keeps deaths out of the count.
        var ps = Make(p => { p.EmissionRate = 30; p.StartLifetime = 10; p.Duration = 10; });
        host.Step(20);
        Assert.Equal(30, ps.ParticleCount);
        host.Step(20);
        Assert.Equal(60, ps.ParticleCount);
    }

    [Fact]
    public void Non_looping_systems_stop_emitting_after_their_duration_and_end_when_empty()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var ps = Make(p => { p.EmissionRate = 10; p.StartLifetime = 1.5f; p.Duration = 1; p.Looping = false; });
        host.Step(20);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        // At 1.5 s emission has been over for half a second, but the particles are still within
        // their lifetime; at 3 s the last ones, born at about 1 s, are gone too.
        host.Step(10);
        Assert.Equal(10, ps.ParticleCount);
        host.Step(30);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Playing_a_finished_one_shot_again_emits_again_while_its_last_particles_still_fly()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var ps = Make(p => { p.EmissionRate = 10; p.StartLifetime = 5; p.Duration = 1; p.Looping = false; });
        host.Step(30);
        Assert.False(ps.IsEmitting);
        Assert.Equal(10, ps.ParticleCount);
        // Play starts the duration over without clearing: 10 old particles, still well under 5 s
        // old, and 10 new ones make 20.
        ps.Play();
        Assert.True(ps.IsEmitting);
        host.Step(20);
        Assert.Equal(20, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_so_a_looping_system_levels_off()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var ps = Make(p => { p.EmissionRate = 20; p.StartLifetime = 1; p.Duration = 2; });
        host.Step(100);
        // 20 a second living 1 s each level off at 20; the margin of one allows for where births
        // and deaths fall within a frame.
        Assert.InRange(ps.ParticleCount, 19, 21);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Age < p.Lifetime));
    }

    [Fact]
    public void Stop_and_play_reach_children_and_emission_can_be_switched_off()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var parent = Make(p => p.EmissionRate = 10);
        var childObject = new SceneObject("child", parent.Transform);
        var child = childObject.AddComponent<ParticleSystem>();
        host.Step(10);
        Assert.True(child.ParticleCount > 0);
        parent.Stop(clear: true);
        Assert.Equal(0, parent.ParticleCount + child.ParticleCount);
        Assert.False(child.IsPlaying);
        // Emission switched off on the parent does not keep Play from reaching the child, and a
        // direct Emit still works.
        parent.EmissionEnabled = false;
        parent.Play();
        host.Step(10);
        Assert.Equal(0, parent.ParticleCount);
        Assert.True(child.ParticleCount > 0);
        parent.Emit(5);
        Assert.Equal(5, parent.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector3[] Run()
        {
            using var host = new HeadlessHost(frameTime: 1 / 30f);
            var ps = Make(p => { p.EmissionRate = 25; p.GravityModifier = 1; p.RandomSeed = 42; });
            host.Step(45);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        var a = Run();
        var b = Run();
        Assert.True(a.Length > 30);
        Assert.Equal(a, b);
        // Guards against two runs that match only because no particle moved sideways.
        Assert.Contains(a, p => p.X != 0);
    }

    [Fact]
    public void Playing_systems_appear_in_the_camera_pass()
    {
        using var host = new HeadlessHost();
        new SceneObject("cam").AddComponent<Camera>();
        var ps = Make(p => p.EmissionRate = 50);
        host.Step(5);
        var pass = host.Engine.Graphics.LastFrame.Cameras[0];
        Assert.Contains(ps, pass.Particles);
    }
}

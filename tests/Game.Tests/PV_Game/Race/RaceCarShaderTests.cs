/*
 * Lets a seeded race run for 3 s, then walks the materials of the player's car and the spawned
 * traffic to check that their vehicle shaders bend with the road.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public sealed class RaceCarShaderTests
{
    [Fact]
    public void Every_part_of_the_race_cars_bends_with_the_road_and_no_shader_is_missing()
    {
        using var run = new RaceRun(seed: 5);
        run.Host.StepSeconds(3f);
        Assert.DoesNotContain(run.Host.Messages, m => m.Message.StartsWith("Shader '", StringComparison.Ordinal));
        var cars = new List<CarPhysics> { run.Race.car! };
        cars.AddRange(run.Race.spawnManager!.enemies);
        int glows = 0;
        foreach (var car in cars)
        foreach (var r in car.SceneObject.GetComponentsInChildren<MeshRenderer>(true))
        foreach (var m in r.SharedMaterials)
        {
            // Empty material slots and shaders outside "Vehicle/" are not held to the rule.
            if (m is null || !m.Shader.Name.Contains("Vehicle/", StringComparison.Ordinal)) continue;
            Assert.True(m.Shader.Definition.Bends, $"{car.Name}/{r.Name} draws with {m.Shader.Name}");
            if (m.Shader.Name.EndsWith("Glow", StringComparison.Ordinal)) glows++;
        }
        // Also keeps the test from passing when the loop matched no vehicle material.
        Assert.True(glows > 0, "the cars' glow rims are there");
    }
}

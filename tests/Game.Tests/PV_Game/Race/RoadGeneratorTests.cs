/*
 * Checks how RoadGenerator turns a layout into bends, walks the bend at random without one, keeps
 * its window of road pieces through a recentring, and shifts points for the curved view. Tests
 * build the generator through one helper, without a race, inside an ArcadeFixture that must exist
 * first. The window test reads the visible variants before and after each Transport and compares
 * them slot by slot.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class RoadGeneratorTests
{
    /// <summary>A generator of its own (no race) over the scene's three road variants.</summary>
    private static RoadGenerator Generator(string layout = "", BendingSetup? setup = null, int seed = 1)
    {
        var o = new SceneObject("RoadGenerator");
        // Kept inactive until the fields are filled, so that the component's start-up work sees
        // the templates, layout, limits and random source when SetActive(true) runs.
        o.SetActive(false);
        var road = o.AddComponent<RoadGenerator>();
        road.roadTemplates = new[] { "Road_A", "Road_B", "Road_C" }
            .Select(n => Resources.Load<SceneObject>("PV_Game/Race/" + n)!.GetComponent<Road>()!).ToArray();
        road.trackLayout = layout;
        road.bendingSetup = setup ?? new BendingSetup();
        // A fixed seed makes the drawn bends and variants the same on each run.
        road.random = new Random(seed);
        o.SetActive(true);
        return road;
    }

    /// <summary>
    /// A character's hex value, 0 to e, is spread over the limits as value / 14 × 40 − 20: 0 gives
    /// −20, 7 gives 0 and e gives 20. Upper case A counts as a and keeps its case, while x and F
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData("0e7", "0e7", new[] { -20f, 20f, 0f })]
    [InlineData("0xFe", "0e", new[] { -20f, 20f })]
    [InlineData("9aA", "9aA", new[] { 40f / 14f * 9f - 20f, 40f / 14f * 10f - 20f, 40f / 14f * 10f - 20f })]
    [InlineData("xyz", "", new float[0])]
    public void A_layout_keeps_its_valid_characters_and_maps_each_onto_the_bend_limits(string layout, string kept, float[] bends)
    {
        using var f = new ArcadeFixture();
        var road = Generator(layout, new BendingSetup { minLimit = -20f, maxLimit = 20f });
        Assert.Equal(kept, road.trackLayout);
        Assert.Equal(bends.Length, road._segmentAngle.Count);
        for (int i = 0; i < bends.Length; i++) Assert.Equal(bends[i], road._segmentAngle[i], 3);
        // Each kept character adds 200 m, so "0e7" makes a 600 m lap; with nothing kept the length
        // is 2412.
        Assert.Equal(kept.Length == 0 ? 2412f : 200f * kept.Length, road.lapLength);
    }

    [Fact]
    public void Without_a_race_a_layout_repeats_its_first_bend_and_without_a_layout_the_bend_walks_inside_its_limits()
    {
        using var f = new ArcadeFixture();
        var laid = Generator("0e7", new BendingSetup { minLimit = -20f, maxLimit = 20f });
        // Before the start milestone the race distance is 0: the first character's bend, every time.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(-20f, laid.GenerateRoadCurve(Vector4.Zero).X));

        // No setup is passed, so the default limits apply, and the walk must stay between −20 and
        // 0.
        var free = Generator(seed: 9);
        var v = Vector4.Zero;
        for (int i = 0; i < 2000; i++)
        {
            var next = free.GenerateRoadCurve(v);
            Assert.InRange(next.X, -20f, 0f);
            // One step changes the bend by at most 4; the extra 1e-4 allows for float rounding.
            Assert.True(MathF.Abs(next.X - v.X) <= 4f + 1e-4f, $"step {i}: {v.X} to {next.X}");
            Assert.Equal(0f, next.Y);
            // The result goes back in as the next starting bend, which makes the 2000 calls one
            // continuous walk.
            v = next;
        }
    }

    [Fact]
    public void Every_slot_shows_one_variant_and_a_recentring_brings_the_last_two_back_into_the_first_two()
    {
        using var f = new ArcadeFixture();
        var road = Generator(seed: 4);
        f.Host.Step();
        // Passing true includes inactive pieces, so the hidden variants are counted as well.
        var made = road.SceneObject.GetComponentsInChildren<Road>(true).Length;
        for (int round = 0; round < 20; round++)
        {
            var shown = Shown(road);
            // The shift spans four slots: what stood in slots 4 and 5 must now stand in 0 and 1,
            // and last_idx1 and last_idx2 must name the variants newly shown at the far end.
            road.Transport(new Vector3(0, 0, 800));
            var after = Shown(road);
            Assert.Equal(shown[4], after[0]);
            Assert.Equal(shown[5], after[1]);
            Assert.Equal(after[4], road.last_idx1);
            Assert.Equal(after[5], road.last_idx2);
        }
        // Nothing is made or destroyed while racing: the window keeps its 6 × 3 pieces.
        Assert.Equal(made, road.SceneObject.GetComponentsInChildren<Road>(true).Length);
        Assert.Equal(RoadGenerator.ACTIVE_ROADS_NUM * 3, made);
    }

    /// <summary>
    /// Returns the index of the active variant for each slot. It also asserts that exactly one is
    /// active and that it stands at its slot's Z, so each call checks the window too.
    /// </summary>
    private static int[] Shown(RoadGenerator road)
    {
        var shown = new int[RoadGenerator.ACTIVE_ROADS_NUM];
        for (int k = 0; k < shown.Length; k++)
        {
            var list = road.roadSegments[k];
            Assert.Equal(1, list.Count(r => r.SceneObject.ActiveSelf));
            shown[k] = list.FindIndex(r => r.SceneObject.ActiveSelf);
            Assert.Equal(RoadGenerator.ROAD_LENGTH * k, list[shown[k]].Transform.Position.Z);
        }
        return shown;
    }

    /// <summary>
    /// The shift is bend × ((z − cameraZ) / 100)², so 200 m ahead with a bend of −2.5 gives 4 ×
    /// −2.5 = −10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 0f)]     // at the camera's depth: no shift
    [InlineData(100f, 0f, 0f, 0f)]   // no bend: no shift
    [InlineData(100f, 0f, 3f, 3f)]   // 100 m ahead: exactly the bend
    [InlineData(200f, 0f, -2.5f, -10f)]
    [InlineData(150f, 50f, 4f, 4f)]  // depth counts from the camera
    public void A_curved_position_moves_along_the_camera_right_by_the_bend_times_the_squared_depth_in_hundreds(float z, float cameraZ, float bend, float shift)
    {
        using var f = new ArcadeFixture();
        var road = Generator();
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(1f, 4f, cameraZ);
        road.curvyVector4 = new Vector4(bend, 0, 0, 0);
        var p = new Vector3(2f, 1f, z);
        var bent = road.curvedWorldPosition(p, cam);
        // The camera is not rotated yet, so its right axis is world X and only X may change.
        Assert.Equal(p.X + shift, bent.X, 4);
        Assert.Equal(p.Y, bent.Y, 4);
        Assert.Equal(p.Z, bent.Z, 4);

        // A camera turned about the vertical moves the point along its own right axis.
        cam.Transform.Rotation = Mathf.Euler(0f, 30f, 0f);
        // Subtracting the point leaves the displacement alone, which now has a Z part as well as
        // an X part.
        var turned = road.curvedWorldPosition(p, cam) - p;
        var expected = cam.Transform.Right * BendMath.Offset(z, cameraZ, road.curvyVector4);
        Assert.True(Vector3.Distance(expected, turned) < 1e-4f, $"{turned} vs {expected}");
    }
}

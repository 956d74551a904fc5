using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game.Race;

[Collection(ArcadeCollection.Name)]
public class RaceRuleTests
{
    [Fact]
    public void Distance_grows_smoothly_over_a_recentring_and_any_other_step_back_counts_as_800_m()
    {
        using var run = new RaceRun(seed: 8);
        var gm = run.Race;
        var most = 0f;
        while (run.Recentrings == 0 && gm.raceStats.time < 60f)
        {
            var before = gm.raceStats.distance;
            run.Drive(run.Host.FrameTime, laneChangeEvery: 0f);
            if (gm.currentMileStone >= 0) most = MathF.Max(most, gm.raceStats.distance - before);
        }
        Assert.Equal(1, run.Recentrings);
        // One frame's drive at most (catching up may run a little above top speed), the recentring frame included.
        Assert.InRange(most, 0.1f, 1.5f * gm.car!.topSpeed * run.Host.FrameTime);

        // The rule reads any step back as the recentring: a car set 20 m back counts 800 m less those 20 and
        // plus the frame's drive (safe while only the recentring moves the player's car back).
        Assert.True(gm.currentMileStone >= 0);
        var d = gm.raceStats.distance;
        var z0 = gm.CarPos.Z;
        gm.car.Transform.Position -= new Vector3(0, 0, 20f);
        run.Host.Step();
        Assert.True(gm.CarPos.Z < z0);
        Assert.Equal(d + 800f + (gm.CarPos.Z - z0), gm.raceStats.distance, 1);
    }

    [Fact]
    public void Traffic_drives_at_its_lane_speed_because_the_lanes_limits_lie_above_it()
    {
        Assert.Equal(float.MaxValue, new LaneSetup().speedLimit);
        using var run = new RaceRun(seed: 9);
        run.Host.StepSeconds(4f);
        var spawner = run.Race.spawnManager!;
        Assert.All(run.Race.allLanes, l => Assert.True(l.speedLimit > spawner.laneSpeed[0], $"limit {l.speedLimit}"));
        var driving = spawner.enemies.Where(e => e.carControl is { Enabled: true } && e.body is not null).ToList();
        Assert.NotEmpty(driving);
        foreach (var car in driving)
        {
            var lane = ((CarControl_Traffic)car.carControl!).currentLane;
            Assert.Equal(spawner.laneSpeed[lane + 1], car.body!.Velocity.Length(), 0);
        }
    }

    [Theory]
    [InlineData(0f)]   // top speed equal to the fastest lane
    [InlineData(-20f)] // slower than the traffic
    public void A_player_no_faster_than_the_traffic_still_gets_finite_spots_and_a_laid_out_road(float overLane)
    {
        using var run = new RaceRun(seed: 10);
        var gm = run.Race;
        var spawner = gm.spawnManager!;
        gm.car!.topSpeed = spawner.laneSpeed[1] + overLane;
        var z = gm.CarPos.Z;
        Assert.True(float.IsFinite(spawner.convertLaneDist(1, 2, z + 100f)));
        Assert.True(float.IsFinite(spawner.blend(z + 100f, 1)));
        run.Host.StepSeconds(2f);
        Assert.All(spawner.fill, f => Assert.True(float.IsFinite(f)));
        Assert.All(spawner.lanes, l => Assert.All(l.cache, c => Assert.True(float.IsFinite(c))));
    }

    [Fact]
    public void The_centre_of_mass_marker_is_read_in_the_cars_own_space()
    {
        using var f = new ArcadeFixture();
        var car = new SceneObject("Car");
        car.SetActive(false);
        car.Transform.Position = new Vector3(40f, 0f, 500f);
        car.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        var body = car.AddComponent<Rigidbody>();
        var marker = new SceneObject("CentreOfMass", car.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.4f);
        car.AddComponent<CarPhysics>().centerOfMass = marker.Transform;
        car.SetActive(true);
        Assert.True(Vector3.Distance(new Vector3(0f, 0.3f, 0.4f), body.CenterOfMass) < 1e-4f, body.CenterOfMass.ToString());
    }

    [Fact]
    public void Fuel_signs_stand_where_the_fuel_section_lies_ahead_of_the_car_after_a_recentring()
    {
        using var run = new RaceRun(seed: 12);
        var gm = run.Race;
        while (run.Recentrings == 0 && gm.raceStats.time < 60f) run.Drive(run.Host.FrameTime, laneChangeEvery: 0f);
        // Well past the recentred start: counted from the world's origin instead of the car, the signs would sit
        // a slot or more off.
        while (gm.CarPos.Z < 300f && gm.raceStats.time < 90f) run.Drive(run.Host.FrameTime, laneChangeEvery: 0f);
        var road = RoadGenerator.Instance!;
        var carZ = gm.CarPos.Z;
        Assert.InRange(carZ, 300f, 900f);
        // The race distance such that the fuel section starts inside slot 3 as seen from the car.
        gm.nextFuelPoint = gm.fuelFirst;
        gm.raceStats.distance = gm.fuelFirst - RoadGenerator.ROAD_LENGTH * 3 + carZ - 3 * RoadGenerator.ROAD_LENGTH + 1f;
        int shown = 0, plain = 0;
        for (int k = 0; k < RoadGenerator.ACTIVE_ROADS_NUM; k++)
        {
            var index = road.roadSegments[k].FindIndex(r => r.SceneObject.ActiveSelf);
            road.GenerateSegment(k, false, index);
            var piece = road.roadSegments[k][index];
            var inSection = gm.isFuelSection(gm.raceStats.distance + piece.Transform.Position.Z - carZ);
            Assert.Equal(inSection, road.fuelSigns[k]!.ActiveSelf);
            if (piece.sideSign is not null) Assert.Equal(!inSection, piece.sideSign.ActiveSelf);
            if (inSection) shown++; else plain++;
        }
        Assert.Equal(3, shown);
        Assert.Equal(3, plain);
        Assert.True(road.fuelSigns[3]!.ActiveSelf && !road.fuelSigns[2]!.ActiveSelf);
    }
}

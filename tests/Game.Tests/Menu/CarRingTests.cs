/*
 * Checks CarRing's static maths on plain numbers, with no scene or fixture. Angles are in degrees
 * round a ring centred at (radius, 1.7, 0), on which cars and camera share one angle scale. The
 * index and heading cases use a spacing of 30 degrees, so car 2 stands at 60.
 */
using System.Numerics;

namespace Pitvane.Game.Tests.Menu;

public class CarRingTests
{
    [Theory]
    [InlineData(0f, 0f, 1.7f, 0f)]
    [InlineData(90f, 5f, 1.7f, -5f)]
    [InlineData(180f, 10f, 1.7f, 0f)]
    [InlineData(270f, 5f, 1.7f, 5f)]
    public void Cars_stand_on_a_ring_whose_first_car_is_at_the_origin(float deg, float x, float y, float z)
    {
        var p = CarRing.CarPosition(5f, deg);
        Assert.Equal(new Vector3(x, y, z), p, new Tolerance(1e-4f));
    }

    [Fact]
    public void The_camera_stands_outside_the_ring_at_its_height()
    {
        // The camera circles the ring's centre at radius 5 + 3.5 = 8.5, which gives x = 5 − 8.5 =
        // −3.5 at 0 degrees and z = −8.5 at 90.
        Assert.Equal(new Vector3(-3.5f, 3f, 0f), CarRing.CameraPosition(5f, 0f, new Vector2(3.5f, 3f)), new Tolerance(1e-4f));
        Assert.Equal(new Vector3(5f, 3f, -8.5f), CarRing.CameraPosition(5f, 90f, new Vector2(3.5f, 3f)), new Tolerance(1e-4f));
        Assert.Equal(90f, CarRing.CameraHeading(0f, tv: false));
        Assert.Equal(30f, CarRing.CameraHeading(30f, tv: true));
    }

    /// <summary>
    /// Halves round up: 15 / 30 = 0.5 gives car 1. A negative angle stays with the first car, so
    /// −20 gives 0, while 340 would be nearest to car 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(14f, 0)]
    [InlineData(15f, 1)]
    [InlineData(44.9f, 1)]
    [InlineData(45f, 2)]
    [InlineData(344f, 11)]
    [InlineData(345f, 0)] // past the last car's half spacing the first car is under the camera
    [InlineData(359f, 0)]
    [InlineData(-20f, 0)]
    public void The_car_under_the_camera_is_the_nearest(float cameraDeg, int expected) =>
        Assert.Equal(expected, CarRing.CarUnderCamera(cameraDeg, 30f, 12));

    [Theory]
    [InlineData(-10f, 350f)]
    [InlineData(370f, 10f)]
    [InlineData(360f, 360f)]
    [InlineData(0f, 0f)]
    public void Camera_angles_wrap_once_into_a_turn(float deg, float expected) => Assert.Equal(expected, CarRing.Normalize(deg));

    [Theory]
    [InlineData(330f, -30f)]
    [InlineData(-330f, 30f)]
    [InlineData(180f, 180f)]
    [InlineData(190f, -170f)]
    public void A_turn_takes_the_shorter_way(float difference, float expected) => Assert.Equal(expected, CarRing.Shortest(difference));

    /// <summary>
    /// Camera 45 is half a spacing short of car 2, midway between −285 and −105, hence −195.
    /// </summary>
    [Theory]
    // car, camera: under the camera −45 − a; a full spacing away the far heading; half-way between.
    [InlineData(2, 60f, -105f)]
    [InlineData(2, 0f, -285f)]
    [InlineData(2, 120f, -15f)]
    [InlineData(2, 45f, -195f)]
    [InlineData(2, 75f, -60f)]
    [InlineData(0, 0f, -45f)]
    [InlineData(0, 15f, 0f)]
    [InlineData(0, 345f, -135f)] // the camera past the last car: car 0 turns from behind
    [InlineData(0, 180f, -45f)]
    public void Cars_turn_towards_the_camera_over_one_spacing(int car, float camera, float heading) =>
        Assert.Equal(heading, CarRing.CarHeading(car, 30f, camera), 3);

    private sealed class Tolerance(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        /// <summary>
        /// Values within eps count as equal, so their hashes must match too; a constant guarantees
        /// that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

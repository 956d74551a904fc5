/*
 * Pins down how ProfileCurve turns position and value keys into a curve: exact at the keys,
 * constant beyond both ends, never outside the key values, and built only from two or more keys in
 * rising order.
 */
using Mireth.Project.Resources.Vehicles;

namespace Pitvane.Game.Tests.Vehicles;

public sealed class ProfileCurveTests
{
    [Theory]
    [InlineData(-1f, 0.5f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0.9f)]
    [InlineData(2f, 0.95f)]
    [InlineData(3f, 0.4f)]
    [InlineData(9f, 0.4f)]
    public void A_curve_passes_through_its_keys_and_holds_its_ends(float z, float expected)
    {
        var c = new ProfileCurve((0f, 0.5f), (1f, 0.9f), (2f, 0.95f), (3f, 0.4f));
        Assert.Equal(expected, c[z], 0.0001f);
    }

    [Fact]
    public void Between_keys_a_curve_never_overshoots()
    {
        // The flat pair at 1 and 1.1 between two slopes is where an ordinary smooth spline would
        // bulge above 1.
        var c = new ProfileCurve((0f, 0f), (1f, 1f), (1.1f, 1f), (3f, 0f));
        for (float z = 0f; z <= 3f; z += 0.01f) Assert.InRange(c[z], -1e-5f, 1f + 1e-5f);
        // Rising keys give a rising curve.
        for (float z = 0.01f; z <= 1f; z += 0.01f) Assert.True(c[z] >= c[z - 0.01f]);
    }

    [Fact]
    public void Keys_out_of_order_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new ProfileCurve((1f, 0f), (0.5f, 1f)));
        Assert.Throws<ArgumentException>(() => new ProfileCurve((1f, 0f)));
    }
}

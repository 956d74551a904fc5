/*
 * Pins the helper functions in Util to fixed inputs and results, with no engine host involved.
 */
using System.Numerics;

namespace Pitvane.Game.Tests.PV_Game.UI;

public sealed class UtilTests
{
    /// <summary>
    /// Fractions are dropped, not rounded: 125.7 is two minutes and 5.7 seconds and reads 02:05.
    /// Negative times read as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(-3f, "00:00")]
    [InlineData(125.7f, "02:05")]
    [InlineData(9.2f, "00:09")]
    [InlineData(600f, "10:00")]
    public void Times_read_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, Util.TimeToStr(seconds));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234567, "1.234.567")]
    [InlineData(-5000, "-5.000")]
    public void Cash_groups_digits_with_points(int cash, string text) => Assert.Equal(text, Util.FormatCash(cash));

    /// <summary>
    /// From zero up, the final number comes twice at the end; a negative number gives a list of
    /// just itself.
    /// </summary>
    [Theory]
    [InlineData(16, new[] { 0, 2, 4, 6, 8, 10, 12, 14, 16, 16 })]
    [InlineData(0, new[] { 0, 0 })]
    [InlineData(1, new[] { 0, 0, 0, 0, 1, 1 })]
    [InlineData(-4, new[] { -4 })]
    public void Result_counters_step_up_to_the_number(int n, int[] steps) => Assert.Equal(steps, Util.CreateIntListForResults(n));

    /// <summary>
    /// The result is y1 - y0 brought into the range above -180 up to and including 180: 10 - 350 =
    /// -340 becomes 20, and 0 - 180 = -180 becomes 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 10f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    public void Angle_differences_fold_into_a_half_turn_each_way(float y0, float y1, float d) => Assert.Equal(d, Util.AngleDiff(y0, y1), 3);

    [Fact]
    public void Hermite_runs_from_the_first_point_to_the_second()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(10, 4, 0);
        Assert.Equal(a, Util.Hermite(a, Vector3.UnitX, b, Vector3.UnitX, 0f));
        Assert.Equal(b, Util.Hermite(a, Vector3.UnitX, b, Vector3.UnitX, 1f));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(300)]
    public void A_shuffle_keeps_every_entry_once_also_past_a_bytes_reach(int n)
    {
        var list = Enumerable.Range(0, n).ToList();
        Util.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, n), list.Order());
    }
}

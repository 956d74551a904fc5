/*
 * Checks the arithmetic of the race counters: addition works in place on the left record, while
 * subtraction builds a new one. Sample supplies a filled record and All flattens a record into an
 * array, so that whole records can be compared at once.
 */
namespace Pitvane.Game.Tests.PV_Game;

public sealed class CommonStatsTests
{
    /// <summary>
    /// The values differ from one another and from zero, so a swapped or skipped counter shows up.
    /// A new counter has to be added here and in All to be covered.
    /// </summary>
    private static CommonStats Sample() => new()
    {
        races = 1, time = 2.5f, overtakes = 3, nearmiss = 4, distance = 5, tickets = 6, coins = 7.5f,
        hits = 8, screwdriver = 9, laneswitches = 10, pit_lane_used = 11, black_car_hit = 12,
    };

    private static float[] All(CommonStats s) => new[]
    {
        s.races, s.time, s.overtakes, s.nearmiss, s.distance, s.tickets, s.coins, s.hits, s.screwdriver, s.laneswitches, s.pit_lane_used, (float)s.black_car_hit,
    };

    [Fact]
    public void Adding_a_record_to_itself_doubles_every_counter_in_place()
    {
        var a = Sample();
        // Both operands are the same object, so a counter must not be overwritten before it has
        // been read twice: 3 overtakes become 6.
        var r = a + a;
        Assert.Same(a, r);
        Assert.Equal(All(Sample()).Select(v => v * 2), All(a));
    }

    [Fact]
    public void Subtraction_makes_a_new_record_and_leaves_both_inputs()
    {
        var race = new CommonStats { races = 1, overtakes = 3 };
        var previous = new CommonStats { overtakes = 1 };
        var d = race - previous;
        Assert.Equal(2, d.overtakes);
        Assert.Equal(1, d.races);
        Assert.Equal((1, 3), (race.races, race.overtakes));
        Assert.Equal(1, previous.overtakes);

        var copy = new CommonStats();
        // The target comes first, the source second.
        CommonStats.Copy(copy, Sample());
        Assert.Equal(All(Sample()), All(copy));
        copy.Zero();
        Assert.All(All(copy), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Distance_reads_in_yards() => Assert.Equal(1093.61f, new CommonStats { distance = 1000f }.YardDistance, 3);
}

using System.Xml.Serialization;

/// <summary>The race counters: a race's live record, the profile's lifetime, summed and best records, a mission's progress.</summary>
[Serializable]
public class CommonStats
{
    /// <summary>Yards per metre: distance is counted in metres and shown and judged in yards.</summary>
    public const float YARD_MULTIPLER = 1.09361f;

    [XmlAttribute] public int races;
    [XmlAttribute] public float time;
    [XmlAttribute] public int overtakes;
    [XmlAttribute] public float nearmiss;
    [XmlAttribute] public float distance;
    [XmlAttribute] public int tickets;
    [XmlAttribute] public float coins;
    [XmlAttribute] public int hits;
    [XmlAttribute] public int screwdriver;
    [XmlAttribute] public int laneswitches;
    [XmlAttribute] public int pit_lane_used;
    [XmlAttribute] public int black_car_hit;

    [XmlIgnore] public float YardDistance => distance * YARD_MULTIPLER;

    /// <summary>Adds every counter of <paramref name="b"/> to <paramref name="a"/> in place and returns <paramref name="a"/>.</summary>
    public static CommonStats operator +(CommonStats a, CommonStats b)
    {
        // Read b first so that a + a doubles every counter.
        int races = b.races, overtakes = b.overtakes, tickets = b.tickets, hits = b.hits, screwdriver = b.screwdriver,
            laneswitches = b.laneswitches, pit = b.pit_lane_used, black = b.black_car_hit;
        float time = b.time, nearmiss = b.nearmiss, distance = b.distance, coins = b.coins;
        a.races += races;
        a.time += time;
        a.overtakes += overtakes;
        a.nearmiss += nearmiss;
        a.distance += distance;
        a.tickets += tickets;
        a.coins += coins;
        a.hits += hits;
        a.screwdriver += screwdriver;
        a.laneswitches += laneswitches;
        a.pit_lane_used += pit;
        a.black_car_hit += black;
        return a;
    }

    /// <summary>A new record holding a minus b, counter by counter; both inputs stay as they are.</summary>
    public static CommonStats operator -(CommonStats a, CommonStats b)
    {
        var d = new CommonStats();
        Difference(d, a, b);
        return d;
    }

    /// <summary>Writes a minus b, counter by counter, into <paramref name="dst"/> (which may be a or b).</summary>
    public static void Difference(CommonStats dst, CommonStats a, CommonStats b)
    {
        dst.races = a.races - b.races;
        dst.time = a.time - b.time;
        dst.overtakes = a.overtakes - b.overtakes;
        dst.nearmiss = a.nearmiss - b.nearmiss;
        dst.distance = a.distance - b.distance;
        dst.tickets = a.tickets - b.tickets;
        dst.coins = a.coins - b.coins;
        dst.hits = a.hits - b.hits;
        dst.screwdriver = a.screwdriver - b.screwdriver;
        dst.laneswitches = a.laneswitches - b.laneswitches;
        dst.pit_lane_used = a.pit_lane_used - b.pit_lane_used;
        dst.black_car_hit = a.black_car_hit - b.black_car_hit;
    }

    /// <summary>Copies the twelve counters of <paramref name="src"/> into <paramref name="dst"/>.</summary>
    public static void Copy(CommonStats dst, CommonStats src)
    {
        dst.races = src.races;
        dst.time = src.time;
        dst.overtakes = src.overtakes;
        dst.nearmiss = src.nearmiss;
        dst.distance = src.distance;
        dst.tickets = src.tickets;
        dst.coins = src.coins;
        dst.hits = src.hits;
        dst.screwdriver = src.screwdriver;
        dst.laneswitches = src.laneswitches;
        dst.pit_lane_used = src.pit_lane_used;
        dst.black_car_hit = src.black_car_hit;
    }

    public void Zero() => Copy(this, Empty);

    private static readonly CommonStats Empty = new();
}

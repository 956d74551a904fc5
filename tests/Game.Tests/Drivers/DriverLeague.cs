using System.Text.Json.Nodes;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Drivers;

/// <summary>A small league for the driver pages: four series (the fourth without drivers), a tie on a last name and a driver in two series (code 12).</summary>
internal static class DriverLeague
{
    public static JsonObject Document()
    {
        var doc = ContentFixtures.Document(drivers: new JsonArray(
            ContentFixtures.Driver(5, "Zoe", "Young", series: 1),
            ContentFixtures.Driver(6, "Bo", "Adams", series: 2),
            ContentFixtures.Driver(7, "Ada", "Moss", series: 12),
            ContentFixtures.Driver(8, "Cy", "Adams", series: 3),
            ContentFixtures.Driver(9, "Eve", "Brook", series: 2)));
        doc["series"] = Series(1, 2, 3, 4);
        return doc;
    }

    public static JsonArray Series(params int[] ids)
    {
        var a = new JsonArray();
        foreach (var id in ids) a.Add(new JsonObject { ["id"] = id, ["name"] = "Series " + id, ["last_updated"] = "2026-01-01 10:00:00" });
        return a;
    }
}

using System.Text.Json.Nodes;

namespace Pitvane.Game.Tests.Content;

internal static class ContentHelpers
{
    /// <summary>The first record of a kind.</summary>
    public static JsonObject First(JsonObject doc, string kind) => (JsonObject)((JsonArray)doc[kind]!)[0]!;
}

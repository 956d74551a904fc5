/*
 * Holds one fact category; Facts and LastUpdated can be replaced later, Id and Category cannot.
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class FunFactCategoryRecord
{
    public required int Id { get; init; }
    public required string Category { get; init; }
    public required List<FactRecord> Facts { get; set; }
    public required string LastUpdated { get; set; }
}

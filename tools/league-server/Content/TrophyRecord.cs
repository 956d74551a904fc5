/*
 * Describes one trophy, with its star tiers and facts.
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class TrophyRecord
{
    public required int Id { get; init; }
    public required string Name { get; set; }
    /// <summary>
    /// Identifies the trophy in code: LeagueRevision finds the final one by this value, so it must
    /// be unique.
    /// </summary>
    public required string Key { get; set; }
    public required int Shape { get; set; }
    public required List<TrophyStarRecord> Stars { get; set; }
    public required List<FactRecord> Facts { get; set; }
    public required string UnlockedSubCopy { get; set; }
    public required string LastUpdated { get; set; }
}

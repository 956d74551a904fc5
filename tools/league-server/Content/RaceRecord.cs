/*
 * Describes one scheduled race; TrackId and SeriesId must name records that exist in the same
 * league.
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class RaceRecord
{
    public required int Id { get; init; }
    public required string Name { get; set; }
    public required int TrackId { get; set; }
    public required int SeriesId { get; set; }

    /// <summary>League time (US Eastern, fixed offset).</summary>
    public required DateTime StartDateTime { get; set; }
}

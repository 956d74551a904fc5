/*
 * Describes one car make, linked to its series by SeriesId, with Color as six hex digits without
 * "#".
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class MakeRecord
{
    public required int Id { get; init; }
    public required string FirstName { get; set; }
    public required string LastName { get; set; }
    public required int SeriesId { get; set; }
    public required string Color { get; set; }
    public required string LastUpdated { get; set; }
}

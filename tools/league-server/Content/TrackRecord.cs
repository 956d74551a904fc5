/*
 * Describes one track of the league, which races and videos refer to by its Id.
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class TrackRecord
{
    public required int Id { get; init; }
    public required string Name { get; set; }
    public required string ShortName { get; set; }
    public required string Location { get; set; }
    public required string TrackLength { get; set; }
    public required int Capacity { get; set; }
    public required string TrackType { get; set; }
    public required TrackShape Shape { get; set; }
    public required int YearOpened { get; set; }
    public required string BankingInTurns { get; set; }
    /// <summary>
    /// Also serves as a race name when ReviseRaces moves a race here outside series 2 and 3.
    /// </summary>
    public required string MajorEvent { get; set; }
    public required string Description { get; set; }
    public required bool Featured { get; set; }
    public required string Color { get; set; }
    /// <summary>
    /// Order counts, since ReviseTracks replaces the fifth fact of track 2 by position.
    /// </summary>
    public required List<FactRecord> Facts { get; set; }
    public required string LastUpdated { get; set; }
}

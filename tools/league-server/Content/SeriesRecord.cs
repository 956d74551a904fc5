namespace Pitvane.LeagueServer.Content;

internal sealed class SeriesRecord
{
    public required int Id { get; init; }
    public required string Name { get; set; }

    /// <summary>The short word on the series badge.</summary>
    public required string BadgeText { get; set; }
    public required string Color { get; set; }
    public required string LastUpdated { get; set; }
}

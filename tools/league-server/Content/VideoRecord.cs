/*
 * Carries one video's data, fixed once initialised, to the player page, whose address must match
 * the record's account and player ids.
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class VideoRecord
{
    public required string Name { get; init; }
    public required string VideoId { get; init; }
    public required string AccountId { get; init; }
    public required string PlayerId { get; init; }

    /// <summary>Thumbnail path relative to the web site's root.</summary>
    public required string Image { get; init; }
    public required string Color { get; init; }
    public required int TrackId { get; init; }
}

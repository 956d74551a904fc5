/*
 * Groups the records of one league version with its version number and publish date. The lists
 * cannot be swapped after construction, but their contents can still change, and FindTrack
 * searches Tracks as it stands.
 */
namespace Pitvane.LeagueServer.Content;

/// <summary>One version of the league: everything the content document and the feed are written from.</summary>
internal sealed class LeagueData
{
    public required int DocumentVersion { get; set; }
    public required string Version { get; set; }
    public required string PublishDate { get; set; }
    public required List<MakeRecord> Makes { get; init; }
    public required List<SeriesRecord> Series { get; init; }
    public required List<DriverRecord> Drivers { get; init; }
    public required List<TrackRecord> Tracks { get; init; }
    public required List<RaceRecord> Races { get; init; }
    public required List<TrophyRecord> Trophies { get; init; }
    public required List<FunFactCategoryRecord> FunFacts { get; init; }
    public required List<VideoRecord> Videos { get; init; }

    /// <summary>
    /// Scans in list order and returns the first match, or null for an unknown id, which
    /// LeagueEdition answers with an oval.
    /// </summary>
    public TrackRecord? FindTrack(int id)
    {
        foreach (TrackRecord track in Tracks)
        {
            if (track.Id == id)
            {
                return track;
            }
        }

        return null;
    }
}

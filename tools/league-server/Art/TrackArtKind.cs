/*
 * Selects which track picture TrackArt draws, and at what size.
 */
namespace Pitvane.LeagueServer.Art;

internal enum TrackArtKind
{
    FlatTrack,
    Layout,
    LayoutShadow,
    TrackLogo,
}

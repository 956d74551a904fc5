/*
 * Lists the outline kinds a track record can have.
 */
namespace Pitvane.LeagueServer.Content;

internal enum TrackShape
{
    Oval,
    TriOval,
    Paperclip,
    Egg,
    Triangle,
    RoadCourse,
}

/*
 * Declares an empty static class that holds no state or behaviour.
 */
namespace Pitvane.LeagueServer;

internal static class LeagueServerPlaceholder { }

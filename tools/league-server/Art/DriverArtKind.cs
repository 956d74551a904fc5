/*
 * Tells apart the kinds of picture drawn for a driver.
 */
namespace Pitvane.LeagueServer.Art;

internal enum DriverArtKind
{
    MainMenuDriver,
    DriverNumber,
    FeaturedDriver,
    FullBody,
    Gradient,
    Vehicle,
}

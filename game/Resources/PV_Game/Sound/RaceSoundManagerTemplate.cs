/*
 * Registers the race's sound manager, built from the race's sound table.
 */
using Pitvane.Engine;

[ResourceBuilder(ArcadeSoundTables.RacePath)]
internal static class RaceSoundManagerTemplate
{
    public static object Build() => ArcadeSoundTables.Race();
}

/*
 * Registers the fuel sign under its resource path, built by RaceItems.FuelSign.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/FuelSign")]
internal static class FuelSignTemplate
{
    public static object Build() => RaceItems.FuelSign();
}

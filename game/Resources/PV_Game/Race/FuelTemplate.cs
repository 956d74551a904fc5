/*
 * Registers the fuel can under its resource path, built by RaceItems.Fuel.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Fuel")]
internal static class FuelTemplate
{
    public static object Build() => RaceItems.Fuel();
}

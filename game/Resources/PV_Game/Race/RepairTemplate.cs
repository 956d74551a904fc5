/*
 * Registers the repair pick-up under its resource path, built by RaceItems.Repair.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Repair")]
internal static class RepairTemplate
{
    public static object Build() => RaceItems.Repair();
}

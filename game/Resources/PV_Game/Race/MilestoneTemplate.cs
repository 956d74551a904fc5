/*
 * Registers the milestone gate under its resource path, built by RaceItems.Milestone.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Milestone")]
internal static class MilestoneTemplate
{
    public static object Build() => RaceItems.Milestone();
}

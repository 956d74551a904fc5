/*
 * Registers the start and finish piece, whose construction is left to RaceItems.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/StartFinish")]
internal static class StartFinishTemplate
{
    public static object Build() => RaceItems.StartFinish();
}

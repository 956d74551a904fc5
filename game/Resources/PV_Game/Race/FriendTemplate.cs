/*
 * Registers the friend marker under its resource path, built by RaceItems.Friend.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Friend")]
internal static class FriendTemplate
{
    public static object Build() => RaceItems.Friend();
}

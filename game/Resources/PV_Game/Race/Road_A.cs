/*
 * Registers the Road_A road piece under its resource path, dressed with stands.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Road_A")]
internal static class Road_A
{
    public static object Build() => RoadPiece.Build("Road_A", RoadPiece.Dressing.Stands);
}

/*
 * Registers the Road_B road piece under its resource path, dressed with signs.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Road_B")]
internal static class Road_B
{
    public static object Build() => RoadPiece.Build("Road_B", RoadPiece.Dressing.Signs);
}

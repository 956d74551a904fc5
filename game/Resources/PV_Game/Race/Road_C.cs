/*
 * Registers the Road_C road piece under its resource path, dressed with flares.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Race/Road_C")]
internal static class Road_C
{
    public static object Build() => RoadPiece.Build("Road_C", RoadPiece.Dressing.Flares);
}

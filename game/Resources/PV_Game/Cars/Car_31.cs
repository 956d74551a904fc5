/*
 * Builds the Torrent's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_31")]
internal static class Car_31
{
    public static object Build() => CarTemplateFactory.Build("Car_31", CarCatalogueData.Car31);
}

/*
 * Builds the Paragon's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_53")]
internal static class Car_53
{
    public static object Build() => CarTemplateFactory.Build("Car_53", CarCatalogueData.Car53);
}

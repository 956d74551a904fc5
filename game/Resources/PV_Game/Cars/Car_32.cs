/*
 * Builds the Halcyon's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_32")]
internal static class Car_32
{
    public static object Build() => CarTemplateFactory.Build("Car_32", CarCatalogueData.Car32);
}

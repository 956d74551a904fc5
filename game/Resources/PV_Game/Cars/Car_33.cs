/*
 * Builds the Marauder's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_33")]
internal static class Car_33
{
    public static object Build() => CarTemplateFactory.Build("Car_33", CarCatalogueData.Car33);
}

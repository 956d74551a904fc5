/*
 * Builds the Ridgeback's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_23")]
internal static class Car_23
{
    public static object Build() => CarTemplateFactory.Build("Car_23", CarCatalogueData.Car23);
}

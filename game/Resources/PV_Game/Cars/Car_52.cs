/*
 * Builds the Outrider's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_52")]
internal static class Car_52
{
    public static object Build() => CarTemplateFactory.Build("Car_52", CarCatalogueData.Car52);
}

/*
 * Builds the Vanta's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_22")]
internal static class Car_22
{
    public static object Build() => CarTemplateFactory.Build("Car_22", CarCatalogueData.Car22);
}

/*
 * Builds the Zephyr's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_51")]
internal static class Car_51
{
    public static object Build() => CarTemplateFactory.Build("Car_51", CarCatalogueData.Car51);
}

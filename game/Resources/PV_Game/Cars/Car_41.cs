/*
 * Builds the Solace's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_41")]
internal static class Car_41
{
    public static object Build() => CarTemplateFactory.Build("Car_41", CarCatalogueData.Car41);
}

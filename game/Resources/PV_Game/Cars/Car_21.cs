/*
 * Builds the Kestrel's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_21")]
internal static class Car_21
{
    public static object Build() => CarTemplateFactory.Build("Car_21", CarCatalogueData.Car21);
}

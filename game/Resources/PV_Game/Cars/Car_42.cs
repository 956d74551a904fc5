/*
 * Builds the Brigand's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_42")]
internal static class Car_42
{
    public static object Build() => CarTemplateFactory.Build("Car_42", CarCatalogueData.Car42);
}

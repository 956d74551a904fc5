/*
 * Builds the Tempest's template, whose name also forms its texture paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_43")]
internal static class Car_43
{
    public static object Build() => CarTemplateFactory.Build("Car_43", CarCatalogueData.Car43);
}

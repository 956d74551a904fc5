/*
 * Builds the Camry's template, whose name also forms its vinyl paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_11_Camry")]
internal static class Car_11_Camry
{
    public static object Build() => CarTemplateFactory.Build("Car_11_Camry", CarCatalogueData.Camry);
}

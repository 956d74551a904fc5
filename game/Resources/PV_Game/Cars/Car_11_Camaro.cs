/*
 * Builds the Camaro's template, whose name also forms its vinyl paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_11_Camaro")]
internal static class Car_11_Camaro
{
    public static object Build() => CarTemplateFactory.Build("Car_11_Camaro", CarCatalogueData.Camaro);
}

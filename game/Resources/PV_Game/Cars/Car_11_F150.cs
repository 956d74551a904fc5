/*
 * Builds the F150's template, whose name also forms its vinyl paths.
 */
using Pitvane.Engine;

[ResourceBuilder("PV_Game/Cars/Car_11_F150")]
internal static class Car_11_F150
{
    public static object Build() => CarTemplateFactory.Build("Car_11_F150", CarCatalogueData.F150);
}

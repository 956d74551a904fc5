/*
 * Ties the resource path ending in "Camaro" to index 0 and leaves construction to
 * VehicleModelFactory.
 */
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>Body model 0, the two-door coupé.</summary>
[ResourceBuilder(VehicleModels.Folder + "Camaro")]
internal static class Camaro
{
    public static object Build() => VehicleModelFactory.Build(0);
}

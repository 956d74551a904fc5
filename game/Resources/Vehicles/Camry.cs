/*
 * Ties the resource path ending in "Camry" to index 1; VehicleModelFactory does the building.
 */
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>Body model 1, the four-door sedan.</summary>
[ResourceBuilder(VehicleModels.Folder + "Camry")]
internal static class Camry
{
    public static object Build() => VehicleModelFactory.Build(1);
}

/*
 * Ties the resource path ending in F150 to whatever VehicleModelFactory builds for model id 2.
 */
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Mireth.Project.Resources.Vehicles;

/// <summary>Body model 2, the pickup truck.</summary>
[ResourceBuilder(VehicleModels.Folder + "F150")]
internal static class F150
{
    public static object Build() => VehicleModelFactory.Build(2);
}

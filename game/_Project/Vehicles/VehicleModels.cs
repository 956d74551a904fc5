namespace Mireth.Project.Vehicles;

/// <summary>Resource paths of the three body models by model id (0 Camaro, 1 Camry, 2 F150).</summary>
public static class VehicleModels
{
    public const string Folder = "Vehicles/";
    public const int Count = 3;

    private static readonly string[] Names = { "Camaro", "Camry", "F150" };

    /// <summary>The model's name as analytics and resources use it, or null for an id that is no model.</summary>
    public static string? NameOf(int modelId) => (uint)modelId < Count ? Names[modelId] : null;

    /// <summary>The resource path of a model's template, or null for an id that is no model.</summary>
    public static string? PathOf(int modelId) => NameOf(modelId) is { } n ? Folder + n : null;
}

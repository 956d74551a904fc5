namespace Pitvane.Engine;

/// <summary>Facts about the machine: graphics device, processors and memory. The backend names its graphics device.</summary>
public sealed class DeviceInfo
{
    private string _graphicsDeviceName = "Software renderer (headless)";

    public string GraphicsDeviceName
    {
        get => _graphicsDeviceName;
        set => _graphicsDeviceName = string.IsNullOrWhiteSpace(value) ? "Unknown graphics device" : value;
    }

    /// <summary>Processors the process may use (tests may stand in another machine).</summary>
    public int ProcessorCount { get; set; } = Math.Max(1, Environment.ProcessorCount);

    /// <summary>Memory in megabytes that the process may use (the machine's, or the container's limit).</summary>
    public int SystemMemorySize { get; set; } = (int)Math.Max(1L, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}

namespace Pitvane.Engine;

/// <summary>How an engine is built: where its data lives and whether a window exists.</summary>
public sealed class EngineOptions
{
    /// <summary>Data folder; null resolves it from the settings.</summary>
    public string? DataPath { get; init; }

    public EngineSettings Settings { get; init; } = new();

    /// <summary>True when no window or device is attached (tests, benchmarks).</summary>
    public bool Headless { get; init; }

    /// <summary>Whether the log also writes to the console.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>Whether the log writes a file in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}

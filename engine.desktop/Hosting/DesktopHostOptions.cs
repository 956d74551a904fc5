namespace Pitvane.Engine.Desktop;

/// <summary>How the desktop host builds its engine and window.</summary>
public sealed class DesktopHostOptions
{
    public string Title { get; init; } = "Pitvane";

    /// <summary>Window size in screen units; the drawn size follows the display's scale.</summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    public EngineSettings Settings { get; init; } = new();

    /// <summary>Data folder; null resolves it from the settings.</summary>
    public string? DataPath { get; init; }

    /// <summary>False runs silent without opening a sound device (benchmarks that measure the process's CPU).</summary>
    public bool OpenAudioDevice { get; init; } = true;

    public bool LogToConsole { get; init; } = true;
    public bool LogToFile { get; init; } = true;

    /// <summary>SIGINT, SIGTERM and SIGHUP close the app as closing the window does (for the app's own process, not tests).</summary>
    public bool CatchTerminationSignals { get; init; }
}

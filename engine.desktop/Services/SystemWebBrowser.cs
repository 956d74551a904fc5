using System.Diagnostics;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Opens pages in the desktop's default browser through the platform's opener (xdg-open on Linux, open on macOS,
/// the shell on Windows). Only http and https addresses are handed over, as one argument, never through a shell.
/// </summary>
public sealed class SystemWebBrowser : IWebBrowser
{
    private readonly EngineLog _log;

    public SystemWebBrowser(EngineLog log) => _log = log;

    public bool TryOpen(Uri address, out string? error)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!WebAddressCheck.IsWebPage(address.AbsoluteUri, out var page))
        {
            error = "Only http and https pages open in the browser.";
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(page!));
            if (process is null && !OperatingSystem.IsWindows())
            {
                error = "The browser did not start.";
                return false;
            }
            _log.Write(LogLevel.Info, "[Browser] Opened " + page!.AbsoluteUri);
            error = null;
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            error = "The browser could not be started: " + e.Message;
            _log.Write(LogLevel.Warning, "[Browser] " + error);
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(Uri page)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(page.AbsoluteUri);
        return info;
    }
}

using System.Diagnostics;
using Pitvane.Engine;

/// <summary>
/// Opens a web page in the desktop's browser. Only absolute http(s) addresses are opened, passed as one argument
/// without a shell; a headless engine records them instead (tests).
/// </summary>
public static class ExternalPages
{
    private static readonly List<string> s_opened = new();

    /// <summary>Addresses a headless engine was asked to open.</summary>
    public static IReadOnlyList<string> Opened => s_opened;

    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("[ExternalPages] '" + address + "' is not an http(s) address; nothing is opened.");
            return false;
        }
        if (GameEngine.Current.IsHeadless)
        {
            s_opened.Add(uri.AbsoluteUri);
            return true;
        }
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("[ExternalPages] no browser could be started: " + e.Message);
            return false;
        }
    }

    internal static void ClearForTests() => s_opened.Clear();
}

namespace Pitvane.Engine;

/// <summary>The headless host's browser: there is none, so every page fails to open.</summary>
public sealed class NoWebBrowser : IWebBrowser
{
    public const string Reason = "This host has no web browser.";

    public bool TryOpen(Uri address, out string? error)
    {
        error = Reason;
        return false;
    }
}

namespace Pitvane.Engine;

/// <summary>
/// Where web pages open. There is no embedded web view on the desktop: the desktop host hands pages to the
/// system's browser; headless hosts have none; tests put a recording double here.
/// </summary>
public interface IWebBrowser
{
    /// <summary>Hands the page over; false with the reason when it could not be.</summary>
    bool TryOpen(Uri address, out string? error);
}

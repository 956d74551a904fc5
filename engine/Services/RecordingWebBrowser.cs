namespace Pitvane.Engine;

/// <summary>A browser for tests: keeps every page it is handed and opens them, or refuses while <see cref="Failing"/>.</summary>
public sealed class RecordingWebBrowser : IWebBrowser
{
    public const string FailureReason = "The test browser is set to fail.";

    private readonly List<Uri> _opened = new();
    private readonly List<Uri> _refused = new();

    public bool Failing { get; set; }

    /// <summary>Pages opened, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <summary>Pages refused while failing, in order.</summary>
    public IReadOnlyList<Uri> Refused => _refused;

    public bool TryOpen(Uri address, out string? error)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (Failing)
        {
            _refused.Add(address);
            error = FailureReason;
            return false;
        }
        _opened.Add(address);
        error = null;
        return true;
    }
}

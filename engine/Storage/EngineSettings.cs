namespace Pitvane.Engine;

/// <summary>
/// Settings read from <c>PITVANE_*</c> environment variables, with per-engine overrides
/// (tests and the composition root set them in code).
/// </summary>
public sealed class EngineSettings
{
    private readonly Dictionary<string, string?> _overrides = new(StringComparer.Ordinal);

    public const string DataDirVariable = "PITVANE_DATA_DIR";
    public const string FontVariable = "PITVANE_FONT";
    public const string ContentUrlVariable = "PITVANE_CONTENT_URL";

    /// <summary>The value of <paramref name="name"/>: an override, else the environment, else <paramref name="fallback"/>.</summary>
    public string? Get(string name, string? fallback = null)
    {
        if (_overrides.TryGetValue(name, out var v)) return v ?? fallback;
        var env = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrEmpty(env) ? fallback : env;
    }

    public void Set(string name, string? value) => _overrides[name] = value;
}

namespace Pitvane.Engine;

/// <summary>Where the app keeps its files: <c>PITVANE_DATA_DIR</c>, else LocalApplicationData/Pitvane.</summary>
public static class DataFolder
{
    public static string Resolve(EngineSettings settings)
    {
        var configured = settings.Get(EngineSettings.DataDirVariable);
        if (!string.IsNullOrWhiteSpace(configured)) return Path.GetFullPath(configured);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "pitvane-user");
        return Path.Combine(root, "Pitvane");
    }
}

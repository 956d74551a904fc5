namespace Pitvane.Engine;

/// <summary>Where the app keeps its files: <c>PITVANE_DATA_DIR</c>, else LocalApplicationData/Pitvane.</summary>
public static class DataFolder
{
    public static string Resolve(EngineSettings settings)
    {
        var configured = settings.Get(EngineSettings.DataDirVariable);
        if (!string.IsNullOrWhiteSpace(configured)) return Path.GetFullPath(configured);
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = TemporaryRoot();
        return Path.Combine(root, "Pitvane");
    }

    /// <summary>
    /// The data folder, made and proved writable. A folder named by <c>PITVANE_DATA_DIR</c> is used or refused as it
    /// stands; the default one falls back to the temporary folder when the home folder cannot hold it.
    /// </summary>
    /// <param name="problem">Why no folder can be used (one line naming the folder), or a note that the temporary folder is used.</param>
    /// <returns>The folder, or null when none can be used.</returns>
    public static string? Prepare(EngineSettings settings, out string? problem)
    {
        problem = null;
        string path;
        try
        {
            path = Resolve(settings);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"Pitvane cannot use the data folder '{settings.Get(EngineSettings.DataDirVariable)}' ({EngineSettings.DataDirVariable}): {e.Message}";
            return null;
        }
        if (TryMakeUsable(path, out var why)) return path;
        var configured = !string.IsNullOrWhiteSpace(settings.Get(EngineSettings.DataDirVariable));
        if (configured)
        {
            problem = $"Pitvane cannot use the data folder {path} ({EngineSettings.DataDirVariable}): {why}.";
            return null;
        }
        var fallback = Path.Combine(TemporaryRoot(), "Pitvane");
        if (TryMakeUsable(fallback, out var fallbackWhy))
        {
            problem = $"Pitvane cannot use the data folder {path} ({why}); using {fallback} for this run.";
            return fallback;
        }
        problem = $"Pitvane cannot use the data folder {path} ({why}) nor {fallback} ({fallbackWhy}).";
        return null;
    }

    /// <summary>Creates the folder and writes and removes a probe file in it.</summary>
    public static bool TryMakeUsable(string path, out string why)
    {
        why = string.Empty;
        var probe = Path.Combine(path, ".pitvane-probe-" + Environment.ProcessId);
        try
        {
            if (File.Exists(path))
            {
                why = "it is a file, not a folder";
                return false;
            }
            Directory.CreateDirectory(path);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = StorageFailure.Describe(e, path);
            try { if (File.Exists(probe)) File.Delete(probe); }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    // Per user, so two accounts on one machine do not share (or fight over) one folder.
    private static string TemporaryRoot() => Path.Combine(Path.GetTempPath(), "pitvane-" + SafeUserName());

    private static string SafeUserName()
    {
        var name = Environment.UserName;
        Span<char> chars = stackalloc char[Math.Min(name.Length, 64)];
        for (int i = 0; i < chars.Length; i++) chars[i] = char.IsAsciiLetterOrDigit(name[i]) || name[i] is '-' or '_' ? name[i] : '_';
        return chars.Length == 0 ? "user" : new string(chars);
    }
}

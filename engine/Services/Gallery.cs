namespace Pitvane.Engine;

/// <summary>
/// The device's picture gallery on the desktop: PNG files in the user's Pictures folder (the XDG pictures folder)
/// under "Pitvane", made when missing. The setting "PITVANE_PICTURES_DIR" names another folder to use instead.
/// </summary>
public sealed class Gallery
{
    public const string FolderName = "Pitvane";
    public const string PicturesVariable = "PITVANE_PICTURES_DIR";

    private readonly EngineSettings _settings;
    private readonly EngineLog _log;

    public Gallery(EngineSettings settings, EngineLog log)
    {
        _settings = settings;
        _log = log;
    }

    /// <summary>Where saved pictures go (read at each save, so a changed setting takes effect at once).</summary>
    public string Folder
    {
        get
        {
            var overridden = _settings.Get(PicturesVariable);
            return !string.IsNullOrWhiteSpace(overridden) ? overridden! : Path.Combine(PicturesRoot(), FolderName);
        }
    }

    // The runtime reads the XDG user-dirs file for this; without a home it falls back to the home's Pictures.
    private static string PicturesRoot()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (!string.IsNullOrEmpty(pictures)) return pictures;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    /// <summary>
    /// Copies the PNG at <paramref name="sourcePath"/> into the gallery as "<paramref name="title"/>.png" (a number is
    /// added when that name is taken) and reports through <paramref name="done"/>: true with the saved path, or false
    /// with the reason. Characters that cannot stand in a file name are replaced.
    /// </summary>
    public void SaveImage(string sourcePath, string title, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(sourcePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write(LogLevel.Warning, "Could not save a picture to the gallery: " + e.Message);
            done(false, e.Message);
            return;
        }
        SaveImage(bytes, title, done);
    }

    /// <summary>Writes PNG bytes into the gallery as "<paramref name="title"/>.png", reporting as the file form does.</summary>
    public void SaveImage(byte[] png, string title, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(png);
        ArgumentNullException.ThrowIfNull(done);
        if (png.Length < 8 || png[0] != 0x89 || png[1] != (byte)'P' || png[2] != (byte)'N' || png[3] != (byte)'G')
        {
            done(false, "the picture is not a PNG image");
            return;
        }
        try
        {
            var folder = Folder;
            Directory.CreateDirectory(folder);
            var target = FreeName(folder, SafeName(title));
            File.WriteAllBytes(target, png);
            _log.Write(LogLevel.Info, "Saved a picture to " + target);
            done(true, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Write(LogLevel.Warning, "Could not save a picture to the gallery: " + e.Message);
            done(false, e.Message);
        }
    }

    private static string SafeName(string title)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = (string.IsNullOrWhiteSpace(title) ? "Picture" : title.Trim()).ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '\\') chars[i] = '_';
        var name = new string(chars).TrimStart('.');
        return name.Length == 0 ? "Picture" : name;
    }

    private static string FreeName(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, name + " (" + n + ").png");
        return path;
    }
}

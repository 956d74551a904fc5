namespace Pitvane.Engine;

/// <summary>
/// The device's picture gallery on the desktop: PNG files in the user's Pictures folder (the XDG pictures folder)
/// under "Pitvane", made when missing. The setting "PITVANE_PICTURES_DIR" names another folder to use instead.
/// </summary>
public sealed class Gallery
{
    public const string FolderName = "Pitvane";
    public const string PicturesVariable = "PITVANE_PICTURES_DIR";

    private readonly EngineLog _log;

    public Gallery(EngineSettings settings, EngineLog log)
    {
        _log = log;
        var overridden = settings.Get(PicturesVariable);
        Folder = !string.IsNullOrWhiteSpace(overridden)
            ? overridden!
            : Path.Combine(PicturesRoot(), FolderName);
    }

    /// <summary>Where saved pictures go.</summary>
    public string Folder { get; }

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
        try
        {
            var bytes = File.ReadAllBytes(sourcePath);
            if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P' || bytes[2] != (byte)'N' || bytes[3] != (byte)'G')
            {
                done(false, "the picture is not a PNG image");
                return;
            }
            Directory.CreateDirectory(Folder);
            var target = FreeName(SafeName(title));
            File.WriteAllBytes(target, bytes);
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

    private string FreeName(string name)
    {
        var path = Path.Combine(Folder, name + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(Folder, name + " (" + n + ").png");
        return path;
    }
}

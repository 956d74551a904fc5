using Pitvane.Engine;

public sealed partial class Profile
{
    /// <summary>Folder of the data folder where unreadable profile copies are kept instead of being overwritten.</summary>
    public const string UNREADABLE_FOLDER = "profile_unreadable";

    private static bool s_saving;
    private static bool s_savePending;

    /// <summary>
    /// Saves the live profile: serialize, encrypt into "xmlData", flush, read it back, and only when that reads
    /// as a profile copy it to "xmlDataBackup". Failures are logged, never thrown.
    /// </summary>
    /// <summary>Saves asked for in this process (tests count them per action).</summary>
    internal static int SaveCount { get; private set; }

    public static void Save()
    {
        SaveCount++;
        var p = _Instance;
        if (!p.IsAlive())
        {
            ArcadeLog.Warning("Profile.Save: no live profile");
            return;
        }
        SaveData(p.data);
    }

    /// <summary>Saves <paramref name="d"/>; true when it was written, read back and backed up.</summary>
    internal static bool SaveData(ProfileData d)
    {
        // Serializing reads RunningLevel, which may ask for a save itself: run that one after this one.
        if (s_saving)
        {
            s_savePending = true;
            return false;
        }
        s_saving = true;
        try
        {
            bool ok;
            do
            {
                s_savePending = false;
                ok = SaveOnce(d);
            } while (s_savePending);
            return ok;
        }
        finally
        {
            s_saving = false;
        }
    }

    private static bool SaveOnce(ProfileData d)
    {
        var written = false;
        try
        {
            MissionContainer.CreateXML(d);
            var xml = ProfileXml.Serialize(d);
            Prefs.SetString(XML_DATA, FixKeyEncryptor.Encrypt(xml));
            written = true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Pitvane.Engine.Log.Error("[Profile] saving the profile failed: " + Describe(e));
        }
        Prefs.Save();

        string stored;
        try
        {
            stored = Prefs.GetString(XML_DATA);
            ProfileXml.Deserialize(FixKeyEncryptor.Decrypt(stored));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The backup keeps the last copy that did read back.
            Pitvane.Engine.Log.Error("[Profile] the saved profile does not read back; the backup is left as it was: " + Describe(e));
            return false;
        }
        if (!written) return false;
        Prefs.SetString(XML_BACKUP, stored);
        Prefs.Save();
        return true;
    }

    /// <summary>
    /// Loads the live profile from <paramref name="xmlName"/>, falling back to the backup. A copy that does not read
    /// is logged and kept aside in the data folder; when none reads, the profile keeps the data it had.
    /// </summary>
    public static void Load(string xmlName)
    {
        var p = _Instance;
        if (!p.IsAlive())
        {
            Pitvane.Engine.Log.Warning("[Profile] Load: no live profile");
            return;
        }
        p.LoadFrom(xmlName);
    }

    private void LoadFrom(string key)
    {
        if (key == XML_DATA && !Prefs.HasKey(XML_DATA))
        {
            if (!Prefs.HasKey(XML_BACKUP)) return;
            key = XML_BACKUP;
        }
        if (TryLoadKey(key)) return;
        if (key != XML_DATA) return;
        if (!Prefs.HasKey(XML_BACKUP))
        {
            Pitvane.Engine.Log.Warning("[Profile] there is no backup of the profile; starting from a fresh profile.");
            return;
        }
        if (TryLoadKey(XML_BACKUP)) Pitvane.Engine.Log.Warning("[Profile] the profile was restored from its backup.");
        else Pitvane.Engine.Log.Warning("[Profile] neither copy of the profile reads; starting from a fresh profile (the copies are kept aside).");
    }

    private bool TryLoadKey(string key)
    {
        var text = Prefs.GetString(key);
        if (TryRead(text, out var loaded, out var reason))
        {
            Apply(loaded);
            return true;
        }
        Pitvane.Engine.Log.Warning($"[Profile] the profile in '{key}' does not read: {reason}");
        KeepAside(key, text);
        return false;
    }

    /// <summary>Decrypts and parses a stored text; the reason says why not (never the content).</summary>
    internal static bool TryRead(string text, out ProfileData data, out string reason)
    {
        try
        {
            data = ProfileXml.Deserialize(FixKeyEncryptor.Decrypt(text));
            reason = string.Empty;
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            data = null!;
            reason = Describe(e);
            return false;
        }
    }

    /// <summary>The readable copy in the store (main, else backup) without touching the profile.</summary>
    private static bool TryReadCurrent(out ProfileData current)
    {
        if (Prefs.HasKey(XML_DATA) && TryRead(Prefs.GetString(XML_DATA), out current, out _)) return true;
        if (Prefs.HasKey(XML_BACKUP) && TryRead(Prefs.GetString(XML_BACKUP), out current, out _)) return true;
        current = null!;
        return false;
    }

    private void Apply(ProfileData loaded)
    {
        if (loaded.total.coins < 0f || loaded.currentGold < 0)
        {
            Pitvane.Engine.Log.Warning("[Profile] a negative coin or gold balance was read; it is set to 0.");
            if (loaded.total.coins < 0f) loaded.total.coins = 0f;
            if (loaded.currentGold < 0) loaded.currentGold = 0;
        }
        data = loaded;
        MissionContainer.SetFromXML(loaded);
    }

    /// <summary>Writes an unreadable stored text to its own file so that the next save cannot lose it.</summary>
    private static void KeepAside(string key, string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            var folder = Path.Combine(Pitvane.Engine.Application.DataPath, UNREADABLE_FOLDER);
            Directory.CreateDirectory(folder);
            var path = UniquePath(Path.Combine(folder, key + "-" + ArcadeServices.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)), ".txt");
            File.WriteAllText(path, text);
            Pitvane.Engine.Log.Warning($"[Profile] the unreadable '{key}' is kept in {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Pitvane.Engine.Log.Error($"[Profile] could not keep the unreadable '{key}' aside: {e.Message}");
        }
    }

    private static string UniquePath(string stem, string extension)
    {
        var path = stem + extension;
        for (int i = 2; File.Exists(path); i++) path = stem + "-" + i + extension;
        return path;
    }

    private static string Describe(Exception e) =>
        e.InnerException is null ? $"{e.GetType().Name}: {e.Message}" : $"{e.GetType().Name}: {e.Message} ({e.InnerException.GetType().Name}: {e.InnerException.Message})";
}

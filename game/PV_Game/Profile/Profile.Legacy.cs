using System.Text;
using Pitvane.Engine;

public sealed partial class Profile
{
    /// <summary>
    /// Takes over a profile file of an older version (raw encrypted bytes). It replaces the current profile only
    /// when there is none or it is newer; an unreadable or older file is kept aside under a new name and never
    /// loaded again. The file is deleted only once its profile is saved and verified.
    /// </summary>
    public void CheckXmlFile(string path)
    {
        if (!File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Pitvane.Engine.Log.Warning($"[Profile] {path} cannot be read: {e.Message}");
            return;
        }
        if (bytes.Length == 0) return;

        ProfileData legacy;
        try
        {
            legacy = ProfileXml.Deserialize(Encoding.UTF8.GetString(FixKeyEncryptor.Decrypt(bytes)));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Pitvane.Engine.Log.Warning($"[Profile] {path} does not read ({Describe(e)}); the current profile is kept.");
            MoveAside(path, ".unreadable");
            return;
        }

        if (TryReadCurrent(out var current) && !IsNewer(legacy, current))
        {
            Pitvane.Engine.Log.Warning($"[Profile] {path} is older than the current profile; it is kept aside, not loaded.");
            MoveAside(path, ".old");
            return;
        }

        Apply(legacy);
        Pitvane.Engine.Log.Info(path + " loaded");
        if (SaveData(data))
        {
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Pitvane.Engine.Log.Warning($"[Profile] {path} could not be deleted: {e.Message}");
            }
        }
    }

    /// <summary>True when both stamps read and the legacy one is later; when in doubt the current profile wins.</summary>
    private static bool IsNewer(ProfileData legacy, ProfileData current) =>
        TryParseLastLoaded(legacy.lastLoaded, out var l) && TryParseLastLoaded(current.lastLoaded, out var c) && l > c;

    private static void MoveAside(string path, string suffix)
    {
        try
        {
            var target = UniquePath(path, suffix);
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Pitvane.Engine.Log.Warning($"[Profile] {path} could not be moved aside: {e.Message}");
        }
    }
}

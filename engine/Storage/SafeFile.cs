namespace Pitvane.Engine;

/// <summary>
/// Writes a file so that it is never half there: a temporary file in the same folder is written and flushed to
/// disk, then it replaces the target. A failure leaves the old file as it was (and no temporary behind).
/// </summary>
public static class SafeFile
{
    /// <summary>The temporary file a write of <paramref name="path"/> goes through.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; <paramref name="backupPath"/> keeps the old file.</summary>
    /// <param name="durable">False skips the flush to disk, for files that can be fetched again (caches).</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, bool durable = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var temp = TemporaryPath(path);
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: durable);
            }
            if (File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temp, path);
        }
        catch
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Pitvane.Engine;

// Stored copies of downloaded bundles, one per address and version, in the data folder. Only bytes that their
// reader has verified are stored, and the reader checks them again on every load.
public sealed partial class HttpService
{
    private const string BundleCacheFolder = "bundle-cache";

    /// <summary>Reads the stored copy of this address and version when there is one, else downloads it.</summary>
    public WebRequest SendCached(string url, int version)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        var file = CachedFile(url, version);
        return Send(WebRequest.Get(File.Exists(file) ? WebAddress.FromFilePath(file) : url));
    }

    /// <summary>Whether a copy of this address and version is stored.</summary>
    public bool HasCached(string url, int version) => File.Exists(CachedFile(url, version));

    /// <summary>Stores verified bytes for this address and version, replacing older versions of the address.</summary>
    public void StoreCached(string url, int version, byte[] data)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        ArgumentNullException.ThrowIfNull(data);
        var file = CachedFile(url, version);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            SafeFile.WriteAllBytes(file, data, durable: false);
            var prefix = AddressKey(url) + "-v";
            foreach (var old in Directory.EnumerateFiles(Path.GetDirectoryName(file)!, prefix + "*.bundle"))
                if (!string.Equals(old, file, StringComparison.Ordinal)) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A bundle that cannot be stored is downloaded again next time.
            _engine.Log.Write(LogLevel.Warning, $"[Net] could not store a bundle of {WebAddress.ForLog(url)}: {e.Message}");
        }
    }

    /// <summary>Drops the stored copy of this address and version (one that failed its check).</summary>
    public void EvictCached(string url, int version)
    {
        try { File.Delete(CachedFile(url, version)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private string CachedFile(string url, int version) =>
        Path.Combine(_engine.DataPath, BundleCacheFolder,
            AddressKey(url) + "-v" + version.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".bundle");

    // The address hashed: a file name that carries nothing of the address and cannot point elsewhere.
    private static string AddressKey(string url) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..32];
}

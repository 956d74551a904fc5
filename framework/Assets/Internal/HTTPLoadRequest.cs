using Pitvane.Engine;

namespace Mireth.Tolvane.Internal;

/// <summary>
/// A batch of loads through the engine's web request (downloads, streaming-folder files, local files).
/// At completion each successful answer becomes an asset of its task's type.
/// </summary>
public sealed class HTTPLoadRequest : ILoadRequest
{
    /// <summary>The folder of content-server images that a saved texture is keyed under in the data folder.</summary>
    public const string ContentResourcesFolder = "/Upload/Content/Resources";

    private readonly List<Task> _tasks;

    public HTTPLoadRequest(IEnumerable<Task> tasks, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        _tasks = new List<Task>(tasks);
        Group = group;
        CompletedCallback = completedCallback;
        ProgressCallback = progressCallback;
    }

    public HTTPLoadRequest(IEnumerable<Task> tasks, AssetGroup group, Action<Asset?> completeCallback, Action<string, float>? progressCallback)
    {
        _tasks = new List<Task>(tasks);
        Group = group;
        CompleteCallback = completeCallback;
        ProgressCallback = progressCallback;
    }

    public HTTPLoadRequest(IEnumerable<Task> tasks, AssetGroup group, Action<Asset?> completeCallback, Action<string, float>? progressCallback, bool isLocalAsset)
        : this(tasks, group, completeCallback, progressCallback)
    {
    }

    public bool IsComplete { get; set; }

    public Asset[]? Assets { get; set; }

    public AssetGroup Group { get; set; }

    public float Progress { get; set; }

    public Action<Asset[]>? CompletedCallback { get; set; }

    /// <summary>Set by the single-asset constructors; the manager calls it with the one asset of the result.</summary>
    public Action<Asset?>? CompleteCallback { get; set; }

    public Action<string, float>? ProgressCallback { get; set; }

    /// <summary>Scheme and host of the content server, for the saved-texture key rule.</summary>
    public string? ContentServerBaseAddress { get; set; }

    /// <summary>The app's persistent data folder, for the saved-texture key rule.</summary>
    public string? PersistentDataPath { get; set; }

    public int TaskCount => _tasks.Count;

    public void Evaluate()
    {
        if (IsComplete) return;
        var allDone = LoadProgress.AllDone(_tasks, static t => t.www, out var progress);
        Progress = progress;
        if (!allDone) return;
        IsComplete = true;
        var result = new List<Asset>(_tasks.Count);
        for (int i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            try
            {
                var asset = MakeAsset(task);
                if (asset is not null) result.Add(Group.AddAsset(asset));
            }
            finally
            {
                task.www.Dispose();
            }
        }
        Assets = result.ToArray();
    }

    private Asset? MakeAsset(Task task)
    {
        var www = task.www;
        if (www.HasError)
        {
#if DEBUG
            Log.Error($"Failed to load asset for path '{LogForm(www.Url)}'. Reason: {www.Error}");
#endif
            return null;
        }
        Log.Info("***[HTTPLoad] - assign asset for " + task.type + " : " + LogForm(task.path));
        switch (task.type)
        {
            case AssetType.ByteArray:
                return new Asset(task.path, www.Data ?? Array.Empty<byte>());
            case AssetType.Text:
                return new Asset(task.path, www.Text ?? string.Empty);
            case AssetType.Texture:
            case AssetType.TextureNonReadable:
            {
                var texture = www.GetTexture(readable: task.type == AssetType.Texture, out var error);
                if (texture is null)
                {
                    Log.Error($"Failed to decode the image for path '{LogForm(task.path)}'. Reason: {error}");
                    return null;
                }
                var key = task.type == AssetType.Texture && task.saveAssetToDevice ? SavedTextureKey(task.path) : task.path;
                return new Asset(key, texture) { ShouldDestroy = true };
            }
            case AssetType.Bundle:
                return MakeBundle(task);
            case AssetType.AudioClip:
            {
                var clip = www.GetAudioClip(out var error);
                if (clip is null)
                {
                    Log.Error($"Failed to decode the sound for path '{LogForm(task.path)}'. Reason: {error}");
                    return null;
                }
                return new Asset(task.path, clip) { ShouldDestroy = true };
            }
            case AssetType.Movie:
#if DEBUG
                Log.Error($"The AssetManager does not support movie file types ({LogForm(task.path)}). Stream the movie with the engine's web request instead.");
#endif
                return null;
            default:
#if DEBUG
                Log.Error($"Unsupported format encountered for loaded asset '{LogForm(task.path)}'.");
#endif
                return null;
        }
    }

    private static BundleAsset? MakeBundle(Task task)
    {
        var www = task.www;
        if (task.bundle is not { Url: not null } description)
        {
#if DEBUG
            Log.Error($"Unsupported format encountered for loaded asset '{LogForm(task.path)}'.");
#endif
            return null;
        }
        var address = description.Url.AbsoluteUri;
        var name = System.IO.Path.GetFileNameWithoutExtension(description.Url.AbsolutePath);
        if (!AssetBundle.TryLoadFromMemory(www.Data ?? Array.Empty<byte>(), description.Sha256 ?? string.Empty, name, out var bundle, out var error))
        {
            Log.Error($"Failed to load asset for path '{LogForm(task.path)}'. Reason: {error}");
            // A stored copy that fails its check is dropped so the next load downloads it again.
            if (description.Cache && www.IsLocalFile) GameEngine.CurrentOrNull?.Net.EvictCached(address, description.Version);
            return null;
        }
        if (description.Cache && !www.IsLocalFile) GameEngine.CurrentOrNull?.Net.StoreCached(address, description.Version, www.Data!);
        return new BundleAsset(task.path, bundle!);
    }

    /// <summary>
    /// The key of a saved texture: the content server's resources folder in the address stands for the data
    /// folder, so the asset is keyed by the same relative path there. A key that would land outside the data
    /// folder (dot segments, encoded separators) keeps the address as its key instead.
    /// </summary>
    internal string SavedTextureKey(string path)
    {
        if (string.IsNullOrEmpty(ContentServerBaseAddress) || string.IsNullOrEmpty(PersistentDataPath)) return path;
        var prefix = ContentServerBaseAddress.TrimEnd('/') + ContentResourcesFolder;
        if (path.IndexOf(prefix, StringComparison.Ordinal) < 0) return path;
        var key = path.Replace(prefix, PersistentDataPath, StringComparison.Ordinal);
        return IsInside(PersistentDataPath, key) ? key : path;
    }

    private static bool IsInside(string root, string key)
    {
        if (!key.StartsWith(root, StringComparison.Ordinal)) return false;
        var rest = Uri.UnescapeDataString(key[root.Length..]);
        if (rest.Contains('\0')) return false;
        var fullRoot = System.IO.Path.GetFullPath(root).TrimEnd(System.IO.Path.DirectorySeparatorChar) + System.IO.Path.DirectorySeparatorChar;
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(fullRoot, rest.TrimStart('/', '\\')));
        return full.StartsWith(fullRoot, StringComparison.Ordinal) && !rest.Contains('\\') && !ContainsDotSegment(rest);
    }

    private static bool ContainsDotSegment(string rest)
    {
        foreach (var segment in rest.Split('/'))
            if (segment == ".." || segment == ".") return true;
        return false;
    }

    /// <summary>Addresses are logged by host and kind only; local paths by kind only.</summary>
    internal static string LogForm(string path)
    {
        if (Uri.TryCreate(path, UriKind.Absolute, out var u) && !u.IsFile) return WebAddress.ForLog(path);
        return WebAddress.ForLog(WebAddress.FromFilePath(path));
    }

    /// <summary>One web load: the key of its asset, the request, the type and whether it is kept on the device.</summary>
    public sealed class Task(string path, WebRequest www, AssetType type, bool saveAssetToDevice)
    {
        /// <summary>A bundle load: its description carries the hash the bytes are checked against.</summary>
        public Task(string path, WebRequest www, BundleRequest bundle) : this(path, www, AssetType.Bundle, false) => this.bundle = bundle;

#pragma warning disable IDE1006
        public readonly string path = path;
        public readonly WebRequest www = www;
        public readonly AssetType type = type;
        public readonly bool saveAssetToDevice = saveAssetToDevice;
        public readonly BundleRequest? bundle;
#pragma warning restore IDE1006
    }
}

using Mireth.Tolvane.Internal;
using Pitvane.Engine;

namespace Mireth.Tolvane.Managers;

// Queueing: each call checks its arguments, starts one engine load per entry and queues them as one request.
public sealed partial class AssetManager
{
    public bool LoadResourceAssets(string[] resourcePaths, Action<Asset[]> completedCallback, Action<string, float>? progressCallback) =>
        LoadResourceAssets(resourcePaths, _masterGroup, completedCallback, progressCallback);

    public bool LoadResourceAssets(string[] resourcePaths, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        CheckBatch(resourcePaths, nameof(resourcePaths), group, completedCallback, nameof(completedCallback));
        foreach (var path in resourcePaths) CheckPath(path);
        var tasks = new List<ResourcesLoadRequest.Task>(resourcePaths.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in resourcePaths)
        {
            // A repeated resource is still loaded again; the later asset replaces the earlier in the group.
            if (!seen.Add(path)) WarnDuplicate("Encountered a duplicate path entry: " + path);
            tasks.Add(new ResourcesLoadRequest.Task(path, _engine.Resources.LoadAsync(path)));
        }
        _loadRequests.Add(new ResourcesLoadRequest(tasks, group, completedCallback, progressCallback));
        return true;
    }

    /// <summary>One resource; the callback gets the single asset, or none when the result is not exactly one.</summary>
    public bool LoadResourceAsset(string resourcePath, AssetGroup group, Action<Asset?> completedCallback, Action<string, float>? progressCallback)
    {
        if (completedCallback is null) throw new ArgumentNullException(nameof(completedCallback), CallbackMessage);
        return LoadResourceAssets(new[] { resourcePath }, group, assets => completedCallback(assets.Length == 1 ? assets[0] : null), progressCallback);
    }

    /// <summary>Disposes the group's assets that hold nothing and queues their paths again; gives those paths.</summary>
    public string[] ValidateAssetGroup(AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        if (group is null) throw new ArgumentNullException(nameof(group));
        var stale = new List<string>();
        foreach (var asset in group.Assets)
        {
            if (asset.Data is not null) continue;
            stale.Add(asset.Path);
            asset.Dispose();
        }
        if (stale.Count == 0) return Array.Empty<string>();
        var paths = stale.ToArray();
        LoadResourceAssets(paths, group, completedCallback, progressCallback);
        return paths;
    }

    public bool DownloadAssets(Uri[] uris, Action<Asset[]> completedCallback, Action<string, float>? progressCallback) =>
        DownloadAssets(uris, _masterGroup, completedCallback, progressCallback, false);

    public bool DownloadAssets(Uri[] uris, Action<Asset[]> completedCallback, Action<string, float>? progressCallback, bool saveLocal) =>
        DownloadAssets(uris, _masterGroup, completedCallback, progressCallback, saveLocal);

    public bool DownloadAssets(Uri[] uris, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback, bool saveLocal)
    {
        CheckBatch(uris, nameof(uris), group, completedCallback, nameof(completedCallback));
        foreach (var uri in uris)
        {
            if (uri is null || !uri.IsAbsoluteUri)
                throw new ArgumentException("Encountered an invalid Uri within AssetManager's DownloadAssets. Check your list of Uris.", nameof(uris));
        }
        var tasks = new List<HTTPLoadRequest.Task>(uris.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var uri in uris)
        {
            var address = uri.AbsoluteUri;
            if (!seen.Add(address))
            {
                WarnDuplicate("Encountered a duplicate path entry: " + HTTPLoadRequest.LogForm(address));
                continue;
            }
            tasks.Add(new HTTPLoadRequest.Task(address, Send(address), DetermineAssetTypeFromPath(address), saveLocal));
        }
        Queue(tasks, group, completedCallback, progressCallback);
        return true;
    }

    public bool DownloadBundles(BundleRequest[] requests, Action<Asset[]> completedCallback, Action<string, float>? progressCallback) =>
        DownloadBundles(requests, _masterGroup, completedCallback, progressCallback);

    /// <summary>
    /// Downloads bundles, or reads the stored copy of a cached one's version; every bundle's bytes are checked
    /// against its announced hash before it is opened.
    /// </summary>
    public bool DownloadBundles(BundleRequest[] requests, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        CheckBatch(requests, nameof(requests), group, completedCallback, nameof(completedCallback));
        foreach (var request in requests)
        {
            if (!request.IsValid)
                throw new ArgumentException($"Encountered an invalid {nameof(BundleRequest)} '{request}'.", nameof(requests));
        }
        var tasks = new List<HTTPLoadRequest.Task>(requests.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var request in requests)
        {
            var address = request.Url!.AbsoluteUri;
            if (!seen.Add(address))
            {
                WarnDuplicate("Encountered a duplicate Uri entry: " + HTTPLoadRequest.LogForm(address));
                continue;
            }
            var www = request.Cache ? _engine.Net.SendCached(address, request.Version) : Send(address);
            tasks.Add(new HTTPLoadRequest.Task(address, www, request));
        }
        Queue(tasks, group, completedCallback, progressCallback);
        return true;
    }

    public bool LoadStreamingAssets(string[] paths, Action<Asset[]> completedCallback, Action<string, float>? progressCallback) =>
        LoadStreamingAssets(paths, _masterGroup, completedCallback, progressCallback);

    public bool LoadStreamingAssets(string[] relativePaths, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        CheckBatch(relativePaths, nameof(relativePaths), group, completedCallback, nameof(completedCallback));
        foreach (var path in relativePaths) CheckPath(path);
        var tasks = new List<HTTPLoadRequest.Task>(relativePaths.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in relativePaths)
        {
            if (!seen.Add(path))
            {
                WarnDuplicate("Encountered a duplicate path entry: " + path);
                continue;
            }
            var address = WebAddress.FromFilePath(Path.Combine(StreamingAssetsPath, path));
            tasks.Add(new HTTPLoadRequest.Task(path, Send(address), DetermineAssetTypeFromPath(path), false));
        }
        Queue(tasks, group, completedCallback, progressCallback);
        return true;
    }

    public bool LoadAssetsFromDisk(string[] paths, Action<Asset[]> completedCallback, Action<string, float>? progressCallback) =>
        LoadAssetsFromDisk(paths, _masterGroup, completedCallback, progressCallback);

    public bool LoadAssetsFromDisk(string[] paths, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        CheckBatch(paths, nameof(paths), group, completedCallback, nameof(completedCallback));
        foreach (var path in paths) CheckPath(path);
        var tasks = new List<HTTPLoadRequest.Task>(paths.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (!seen.Add(path))
            {
                WarnDuplicate("Encountered a duplicate path entry: " + HTTPLoadRequest.LogForm(path));
                continue;
            }
            tasks.Add(new HTTPLoadRequest.Task(path, Send(WebAddress.FromFilePath(path)), DetermineAssetTypeFromPath(path), false));
        }
        Queue(tasks, group, completedCallback, progressCallback);
        return true;
    }

    /// <summary>
    /// Loads one local image into the group. The file is read by a web request like the other loads and the
    /// texture is taken only once that request has finished, so the callback runs in a later frame's tick.
    /// </summary>
    public bool LoadAssetFromDisk(string path, AssetGroup group, Action<Asset?> completeCallback, Action<float>? progressCallback)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentNullException(nameof(path));
        if (group is null) throw new ArgumentNullException(nameof(group));
        if (completeCallback is null) throw new ArgumentNullException(nameof(completeCallback), CallbackMessage);
        var task = new HTTPLoadRequest.Task(path, Send(WebAddress.FromFilePath(path)), AssetType.Texture, false);
        _loadRequests.Add(new HTTPLoadRequest(new[] { task }, group, completeCallback, null, true)
        {
            ContentServerBaseAddress = ContentServerBaseAddress,
            PersistentDataPath = _engine.DataPath,
        });
        return true;
    }

    private WebRequest Send(string address) => _engine.Net.Send(WebRequest.Get(address));

    private void Queue(List<HTTPLoadRequest.Task> tasks, AssetGroup group, Action<Asset[]> completed, Action<string, float>? progress) =>
        _loadRequests.Add(new HTTPLoadRequest(tasks, group, completed, progress)
        {
            ContentServerBaseAddress = ContentServerBaseAddress,
            PersistentDataPath = _engine.DataPath,
        });

    private static void CheckBatch<T>(T[] entries, string entriesName, AssetGroup group, Delegate callback, string callbackName)
    {
        if (entries is null || entries.Length == 0) throw new ArgumentNullException(entriesName);
        if (group is null) throw new ArgumentNullException(nameof(group));
        if (callback is null) throw new ArgumentNullException(callbackName, CallbackMessage);
    }

    private static void CheckPath(string path)
    {
        if (string.IsNullOrEmpty(path)) throw new ArgumentException("The 'paths' array contains a null or empty entry.");
    }

    private static void WarnDuplicate(string message)
    {
#if DEBUG
        Log.Warning(message);
#endif
    }
}

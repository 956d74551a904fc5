/*
 * Polls a fixed batch of engine loads and, once all are done, turns their results into assets of
 * one group. Each Evaluate call refreshes Progress; the call that finds everything done also fills
 * the asset list, and later calls return at once. The callbacks are only held here, not invoked.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane.Internal;

/// <summary>A batch of packaged-resource loads; its assets go into the group in queue order.</summary>
public sealed class ResourcesLoadRequest : ILoadRequest
{
    private readonly List<Task> _tasks;
    private readonly List<Asset> _assets = new();

    public ResourcesLoadRequest(IEnumerable<Task> tasks, AssetGroup group, Action<Asset[]> completedCallback, Action<string, float>? progressCallback)
    {
        _tasks = new List<Task>(tasks);
        Group = group;
        CompletedCallback = completedCallback;
        ProgressCallback = progressCallback;
    }

    public bool IsComplete { get; set; }

    public AssetGroup Group { get; set; }

    public float Progress { get; set; }

    public Action<Asset[]>? CompletedCallback { get; set; }

    public Action<string, float>? ProgressCallback { get; set; }

    public Asset[] Assets => _assets.Count == 0 ? Array.Empty<Asset>() : _assets.ToArray();

    public int TaskCount => _tasks.Count;

    public void Evaluate()
    {
        if (IsComplete) return;
        var allDone = LoadProgress.AllDone(_tasks, static t => t.request, out var progress);
        Progress = progress;
        if (!allDone) return;
        // Set before the loop so no later call adds the assets twice; an empty batch gets here on
        // its first call, with Progress 1.
        IsComplete = true;
        for (int i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            var loaded = task.request.Asset;
            // A load without a result is skipped: three tasks with one miss give two assets, so
            // indexes need not match the tasks.
            if (loaded is null) continue;
            object data = loaded;
            // Text is stored as a string, or as a byte array when that string is empty.
            if (loaded is TextAsset text)
                data = text.Text.Length > 0 ? text.Text : text.Bytes.ToArray();
            _assets.Add(Group.AddAsset(new Asset(task.path, data)));
        }
    }

    /// <summary>One path and its engine load.</summary>
    public sealed class Task(string path, ResourceRequest request)
    {
#pragma warning disable IDE1006
        public readonly string path = path;
        public readonly ResourceRequest request = request;
#pragma warning restore IDE1006
    }
}

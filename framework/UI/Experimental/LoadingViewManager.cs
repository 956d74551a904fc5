/*
 * Keeps an ordered list of view templates and shows them through a stack supplied by the caller.
 * The lookups by index, name or chance all end in that stack's Push, which creates the instance
 * and may refuse with null; the template stays listed for the next use. Clear and Dispose empty
 * both the stack and the list, while PopAll leaves the list alone.
 */
using Pitvane.Engine;

namespace Mireth.Tolvane.UI.Experimental;

/// <summary>A front over one stack that keeps loading-view templates and pushes one by index, by name or at random.</summary>
public sealed class LoadingViewManager : IDisposable
{
    private bool _disposed;
    private readonly IViewStack _viewStack;
    private readonly LinkedList<View> _availableViews = new();
    private readonly Random _random;

    public LoadingViewManager(IViewStack viewStack, Random? random = null)
    {
        _viewStack = viewStack ?? throw new ArgumentNullException(nameof(viewStack));
        // Passing a seeded Random makes the picks of PushRandom repeatable.
        _random = random ?? new Random();
    }

    public int Count => _availableViews.Count;

    public bool IsDisposed => _disposed;

    public void Add(View view)
    {
        if (_disposed) return;
        ArgumentNullException.ThrowIfNull(view);
        // Only the same view is refused; two different views may share a name.
        if (_availableViews.Contains(view))
        {
            Log.Warning($"[LoadingViewStackManager] - The view '{view.SceneObject.Name}' has already been added.");
            return;
        }
        _availableViews.AddLast(view);
    }

    public bool Contains(View view) => !_disposed && _availableViews.Contains(view);

    public bool Remove(View view) => !_disposed && _availableViews.Remove(view);

    public bool Remove(string name)
    {
        if (_disposed) return false;
        var node = Find(name);
        if (node is null) return false;
        _availableViews.Remove(node);
        return true;
    }

    public void Clear()
    {
        if (_disposed) return;
        _viewStack.Clear();
        _availableViews.Clear();
    }

    public View? PushRandom()
    {
        // Disposal empties the list, so this check also covers a disposed manager.
        if (_availableViews.Count == 0)
        {
            Log.Error("[LoadingViewStackManager] - Cannot push a random View. No Views have been added for display.");
            return null;
        }
        return Push((uint)_random.Next(_availableViews.Count));
    }

    /// <summary>Pushes the template at that place; an index past the end logs an error and gives null.</summary>
    public View? Push(uint index)
    {
        if (index >= (uint)_availableViews.Count)
        {
            Log.Error($"[LoadingViewStackManager] - There is no View at index {index}; {_availableViews.Count} have been added.");
            return null;
        }
        var node = _availableViews.First;
        // A linked list has no indexer, so walk from the head: index 2 takes two steps and lands
        // on the third template.
        for (uint i = 0; i < index; i++) node = node!.Next;
        return _viewStack.Push<View>(node!.Value);
    }

    public View? Push(string name)
    {
        // An unknown name gives null without logging, unlike an index out of range.
        var node = Find(name);
        return node is null ? null : _viewStack.Push<View>(node.Value);
    }

    public void Pop(bool skipAnimation) => _viewStack.Pop(skipAnimation);

    public void PopAll() => _viewStack.Clear();

    public void UpdateProgress(float progress)
    {
        if (_disposed || _viewStack.Count == 0) return;
        var top = _viewStack.TopView;
        // A single-view stack counts its history, so Count can be above zero while no view is
        // live. The message finds its receiver by the text "SetProgress", so renaming that method
        // breaks the link without a compile error.
        if (top.IsAlive()) top.SceneObject.SendMessage("SetProgress", progress);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _viewStack.Clear();
        _availableViews.Clear();
        _disposed = true;
    }

    private LinkedListNode<View>? Find(string name)
    {
        // Destroyed templates are skipped before their name is read. Matching is case-sensitive,
        // and the earliest added match wins.
        for (var n = _availableViews.First; n is not null; n = n.Next)
            if (n.Value.IsAlive() && string.Equals(n.Value.SceneObject.Name, name, StringComparison.Ordinal)) return n;
        return null;
    }
}

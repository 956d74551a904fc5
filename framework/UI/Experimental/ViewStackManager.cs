using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Tolvane.UI.Experimental;

/// <summary>
/// The named view stacks of one canvas, and the event system all canvases share. Stacks created later lie above;
/// when a stack reports a push or pop, focus moves so that a non-empty blocking stack takes it from those below.
/// </summary>
public sealed partial class ViewStackManager : IDisposable
{
    private static EventSystem? s_eventSystem;
    private static int s_managerCount;

    private readonly Dictionary<string, ViewStack> _viewStacks = new(StringComparer.Ordinal);
    private RectTransform? _container;
    private bool _disposed;

    public ViewStackManager(RectTransform container, bool persistent)
    {
        ArgumentNullException.ThrowIfNull(container);
        _container = container;
        if (persistent) container.SceneObject.KeepAcrossSceneLoads();
        var found = SceneObject.FindObjectOfType<EventSystem>();
        if (found is null)
        {
            var obj = new SceneObject("EventSystem");
            found = obj.AddComponent<EventSystem>();
            obj.AddComponent<StandaloneInputModule>();
        }
        s_eventSystem = found;
        found.SceneObject.KeepAcrossSceneLoads();
        s_managerCount++;
    }

    /// <summary>The event system shared by every manager; null while none lives.</summary>
    public static EventSystem? EventSystem => s_eventSystem.IsAlive() ? s_eventSystem : null;

    /// <summary>Live (constructed, not disposed) managers.</summary>
    public static int ManagerCount => s_managerCount;

    public RectTransform? Container => _container;

    public bool IsDisposed => _disposed;

    /// <summary>
    /// The stack of that name. Unknown names log an error and give null. After disposal the answer is an inert stack
    /// that refuses everything, so screens still running their last frame do not fail.
    /// </summary>
    public IViewStack? this[string name]
    {
        get
        {
            if (_viewStacks.TryGetValue(name, out var stack)) return stack;
            if (_disposed)
            {
                Log.Error($"The ViewStackManager was disposed; the view stack '{name}' is no longer available.");
                return InertViewStack.Instance;
            }
            Log.Error($"The ViewStackManager does not contain a view stack with the name '{name}'.");
            return null;
        }
    }

    public ViewStack? AddViewStack(string name, int depth, bool blocksInput) => AddViewStack<ViewStack>(name, depth, blocksInput);

    public ViewStack? AddViewStack(string name, int depth, bool blocksInput, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) =>
        AddViewStack<ViewStack>(name, depth, blocksInput, anchorMin, anchorMax, offsetMin, offsetMax);

    public T? AddViewStack<T>(string name, int depth, bool blocksInput) where T : ViewStack, new() =>
        AddViewStack<T>(name, depth, blocksInput, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Adds a stack as the container's last child. The depth argument does not move it: stacks are made bottom first.
    /// A name already in use is refused before anything is created.
    /// </summary>
    public T? AddViewStack<T>(string name, int depth, bool blocksInput, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
        where T : ViewStack, new()
    {
        if (_disposed)
        {
            Log.Error("Cannot call AddViewStack on a disposed ViewStackManager.");
            return null;
        }
        ArgumentNullException.ThrowIfNull(name);
        if (_viewStacks.ContainsKey(name))
            throw new ArgumentException($"A view stack with the name '{name}' already exists.", nameof(name));
        var obj = new SceneObject(name);
        obj.Transform.SetParent(_container, false);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        var stack = obj.AddComponent<T>();
        stack.ViewPopped += OnViewPopped;
        stack.ViewPushed += OnViewPushed;
        _viewStacks.Add(name, stack);
        stack.Initialize(blocksInput);
        return stack;
    }

    public bool RemoveViewStack(string name)
    {
        if (_disposed)
        {
            Log.Error("Cannot call RemoveViewStack on a disposed ViewStackManager.");
            return false;
        }
        if (!_viewStacks.TryGetValue(name, out var stack)) return false;
        if (stack.IsAlive()) EngineObject.Destroy(stack.SceneObject);
        _viewStacks.Remove(name);
        return true;
    }

    public bool ContainsViewStack(string name)
    {
        if (_disposed)
        {
            Log.Error("Cannot call ContainsViewStack on a disposed ViewStackManager.");
            return false;
        }
        return _viewStacks.ContainsKey(name);
    }

    public void RemoveAllViewStacks()
    {
        if (_disposed)
        {
            Log.Error("Cannot call RemoveAllViewStacks on a disposed ViewStackManager.");
            return;
        }
        foreach (var stack in _viewStacks.Values)
        {
            if (!stack.IsAlive()) continue;
            stack.ViewPopped -= OnViewPopped;
            stack.ViewPushed -= OnViewPushed;
            EngineObject.Destroy(stack.SceneObject);
        }
        _viewStacks.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        RemoveAllViewStacks();
        _container = null;
        s_managerCount = Math.Max(0, s_managerCount - 1);
        if (s_managerCount == 0 && s_eventSystem is not null)
        {
            if (s_eventSystem.IsAlive()) EngineObject.Destroy(s_eventSystem.SceneObject);
            s_eventSystem = null;
        }
        _disposed = true;
    }

    /// <summary>Forgets the shared statics (tests start each case clean).</summary>
    internal static void ResetShared()
    {
        s_eventSystem = null;
        s_managerCount = 0;
    }
}

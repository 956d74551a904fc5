/*
 * Delivers UI events by interface: a caller passes an object, event data and one of the delegates
 * kept here, and the components on that object that implement the delegate's handler interface are
 * called. Execute works on one object, while GetEventHandler and ExecuteHierarchy climb the
 * parents to the nearest object that can respond. The climb stops there, so an event does not
 * bubble further. Handler lists come from a per-thread pool, which lets a handler send events of
 * its own during a call.
 */
namespace Pitvane.Engine.UI;

/// <summary>Sends an event to the handler components of an object, or of the first ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>
    /// Created on first use by each thread, since an initializer on a thread-static field would run
    /// for one thread only. Nested sends each pop their own list, so the pool grows to the deepest
    /// nesting reached.
    /// </summary>
    [ThreadStatic] private static Stack<List<IEventSystemHandler>>? t_pool;

    /// <summary>Calls <paramref name="functor"/> on every active handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        if (target is null || !target.IsAlive()) return false;
        var pool = t_pool ??= new Stack<List<IEventSystemHandler>>();
        var list = pool.Count > 0 ? pool.Pop() : new List<IEventSystemHandler>(4);
        try
        {
            // Handlers may add or destroy components: call a snapshot.
            var cs = target.components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T h && IsActive(cs[i])) list.Add(h);
            for (int i = 0; i < list.Count; i++)
            {
                // An earlier handler may have disabled or destroyed this one since the snapshot,
                // so its state is checked again before the call.
                var h = (T)list[i];
                if (h is Component c && !IsActive(c)) continue;
                // Caught per handler, so one that throws does not keep the rest from running.
                try { functor(h, data); }
                catch (Exception e) { Log.Exception(e); }
            }
            // Counts the handlers found, not those that ran: if the first of two destroys the
            // second, one call is made and the result is still true.
            return list.Count > 0;
        }
        finally
        {
            // Emptied before it goes back, so the pool holds no components and the next user
            // starts from zero.
            list.Clear();
            pool.Push(list);
        }
    }

    /// <summary>Sends to the first object from <paramref name="root"/> upwards that handles T; returns it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData data, Action<T, BaseEventData> functor)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, data, functor);
        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> upwards with an active T handler.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || !root.IsAlive()) return null;
        for (var t = root.transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.owner!)) return t.owner;
        return null;
    }

    public static bool CanHandle<T>(SceneObject obj) where T : class, IEventSystemHandler
    {
        var cs = obj.components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is T && IsActive(cs[i])) return true;
        return false;
    }

    /// <summary>
    /// A component that is not a Behaviour has no enabled state and counts as active until
    /// destroyed.
    /// </summary>
    private static bool IsActive(Component c) => !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>
    /// Shared delegates spare an allocation per send. The pointer ones cast the data, so another
    /// event type raises an InvalidCastException, which Execute logs for each handler.
    /// </summary>
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDragHandler = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> DragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> DropHandler = static (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> ScrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly Action<ISelectHandler, BaseEventData> SelectHandler = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> DeselectHandler = static (h, d) => h.OnDeselect(d);
    public static readonly Action<ISubmitHandler, BaseEventData> SubmitHandler = static (h, d) => h.OnSubmit(d);
    public static readonly Action<ICancelHandler, BaseEventData> CancelHandler = static (h, d) => h.OnCancel(d);
    public static readonly Action<IMoveHandler, BaseEventData> MoveHandler = static (h, d) => h.OnMove((AxisEventData)d);
}

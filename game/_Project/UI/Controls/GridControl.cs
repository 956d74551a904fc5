/*
 * Keeps a grid's items in a linked list that matches their order and passes their clicks on as one
 * event. Items come from children already in the scene, adopted at creation, or from AddFirst and
 * AddLast, which copy a template through CreateItem. Removal goes through RemoveGridItemNode,
 * which subclasses can override. Each change only sets _isDirty; LateUpdate clears it and asks for
 * ApplyContentSize one frame later, so many changes in a frame cost one layout pass.
 */
using Mireth.Project.UI.Events;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>
/// Items in a linked list, first to last, each a copy of a template under the content area. Item clicks come out as
/// one <see cref="GridItemClicked"/>; removed items' objects are destroyed. After a change the grid's layout element
/// takes the content area's size one frame later.
/// </summary>
public class GridControl : InteractableControl
{
    internal RectTransform? _contentArea;
    [NotCopied] private LinkedList<GridControlItem> _gridItems = new();
    private GridControlItemEvent _gridItemClickedEvent = new();
    [NotCopied] private LayoutElement? _layoutElement;
    [NotCopied] private bool _isDirty;
    [NotCopied] private Action<InteractableControl>? _onControlClicked;
    [NotCopied] private Action? _applyContentSize;

    public GridControlItemEvent GridItemClicked => _gridItemClickedEvent;

    public int ItemCount => _gridItems.Count;

    protected RectTransform? ContentArea => _contentArea;

    /// <summary>
    /// Subclasses get the live list, not a copy; changing it directly does not set _isDirty.
    /// </summary>
    protected LinkedList<GridControlItem> GridItems => _gridItems;

    internal bool IsDirty => _isDirty;

    /// <summary>
    /// Made once and reused, so removing a listener passes the same delegate that was added.
    /// </summary>
    private Action<InteractableControl> ClickHandler => _onControlClicked ??= OnControlClicked;

    public GridControlItem? this[int index]
    {
        get
        {
            // An empty grid has no valid index, so even 0 logs an error and gives null.
            if (index < 0 || index > _gridItems.Count - 1)
            {
                Log.Error("[GridControl] - Index is out of range.");
                return null;
            }
            var node = _gridItems.First;
            // Walks from the first node, so index 4 takes four steps; going through a long grid by
            // index gets slow.
            for (int i = 0; i < index; i++) node = node!.Next;
            return node!.Value;
        }
    }

    protected override void OnControlCreate()
    {
        _layoutElement = SceneObject.GetComponent<LayoutElement>();
        _contentArea ??= RectTransform;
        // Items may have been added while the grid was hidden, before this step. They are children
        // of the content area by then, and adopting them again would list them twice.
        if (_gridItems.Count == 0 && _contentArea is not null)
        {
            for (int i = 0; i < _contentArea.ChildCount; i++)
            {
                var item = _contentArea.GetChild(i).SceneObject.GetComponent<GridControlItem>();
                // Only direct children that carry a GridControlItem are taken; others stay in the
                // scene but outside the list.
                if (item is not null) _gridItems.AddLast(item);
            }
        }
        _isDirty = true;
    }

    protected override void OnControlStart()
    {
        for (var n = _gridItems.First; n is not null; n = n.Next)
        {
            // Items made by CreateItem already have the listener while adopted children do not.
            // Removing before adding leaves each with one, so a click is not reported twice.
            n.Value.OnClicked.RemoveListener(ClickHandler);
            n.Value.OnClicked.AddListener(ClickHandler);
        }
    }

    public virtual TGridItem AddLast<TGridItem>(TGridItem sourceItem, string? data) where TGridItem : GridControlItem
    {
        var item = CreateItem(sourceItem, data);
        _gridItems.AddLast(item);
        _isDirty = true;
        return item;
    }

    public virtual TGridItem AddFirst<TGridItem>(TGridItem sourceItem, string? data) where TGridItem : GridControlItem
    {
        var item = CreateItem(sourceItem, data);
        _gridItems.AddFirst(item);
        _isDirty = true;
        return item;
    }

    public virtual void RemoveLast()
    {
        var node = _gridItems.Last;
        if (node is null) return;
        // The node is still linked here, so an override can look at its neighbours.
        RemoveGridItemNode(node);
        _gridItems.Remove(node);
        _isDirty = true;
    }

    public virtual void RemoveFirst()
    {
        var node = _gridItems.First;
        if (node is null) return;
        RemoveGridItemNode(node);
        _gridItems.Remove(node);
        _isDirty = true;
    }

    public virtual void Clear()
    {
        if (_gridItems.Count == 0) return;
        // The list is emptied only after the walk, because a node loses its Next once it is taken
        // out.
        for (var n = _gridItems.First; n is not null; n = n.Next) RemoveGridItemNode(n);
        _gridItems.Clear();
        _isDirty = true;
    }

    /// <summary>Drops the item's listeners and destroys its object (at the end of the frame).</summary>
    protected virtual void RemoveGridItemNode(LinkedListNode<GridControlItem> node)
    {
        var item = node.Value;
        // An item whose object was already destroyed needs no clean-up; the caller still drops its
        // node.
        if (!item.IsAlive()) return;
        item.OnClicked.RemoveAllListeners();
        item.OnInteractableChanged.RemoveAllListeners();
        Destroy(item.SceneObject);
    }

    /// <summary>
    /// A sender that is not a grid item reaches the listeners as null.
    /// </summary>
    protected virtual void OnControlClicked(InteractableControl control) =>
        _gridItemClickedEvent.Invoke(control as GridControlItem);

    protected override bool ChangeInteractableState(bool isInteractable)
    {
        for (var n = _gridItems.First; n is not null; n = n.Next)
            if (n.Value.IsAlive()) n.Value.IsInteractable = isInteractable;
        // Reports success whatever the items do, also for an empty grid.
        return true;
    }

    protected override void OnControlDestroy()
    {
        _gridItemClickedEvent.RemoveAllListeners();
        base.OnControlDestroy();
    }

    // The layout pass: after every per-frame update.
    protected override void LateUpdate()
    {
        if (!_isDirty) return;
        // Cleared before the size is applied, so a change made during the delay asks for a new
        // pass. Three AddLast calls in one frame lead to a single request.
        _isDirty = false;
        if (_layoutElement is null) return;
        RoutineUtils.DelayForFrameCount(1, _applyContentSize ??= ApplyContentSize);
    }

    private void ApplyContentSize()
    {
        // The grid may have been destroyed during the frame of delay, so both objects are tested
        // again.
        if (!_layoutElement.IsAlive() || !_contentArea.IsAlive()) return;
        _layoutElement!.MinHeight = _contentArea!.Rect.height;
        _layoutElement.MinWidth = _contentArea.Rect.width;
    }

    private TGridItem CreateItem<TGridItem>(TGridItem sourceItem, string? data) where TGridItem : GridControlItem
    {
        ArgumentNullException.ThrowIfNull(sourceItem);
        var item = Instantiate(sourceItem);
        item.Data = data;
        // A grid filled while still hidden has not run its creation step yet: its own rectangle is the content area.
        item.SceneObject.Transform.SetParent(_contentArea ?? RectTransform ?? (RectTransform)SceneObject.Transform, worldPositionStays: false);
        // Listening starts here so that items added after OnControlStart report their clicks too.
        item.OnClicked.AddListener(ClickHandler);
        return item;
    }
}

using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>
/// A horizontal, snapping carousel over the engine's scroll view: the item nearest the middle is the selection,
/// items grow and fade by their distance from the middle, and the content drifts towards the selected item each
/// time the scroll position changes. A selection set from code is centred at the end of the frame. In trophy mode
/// the selection and its neighbours are lifted to the heights of three marker objects.
/// </summary>
public partial class CarouselControl : GridControl, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Raised with the carousel whenever its selection changes.</summary>
    public sealed class CarouselEvent : UIEvent<CarouselControl> { }

    internal float _centerThreshold = 10f;
    internal float _driftSpeed = 2f;
    internal float _startScale = 1f;
    internal float _endScale = 1.2f;
    internal float _startAlpha = 1f;
    internal float _endAlpha = 1f;
    internal int _stopVelocityThreshold = 500;
    internal bool _isTrophyCarousel;
    internal RectTransform? _scaleReference;
    [NotCopied] private ScrollRect? _scrollRect;
    private int _selectedIndex = -1;
    private CarouselEvent _selectionChangedEvent = new();
    [NotCopied] private bool _setSelectedIndex;
    internal Transform? _firstPositionTransform;
    internal Transform? _secondPositionTransform;
    internal Transform? _thirdPositionTransform;
    private float _adjacentToSelectedIndexScale = 1f;
    internal float _adjacentToSelectedIndexEndScale = 0.75f;
    private float _firstPosition = 1f;
    private float _secondPosition = 1f;
    private float _thirdPosition = 1f;

    /// <summary>While set, trophy mode leaves the selected item's height to the jump animation.</summary>
    public bool TrophyJump;

    [NotCopied] public Action? OnCarouselBeginDrag;
    [NotCopied] public Action? OnCarouselEndDrag;

    [NotCopied] private Action<Vector2>? _onScrollValueChanged;
    [NotCopied] private int _wheelTarget = -1;
    [NotCopied] private float _wheelAccumulated;

    /// <summary>How fast a wheel notch glides to its item (per second, exponential).</summary>
    private const float WheelGlideRate = 18f;

    public CarouselEvent OnSelectionChanged => _selectionChangedEvent;

    /// <summary>The scroll view on the carousel's own object (none before creation).</summary>
    public ScrollRect? ScrollRect => _scrollRect;

    /// <summary>A selection set from code that waits for the end of the frame to be centred.</summary>
    internal bool IsSelectionPending => _setSelectedIndex;

    /// <summary>The grid's item list itself (the zoomed trophy view walks it).</summary>
    public LinkedList<GridControlItem> GetItems() => GridItems;

    protected override void OnControlCreate()
    {
        _scrollRect = SceneObject.GetComponent<ScrollRect>();
        _scrollRect?.OnValueChanged.AddListener(_onScrollValueChanged ??= v => OnScrollValueChanged(v));
        base.OnControlCreate();
    }

    protected override void OnControlStart()
    {
        base.OnControlStart();
        if (_selectedIndex == -1 && ItemCount > 0) SelectedIndex = 0;
    }

    protected override void OnControlDestroy()
    {
        if (_scrollRect.IsAlive() && _onScrollValueChanged is not null) _scrollRect!.OnValueChanged.RemoveListener(_onScrollValueChanged);
        _selectionChangedEvent.RemoveAllListeners();
        base.OnControlDestroy();
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        _wheelTarget = -1;
        OnCarouselBeginDrag?.Invoke();
    }

    public virtual void OnEndDrag(PointerEventData eventData) => OnCarouselEndDrag?.Invoke();

    public virtual int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            if (value == _selectedIndex) return;
            if (value < 0 || value >= ItemCount)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "[{0}] - SelectedIndex '{1}' is out of range.", SceneObject.Name, value));
                return;
            }
            _selectedIndex = value;
            _setSelectedIndex = true;
            _selectionChangedEvent.Invoke(this);
        }
    }

    public virtual GridControlItem? CurrentSelection
    {
        get => ItemCount == 0 || _selectedIndex < 0 ? null : this[_selectedIndex];
        set
        {
            if (value is null) return;
            int i = 0;
            for (var n = GridItems.First; n is not null; n = n.Next, i++)
            {
                if (!ReferenceEquals(n.Value, value)) continue;
                _selectedIndex = i;
                CenterOnItem(i);
                return;
            }
        }
    }

    public override TGridItem AddLast<TGridItem>(TGridItem sourceItem, string? data)
    {
        var item = base.AddLast(sourceItem, data);
        if (ItemCount == 1) SelectedIndex = 0;
        return item;
    }

    public override TGridItem AddFirst<TGridItem>(TGridItem sourceItem, string? data)
    {
        var item = base.AddFirst(sourceItem, data);
        if (ItemCount == 1) SelectedIndex = 0;
        return item;
    }

    public override void RemoveLast()
    {
        base.RemoveLast();
        if (ItemCount == 0) SetSelectionAndRaise(-1, centre: false);
        else if (_selectedIndex >= ItemCount) SetSelectionAndRaise(ItemCount - 1, centre: true);
    }

    public override void RemoveFirst()
    {
        base.RemoveFirst();
        if (ItemCount == 0) SetSelectionAndRaise(-1, centre: false);
        else if (_selectedIndex == 0) SetSelectionAndRaise(0, centre: true);
        // A selection past the end would name no item at all.
        else if (_selectedIndex >= ItemCount) SetSelectionAndRaise(ItemCount - 1, centre: true);
    }

    public override void Clear()
    {
        base.Clear();
        SetSelectionAndRaise(-1, centre: false);
    }

    private void SetSelectionAndRaise(int index, bool centre)
    {
        _selectedIndex = index;
        if (centre) _setSelectedIndex = true;
        _selectionChangedEvent.Invoke(this);
    }

    protected override bool ChangeInteractableState(bool isInteractable)
    {
        if (_scrollRect.IsAlive()) _scrollRect!.Enabled = isInteractable;
        return base.ChangeInteractableState(isInteractable);
    }

    /// <summary>Sets the scroll view's horizontal normalized position (0 first item, 1 last).</summary>
    public void SetScrollPosition(float normalizedPosition)
    {
        if (_scrollRect.IsAlive()) _scrollRect!.HorizontalNormalizedPosition = normalizedPosition;
    }

    /// <summary>Jumps the scroll view to the item and re-evaluates scale, opacity and selection at once.</summary>
    public virtual void CenterOnItem(int index)
    {
        _setSelectedIndex = false;
        int count = ItemCount;
        if (count == 0 || !_scrollRect.IsAlive()) return;
        // Items added this frame are not laid out yet; the position only means something on the final layout.
        if (ContentArea.IsAlive()) LayoutRebuilder.ForceRebuildLayoutImmediate(ContentArea!);
        // A lone item is centred by the content's padding: 0 / 0 would be no position at all.
        _scrollRect!.HorizontalNormalizedPosition = count == 1 ? 0f : index / (float)(count - 1);
        OnScrollValueChanged(_scrollRect.NormalizedPosition);
    }

    /// <summary>Cubic ease between a and b: 3t² − 2t³ with t clamped to 0..1.</summary>
    public static float SmoothStep(float a, float b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return a + (b - a) * (t * t * (3f - 2f * t));
    }
}

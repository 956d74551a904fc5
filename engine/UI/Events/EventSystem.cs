namespace Pitvane.Engine.UI;

/// <summary>
/// Routes pointer and key input to the UI: its input module raycasts the pointers into the canvases and sends
/// the handler events; it keeps the selected object. The first enabled one of an engine is <see cref="Current"/>.
/// </summary>
public sealed class EventSystem : UIBehaviour
{
    private SceneObject? _firstSelected;
    private bool _sendNavigationEvents = true;
    private int _pixelDragThreshold = 10;

    [NotCopied] private SceneObject? _currentSelected;
    [NotCopied] private bool _selecting;
    [NotCopied] private readonly List<RaycastResult> _raycastScratch = new(16);
    [NotCopied] private BaseEventData? _dummy;

    /// <summary>The enabled event system of the engine bound to this thread, or null.</summary>
    public static EventSystem? Current
    {
        get
        {
            var ui = UISystem.Current;
            return ui is null || ui.eventSystems.Count == 0 ? null : ui.eventSystems[0];
        }
    }

    /// <summary>Selected when the system starts (and by views that open on an empty stack).</summary>
    public SceneObject? FirstSelectedGameObject { get => _firstSelected; set => _firstSelected = value; }

    public SceneObject? CurrentSelectedGameObject => _currentSelected.IsAlive() ? _currentSelected : null;

    public bool SendNavigationEvents { get => _sendNavigationEvents; set => _sendNavigationEvents = value; }

    /// <summary>Pixels a pointer must move before a press becomes a drag.</summary>
    public int PixelDragThreshold { get => _pixelDragThreshold; set => _pixelDragThreshold = Math.Max(0, value); }

    public bool AlreadySelecting => _selecting;

    public BaseInputModule? CurrentInputModule => SceneObject.GetComponent<BaseInputModule>();

    /// <summary>Selects an object (sending deselect to the old one and select to the new); null clears the selection.</summary>
    public void SetSelectedGameObject(SceneObject? selected, BaseEventData? data = null)
    {
        if (_selecting)
        {
            Log.Error($"Attempting to select '{selected?.Name ?? "nothing"}' while already selecting an object.");
            return;
        }
        data ??= _dummy ??= new BaseEventData(this);
        data.Reset();
        if (ReferenceEquals(selected, CurrentSelectedGameObject)) return;
        _selecting = true;
        try
        {
            ExecuteEvents.Execute(CurrentSelectedGameObject, data, ExecuteEvents.DeselectHandler);
            _currentSelected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.SelectHandler);
        }
        finally { _selecting = false; }
    }

    /// <summary>Everything under a pointer, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        var raycasters = UISystem.For(SceneObject.Engine).raycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            var r = raycasters[i];
            if (r.IsActiveAndEnabled) r.Raycast(eventData, results);
        }
        if (results.Count > 1) results.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? b.SortingOrder.CompareTo(a.SortingOrder) : b.Depth.CompareTo(a.Depth));
        for (int i = 0; i < results.Count; i++)
        {
            var r = results[i];
            r.Index = i;
            results[i] = r;
        }
    }

    /// <summary>The topmost hit under a screen point, or an invalid result.</summary>
    public RaycastResult RaycastTop(PointerEventData eventData)
    {
        RaycastAll(eventData, _raycastScratch);
        return _raycastScratch.Count > 0 ? _raycastScratch[0] : default;
    }

    /// <summary>Whether a pointer (the mouse when -1) is over a UI object.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) => CurrentInputModule?.IsPointerOverGameObject(pointerId) ?? false;

    protected override void OnEnable()
    {
        var list = UISystem.For(SceneObject.Engine).eventSystems;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable()
    {
        UISystem.For(SceneObject.Engine).eventSystems.Remove(this);
        CurrentInputModule?.Deactivate();
    }

    protected override void Start()
    {
        if (_firstSelected.IsAlive() && CurrentSelectedGameObject is null) SetSelectedGameObject(_firstSelected);
    }

    protected override void Update()
    {
        if (!ReferenceEquals(Current, this)) return;
        var module = CurrentInputModule;
        if (module is null || !module.IsActiveAndEnabled) return;
        module.Process();
    }
}

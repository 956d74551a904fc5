/*
 * Tracks pointer, selection and interactability flags for a control and shows the state they add
 * up to. Event handlers change a flag and call EvaluateAndTransition; property setters go through
 * OnSetProperty, which forces a repaint. Both reach DoStateTransition, which applies the pressed
 * scale and then a tint or an animator trigger. OnEnable registers the control for navigation and
 * rebuilds the flags that OnDisable clears, so overrides of either must call the base.
 */
using System.Numerics;

namespace Pitvane.Engine.UI;

/// <summary>
/// Base of the controls the user can press or select: an interactable switch (combined with the canvas groups
/// above), a state (normal, highlighted, pressed, selected, disabled) shown by tinting the target graphic, and
/// key navigation to neighbours.
/// </summary>
public partial class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool _interactable = true;
    private Transition _transition = Transition.ColorTint;
    private ColorBlock _colors = ColorBlock.Default;
    private Graphic? _targetGraphic;
    private Navigation _navigation = Navigation.DefaultNavigation;
    private float _pressedScale = 1f;

    /// <summary>
    /// Cached result of the canvas groups above, refreshed by OnEnable and OnCanvasGroupChanged so
    /// that IsInteractable need not walk the hierarchy.
    /// </summary>
    [NotCopied] private bool _groupsAllowInteraction = true;
    [NotCopied] private bool _pointerInside;
    [NotCopied] private bool _pointerDown;
    [NotCopied] private bool _hasSelection;
    /// <summary>
    /// The value -1 matches no real state, so the next transition is not skipped as a repeat.
    /// </summary>
    [NotCopied] private SelectionState _shownState = (SelectionState)(-1);
    /// <summary>
    /// Holds a meaningful scale only while _scaled is true.
    /// </summary>
    [NotCopied] private Vector3 _restScale;
    [NotCopied] private bool _scaled;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // A control that is switched off gives up the selection; the event system answers with
            // OnDeselect, which clears _hasSelection.
            if (!value && EventSystem.Current is { } es && ReferenceEquals(es.CurrentSelectedGameObject, owner))
                es.SetSelectedGameObject(null);
            OnSetProperty();
        }
    }

    public Transition Transition { get => _transition; set { _transition = value; OnSetProperty(); } }
    public ColorBlock Colors { get => _colors; set { _colors = value; OnSetProperty(); } }
    public Graphic? TargetGraphic { get => _targetGraphic; set { _targetGraphic = value; OnSetProperty(); } }
    public Navigation Navigation { get => _navigation; set => _navigation = value; }

    /// <summary>Scale of the object while pressed (1 leaves it alone).</summary>
    public float PressedScale { get => _pressedScale; set => _pressedScale = value; }

    /// <summary>The interactable switch and every canvas group above allow input.</summary>
    public virtual bool IsInteractable() => _interactable && _groupsAllowInteraction;

    protected bool IsPointerInside => _pointerInside;
    protected bool IsPointerDown => _pointerDown;
    protected bool HasSelection => _hasSelection;

    public SelectionState CurrentSelectionState
    {
        get
        {
            // The order is the priority: disabled hides everything, a press outranks selection,
            // and a selected control does not show the highlight while hovered.
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    internal void OnCanvasGroupChanged()
    {
        if (owner is null || destroyed) return;
        CanvasGroup.Evaluate(SceneObject.Transform, out _, out var allow, out _);
        // Repaints only if the answer changed. The selection is kept, so a selected control looks
        // selected again once the groups allow input.
        if (allow == _groupsAllowInteraction) return;
        _groupsAllowInteraction = allow;
        OnSetProperty();
    }

    protected override void Awake()
    {
        // A target that was already assigned wins over the graphic on the same object.
        _targetGraphic ??= SceneObject.GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        // The groups and the selection must be read before the state is computed below. The object
        // may have stayed selected while this control was disabled, when OnDisable had cleared the
        // flag.
        CanvasGroup.Evaluate(SceneObject.Transform, out _, out _groupsAllowInteraction, out _);
        if (EventSystem.Current is { } es && ReferenceEquals(es.CurrentSelectedGameObject, owner)) _hasSelection = true;
        UISystem.For(SceneObject.Engine).selectables.Add(this);
        _shownState = (SelectionState)(-1);
        DoStateTransition(CurrentSelectionState, instant: true);
    }

    protected override void OnDisable()
    {
        UISystem.For(SceneObject.Engine).selectables.Remove(this);
        // A disabled control may miss the matching pointer up or exit, so no flag is carried over
        // to the next enable.
        _pointerInside = _pointerDown = _hasSelection = false;
        // Called directly because DoStateTransition skips all scaling when _pressedScale is 1,
        // which it may have become during the press.
        RestoreScale();
        DoStateTransition(SelectionState.Normal, instant: true);
    }

    protected override void OnCanvasHierarchyChanged() => OnCanvasGroupChanged();

    private void OnSetProperty()
    {
        // While inactive nothing is shown; OnEnable paints the current values later.
        if (owner is null || !IsActiveAndEnabled) return;
        // Shown again even in the same state: new colours (or a new target) must take effect.
        _shownState = (SelectionState)(-1);
        DoStateTransition(CurrentSelectionState, instant: false);
    }

    protected void EvaluateAndTransition() => DoStateTransition(CurrentSelectionState, instant: false);

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // An instant request always runs, even for the state already shown.
        if (_shownState == state && !instant) return;
        _shownState = state;
        if (_pressedScale != 1f && owner is not null)
        {
            // Without the _scaled test a repaint during a press would take the shrunken scale as
            // the rest scale: 2 at 0.9 becomes 1.8, then 1.62, and release would restore 1.8.
            if (state == SelectionState.Pressed && !_scaled)
            {
                _restScale = SceneObject.Transform.LocalScale;
                SceneObject.Transform.LocalScale = _restScale * _pressedScale;
                _scaled = true;
            }
            else if (state != SelectionState.Pressed) RestoreScale();
        }
        switch (_transition)
        {
            case Transition.ColorTint:
                // The scale was handled above, so it works without a target graphic and with every
                // transition kind.
                if (_targetGraphic is null || !_targetGraphic.IsAlive()) return;
                var tint = state switch
                {
                    SelectionState.Highlighted => _colors.HighlightedColor,
                    SelectionState.Pressed => _colors.PressedColor,
                    SelectionState.Selected => _colors.SelectedColor,
                    SelectionState.Disabled => _colors.DisabledColor,
                    _ => _colors.NormalColor,
                } * _colors.ColorMultiplier;
                // Ignoring the time scale keeps the fade running while the game is paused.
                _targetGraphic.CrossFadeColor(tint, instant ? 0f : _colors.FadeDuration, ignoreTimeScale: true);
                break;
            case Transition.Animation:
                if (owner is null) return;
                var animator = SceneObject.GetComponent<Animator>();
                if (animator is null || !animator.IsActiveAndEnabled || animator.Controller is null) return;
                // The enum member's name is the trigger name, so renaming a state breaks the
                // animators that use it.
                animator.SetTrigger(state.ToString());
                break;
        }
    }

    private void RestoreScale()
    {
        if (!_scaled || owner is null) return;
        // Writes back the scale taken at the press, so a change made to it during the press is
        // lost.
        SceneObject.Transform.LocalScale = _restScale;
        _scaled = false;
    }

    /// <summary>Makes this the selected object of the event system.</summary>
    public virtual void Select()
    {
        var es = EventSystem.Current;
        // The event system rejects nested selection with an error log; a call from inside a select
        // or deselect handler is dropped quietly here instead.
        if (es is null || es.AlreadySelecting) return;
        es.SetSelectedGameObject(SceneObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (IsInteractable() && _navigation.Mode != NavigationMode.None && eventData.EventSystem is { } es)
            es.SetSelectedGameObject(SceneObject, eventData);
        // Set even when not interactable: the state then still reads Disabled, and turns to
        // Pressed if input is allowed before the release.
        _pointerDown = true;
        EvaluateAndTransition();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        // Cleared without asking for interactability, so a control disabled during the press does
        // not stay pressed.
        _pointerDown = false;
        EvaluateAndTransition();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        EvaluateAndTransition();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        // A press dragged outside still shows as Pressed, since _pointerDown is untouched here.
        _pointerInside = false;
        EvaluateAndTransition();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        EvaluateAndTransition();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        EvaluateAndTransition();
    }
}

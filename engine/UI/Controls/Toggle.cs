/*
 * Holds an on/off value that clicks, submits and code change, and fades a check mark to match.
 * User input passes InternalToggle, which tests interactability; code sets IsOn directly. Both
 * reach Set, which lets the group switch the others off, or refuse to leave none on, before the
 * effect and the callback run. The toggle is registered with its group only while enabled.
 */
namespace Pitvane.Engine.UI;

/// <summary>An on/off control; in a <see cref="ToggleGroup"/> at most one is on, and turning one on first turns the old one off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;
    private ToggleTransition _toggleTransition = ToggleTransition.Fade;
    private UIEvent<bool> _onValueChanged = new();

    public UIEvent<bool> OnValueChanged { get => _onValueChanged; set => _onValueChanged = value ?? new UIEvent<bool>(); }

    /// <summary>The check mark: shown while on.</summary>
    public Graphic? Graphic { get => _graphic; set { _graphic = value; PlayEffect(true); } }

    public ToggleTransition ToggleTransition { get => _toggleTransition; set => _toggleTransition = value; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            if (_group.IsAlive()) _group.UnregisterToggle(this);
            _group = value;
            // Registration must come first, as NotifyToggleOn throws for a toggle it does not
            // know. An inactive toggle is registered by OnEnable instead.
            if (value is not null && IsActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && _isOn && IsActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    private void Set(bool value, bool sendCallback)
    {
        if (_isOn == value) return;
        // Stored before the group is told: the others then find this one on through AnyTogglesOn
        // and can go off.
        _isOn = value;
        if (_group.IsAlive() && _group.IsActiveAndEnabled && IsActiveAndEnabled)
        {
            // Switching off the only toggle that is on, in a group without switch-off, is undone
            // here: _isOn goes true, false, true, and listeners still get a call with true.
            if (_isOn || (!_group.AnyTogglesOn() && !_group.AllowSwitchOff))
            {
                _isOn = true;
                _group.NotifyToggleOn(this, sendCallback);
            }
        }
        PlayEffect(_toggleTransition == ToggleTransition.None);
        if (sendCallback) _onValueChanged.Invoke(_isOn);
    }

    private void PlayEffect(bool instant)
    {
        // The check mark is separate from the target graphic: this changes its alpha, while the
        // base class tints the target.
        if (_graphic is null || !_graphic.IsAlive()) return;
        _graphic.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, ignoreTimeScale: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group.IsAlive()) _group.RegisterToggle(this);
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        // Once out of the list, a disabled toggle keeps its value and no longer counts as on for
        // the group.
        if (_group.IsAlive()) _group.UnregisterToggle(this);
        base.OnDisable();
    }

    protected override void Start() => PlayEffect(true);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        InternalToggle();
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();

    private void InternalToggle()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }
}

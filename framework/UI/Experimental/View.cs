using Pitvane.Engine;

namespace Mireth.Tolvane.UI.Experimental;

/// <summary>
/// Base of every screen, overlay and modal: a component on a template that a stack instantiates. It opens and
/// closes through its animator (triggers "AnimateIn" and "AnimateOut", whose end events call
/// <see cref="MarkAsOpened"/> and <see cref="MarkAsClosed"/>), or at once without one.
/// </summary>
public abstract class View : Behaviour
{
    public const string AnimateInTrigger = "AnimateIn";
    public const string AnimateOutTrigger = "AnimateOut";

    private SceneObject? _defaultElement;
    private bool _inputEnabled;
    private bool _hasFocus;
    [NotCopied] private Animator? _animator;
    [NotCopied] private IViewStack? _parentStack;

    public event Action<View>? Opening;
    public event Action<View>? Opened;
    public event Action<View>? Closing;
    public event Action<View>? Closed;

    /// <summary>The control selected for key and pad navigation when the view opens on an empty stack.</summary>
    public SceneObject? DefaultElement { get => _defaultElement; protected set => _defaultElement = value; }

    /// <summary>The stack that opened the view.</summary>
    public IViewStack? ParentStack => _parentStack;

    /// <summary>The index of the view's object among its siblings.</summary>
    public int Depth => SceneObject.Transform.GetSiblingIndex();

    public bool InputEnabled
    {
        get => _inputEnabled;
        set
        {
            if (_inputEnabled == value) return;
            _inputEnabled = value;
            OnEnableInput(value);
        }
    }

    public bool HasFocus
    {
        get => _hasFocus;
        set
        {
            if (_hasFocus == value) return;
            _hasFocus = value;
            OnFocusChanged(value);
        }
    }

    /// <summary>Sets the stored input flag of a template (or a fresh copy) without calling any hook.</summary>
    public void SetInitialInputEnabled(bool value) => _inputEnabled = value;

    protected Animator? ViewAnimator => _animator;

    protected virtual void OnViewCreate() { }
    protected virtual void OnViewStart() { }
    protected virtual void OnViewDestroy() { }
    protected abstract void OnEnableInput(bool enabled);
    protected abstract void OnFocusChanged(bool hasFocus);
    public virtual void PreCloseCleanup() { }
    protected virtual void OnOpening() { }
    protected virtual void OnOpened() { }
    protected virtual void OnClosing() { }
    protected virtual void OnClosed() { }

    protected sealed override void Awake()
    {
        _animator = SceneObject.GetComponent<Animator>();
        OnViewCreate();
        if (_inputEnabled)
        {
            _inputEnabled = false;
            OnEnableInput(false);
        }
    }

    protected sealed override void Start() => OnViewStart();

    protected sealed override void OnDestroy()
    {
        Opening = null;
        Opened = null;
        Closing = null;
        Closed = null;
        OnViewDestroy();
    }

    /// <summary>Starts opening the view. Called by the stacks.</summary>
    public void Initialize(IViewStack parent)
    {
        _parentStack = parent;
        OnOpening();
        Opening?.Invoke(this);
        if (CanAnimate()) _animator!.SetTrigger(AnimateInTrigger);
        else MarkAsOpened();
    }

    /// <summary>Finishes opening: input on, then <see cref="Opened"/>.</summary>
    public void MarkAsOpened()
    {
        if (!_inputEnabled)
        {
            _inputEnabled = true;
            OnEnableInput(true);
        }
        OnOpened();
        Opened?.Invoke(this);
    }

    /// <summary>Starts closing the view; stacks call it, and a view may close itself.</summary>
    public void Close(bool skipAnimation)
    {
        if (_inputEnabled)
        {
            _inputEnabled = false;
            OnEnableInput(false);
        }
        OnClosing();
        if (skipAnimation || !CanAnimate())
        {
            MarkAsClosed();
            return;
        }
        Closing?.Invoke(this);
        _animator!.SetTrigger(AnimateOutTrigger);
    }

    /// <summary>Finishes closing: <see cref="Closed"/>, then <see cref="OnClosed"/>.</summary>
    public void MarkAsClosed()
    {
        Closed?.Invoke(this);
        OnClosed();
    }

    // An animator that cannot play (no controller) would leave the view half open forever: treat it as none.
    private bool CanAnimate() => _animator.IsAlive() && _animator.Controller is not null;
}

using Pitvane.Engine;

namespace Mireth.Tolvane.UI;

/// <summary>A view of the layer system: one of any number side by side in a <see cref="Layer"/>, addressed by name.</summary>
public abstract class LayerView : Behaviour
{
    public const string AnimateInTrigger = "AnimateIn";
    public const string AnimateOutTrigger = "AnimateOut";

    [NotCopied] private Layer? _layer;
    [NotCopied] private Animator? _animator;
    private bool _inputEnabled = true;
    [NotCopied] private bool _viewInitialized;

    public event Action<Layer?, LayerView>? Added;
    public event Action<Layer?, LayerView>? Closed;
    public event Action<Layer?, LayerView>? AnimatedIn;
    public event Action<Layer?, LayerView>? AnimatedOut;

    /// <summary>The layer the view belongs to; set once.</summary>
    public Layer? Layer
    {
        get => _layer;
        internal set
        {
            if (_layer.IsAlive() && !ReferenceEquals(_layer, value))
                throw new InvalidOperationException($"Cannot change a layer after it was already set for a view {SceneObject.Name}.");
            _layer = value;
        }
    }

    internal bool HasLayer => _layer.IsAlive();

    /// <summary>Writing always calls <see cref="OnEnableInput"/>, also with the value it already has.</summary>
    public bool InputEnabled
    {
        get => _inputEnabled;
        set
        {
            _inputEnabled = value;
            OnEnableInput(value);
        }
    }

    public int Depth
    {
        get => SceneObject.Transform.GetSiblingIndex();
        set => SceneObject.Transform.SetSiblingIndex(value);
    }

    public bool IsInitialized => _viewInitialized;

    protected abstract void OnEnableInput(bool enable);

    protected virtual void OnAnimateIn()
    {
        if (CanAnimate()) _animator!.SetTrigger(AnimateInTrigger);
        else TriggerAnimatedIn();
    }

    protected virtual void OnAnimateOut()
    {
        if (CanAnimate()) _animator!.SetTrigger(AnimateOutTrigger);
        else TriggerAnimatedOut();
    }

    protected virtual void OnViewCreate() { }
    protected virtual void OnViewInitialized() { }
    protected virtual void OnViewStart() { }
    protected virtual void OnViewDestroy() { }

    /// <summary>Whether the view animates (an animator that can play); without, its animations end at once.</summary>
    internal bool CanAnimate() => _animator.IsAlive() && _animator.Controller is not null;

    protected sealed override void Awake()
    {
        _animator = SceneObject.GetComponent<Animator>();
        OnViewCreate();
    }

    protected sealed override void Start()
    {
        if (!_layer.IsAlive())
        {
            var parent = SceneObject.Transform.Parent;
            _layer = parent?.SceneObject.GetComponent<Layer>();
            if (_layer is null)
                Pitvane.Engine.Log.Error($"All views should be placed under a Layer. Make sure view '{SceneObject.Name}' is in a Layer.");
        }
        Added?.Invoke(_layer, this);
        OnViewStart();
    }

    protected sealed override void OnDestroy()
    {
        OnViewDestroy();
        _layer = null;
        Added = null;
        Closed = null;
        AnimatedIn = null;
        AnimatedOut = null;
    }

    public void InitializeView()
    {
        if (_viewInitialized)
        {
            Pitvane.Engine.Log.Error("[View] Can't initialize a view twice.");
            return;
        }
        _viewInitialized = true;
        OnViewInitialized();
    }

    /// <summary>Raises <see cref="Closed"/>; the view stays in its layer.</summary>
    public void Close() => Closed?.Invoke(_layer, this);

    public void AnimateIn()
    {
        InputEnabled = false;
        OnAnimateIn();
    }

    public void AnimateOut()
    {
        InputEnabled = false;
        OnAnimateOut();
    }

    /// <summary>End of the opening animation (its end event calls it).</summary>
    public void TriggerAnimatedIn()
    {
        InputEnabled = true;
        AnimatedIn?.Invoke(_layer, this);
    }

    /// <summary>End of the closing animation (its end event calls it).</summary>
    public void TriggerAnimatedOut() => AnimatedOut?.Invoke(_layer, this);
}

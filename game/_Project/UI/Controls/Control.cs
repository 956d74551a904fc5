using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>Root of the companion's controls: turns the engine's life-cycle calls into virtual hooks.</summary>
public abstract class Control : Behaviour
{
    private string? _data;
    [NotCopied] private RectTransform? _rectTransform;

    /// <summary>Free key set when a grid or panel group creates the control (a tab id, an item id).</summary>
    public string? Data { get => _data; set => _data = value; }

    public RectTransform? RectTransform => _rectTransform;

    protected virtual void OnControlCreate() { }
    protected virtual void OnControlStart() { }
    protected virtual void OnControlDestroy() { }
    protected virtual void OnControlEnabled() { }
    protected virtual void OnControlDisabled() { }

    protected sealed override void Awake()
    {
        _rectTransform = SceneObject.Transform as RectTransform;
        OnControlCreate();
    }

    protected sealed override void Start() => OnControlStart();

    protected sealed override void OnEnable() => OnControlEnabled();

    protected sealed override void OnDisable() => OnControlDisabled();

    protected sealed override void OnDestroy() => OnControlDestroy();
}

using System.Numerics;

namespace Pitvane.Engine.UI2D;

/// <summary>Delegates for the UI camera's notifications to one object, for code that listens without a component of its own.</summary>
public sealed class UIEventListener : Behaviour
{
    [NotCopied] public Action<SceneObject, bool>? onPress;
    [NotCopied] public Action<SceneObject>? onClick;
    [NotCopied] public Action<SceneObject>? onDragStart;
    [NotCopied] public Action<SceneObject, Vector2>? onDrag;
    [NotCopied] public Action<SceneObject>? onDragEnd;
    [NotCopied] public Action<SceneObject, float>? onScroll;

    /// <summary>The object's listener, added when missing.</summary>
    public static UIEventListener Get(SceneObject target) => target.GetComponent<UIEventListener>() ?? target.AddComponent<UIEventListener>();

    private void OnPress(bool isDown) => onPress?.Invoke(SceneObject, isDown);
    private void OnClick() => onClick?.Invoke(SceneObject);
    private void OnDragStart() => onDragStart?.Invoke(SceneObject);
    private void OnDrag(Vector2 delta) => onDrag?.Invoke(SceneObject, delta);
    private void OnDragEnd() => onDragEnd?.Invoke(SceneObject);
    private void OnScroll(float delta) => onScroll?.Invoke(SceneObject, delta);
}

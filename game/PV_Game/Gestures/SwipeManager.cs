using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Forwards a scroll view's drag start and end to two callbacks set on the scene.</summary>
public sealed class SwipeManager : Behaviour
{
    public UIScrollView? scrollView;
    [NotCopied] public Action? onPress;
    [NotCopied] public Action? onRelease;

    protected override void Awake()
    {
        if (!scrollView.IsAlive()) return;
        scrollView!.onDragStarted.Add(() => onPress?.Invoke());
        scrollView.onDragFinished.Add(() => onRelease?.Invoke());
    }
}

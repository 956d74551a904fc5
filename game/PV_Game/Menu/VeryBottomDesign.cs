using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// Widgets that slide in from a side of the screen start just outside it: their position tweens' start values are
/// computed from the screen's and the widget's sizes when this component is created; enabling it plays the tweens.
/// </summary>
public sealed class VeryBottomDesign : Behaviour
{
    public sealed class WidgetAndTween
    {
        /// <summary>The nine-way anchor point of the side the widget comes from.</summary>
        public int fromSide;
        public UIWidget? widget;
        public TweenPosition? tween;
    }

    public UIPanel? uiRootPanel;
    public UIPlayTween? uiPlayTween;
    public List<WidgetAndTween> elementsToMoveOut = new();

    public static int GetHorizontalPivotFromFullPivot(int pivot) => VeryBottomPivots.GetHorizontalPivotFromFullPivot(pivot);

    public static int GetVerticalPivotFromFullPivot(int pivot) => VeryBottomPivots.GetVerticalPivotFromFullPivot(pivot);

    protected override void Awake()
    {
        if (uiRootPanel is null) return;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        uiRootPanel.GetWorldCorners(corners);
        var size = corners[2] - corners[0];
        foreach (var e in elementsToMoveOut)
        {
            if (e.widget is null || e.tween is null) continue;
            e.tween.from = VeryBottomPivots.StartPosition(e.fromSide, (int)e.widget.pivot, size.X, size.Y,
                e.widget.width, e.widget.height, e.widget.localCenter.Z);
        }
    }

    protected override void OnEnable() => uiPlayTween?.Play(true);
}

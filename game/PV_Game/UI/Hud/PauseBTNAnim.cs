using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The HUD's pause button part: slides in and rests at half alpha, slides out around a pause and at the race's end.</summary>
public sealed class PauseBTNAnim : HudPart
{
    public const float RestingAlpha = 0.5f;

    public UIWidget? InSide;
    public UIWidget? OutSide;
    public int AnimState;

    [NotCopied] public UIWidget? widget;

    protected override void Start()
    {
        if (OutSide is not null) Transform.Position = OutSide.Transform.Position;
        widget = GetComponent<UIWidget>();
        WatchLayout(OutSide);
    }

    public override void DimensionChange() => TakeRect(widget ?? GetComponent<UIWidget>(), OutSide);

    public void ComeIn() => WhenLaidOut(() =>
    {
        ShowMovingElements();
        if (widget is not null) widget.alpha = 1f;
        if (InSide is null) { FinishAnim(); return; }
        TweenPosition.Begin(SceneObject, Slide(0.5f), InSide.Transform.LocalPosition).AddOnFinished(NextAnim);
    });

    /// <summary>After the slide in: fade to the resting half alpha, then done.</summary>
    public void NextAnim() => TweenAlpha.Begin(SceneObject, Slide(1.5f), RestingAlpha).AddOnFinished(FinishAnim);

    public void GoOut()
    {
        ShowMovingElements();
        if (OutSide is null) { FinishAnim(); return; }
        TweenPosition.Begin(SceneObject, Slide(0.5f), OutSide.Transform.LocalPosition).AddOnFinished(FinishAnim);
    }

    private static void ShowMovingElements() => GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)?.SetActive(true);
}

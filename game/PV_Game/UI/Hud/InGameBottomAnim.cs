/*
 * Slides the distance and income counters between their out and in markers. Start parks them at
 * the out markers, and a layout report then gives them those markers' rectangles. ComeIn waits for
 * that report, while GoOut slides at once.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The HUD's bottom counters part: distance and income slide up from below and back.</summary>
public sealed class InGameBottomAnim : HudPart
{
    public UIWidget? Distance;
    public UIWidget? Income;
    public UIWidget? DistanceIn, IncomeIn, DistanceOut, IncomeOut;

    protected override void Start()
    {
        if (Distance is not null && DistanceOut is not null) Distance.Transform.Position = DistanceOut.Transform.Position;
        if (Income is not null && IncomeOut is not null) Income.Transform.Position = IncomeOut.Transform.Position;
        WatchLayout(GetComponent<UIWidget>());
    }

    public override void DimensionChange()
    {
        TakeRect(Distance, DistanceOut);
        TakeRect(Income, IncomeOut);
    }

    public void ComeIn() => WhenLaidOut(() => SlideTo(DistanceIn, IncomeIn));

    public void GoOut() => SlideTo(DistanceOut, IncomeOut);

    private void SlideTo(UIWidget? distance, UIWidget? income)
    {
        if (Distance is not null && distance is not null)
            TweenPosition.Begin(Distance.SceneObject, Slide(0.5f), distance.Transform.LocalPosition);
        // The income slide alone reports the end: both slides last Slide(0.5f), so distance needs
        // no callback. Without an income counter or marker, FinishAnim runs at once.
        if (Income is not null && income is not null)
            TweenPosition.Begin(Income.SceneObject, Slide(0.5f), income.Transform.LocalPosition).AddOnFinished(FinishAnim);
        else FinishAnim();
    }
}

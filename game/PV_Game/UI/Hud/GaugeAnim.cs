using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The fuel and damage gauge parts: a long entrance at race start (slide in with a sideways overshoot, the bar
/// pieces drop 480 units into place, the bar fills), plain slides around a pause and out at the end.
/// An entrance cut short by a pause is finished by the next come-in, so the bar pieces never stay up.
/// </summary>
public abstract class GaugeAnim : HudPart
{
    public const float Drop = 480f;

    public UIWidget? ProgressBarContainer, ProgressBarLeft, ProgressBarMiddle, ProgressBarRight;
    public UIProgressBar? ProgressBarSlider;
    public UIWidget? OutSide, Target;

    [NotCopied] public UIWidget? widget;
    [NotCopied] public TweenPosition? tp, tp2;
    [NotCopied] public bool isMovingFinished;

    /// <summary>The bar pieces have started dropping (the entrance's second half runs or ran).</summary>
    [NotCopied] public bool barOpened;

    protected override void Start()
    {
        widget ??= GetComponent<UIWidget>();
        WatchLayout(OutSide);
    }

    public override void DimensionChange() => TakeRect(widget ?? GetComponent<UIWidget>(), OutSide);

    public void ComeIn(bool useSimple)
    {
        if (useSimple)
        {
            WhenLaidOut(() =>
            {
                if (Target is null) { FinishAnim(); return; }
                tp = TweenPosition.Begin(SceneObject, Slide(0.5f), Target.Transform.LocalPosition);
                tp.AddOnFinished(() =>
                {
                    // A pause during the race-start entrance dropped its second half: play it now.
                    if (isMovingFinished && !barOpened) OpenProgressBar();
                    FinishAnim();
                });
            });
            return;
        }
        WhenLaidOut(StartAnim);
    }

    /// <summary>The race-start entrance, once per part.</summary>
    public void StartAnim()
    {
        if (isMovingFinished || Target is null) return;
        isMovingFinished = true;
        barOpened = false;
        if (ProgressBarContainer is not null)
            TweenPosition.Begin(ProgressBarContainer.SceneObject, 0f, ProgressBarContainer.Transform.LocalPosition + new Vector3(0, Drop, 0));
        var t = Target.Transform.LocalPosition;
        tp = TweenPosition.Begin(SceneObject, Slide(0.7f), new Vector3(t.X - 30f, t.Y, t.Z));
        tp.AddOnFinished(NextAnimBG);
    }

    /// <summary>Back from the overshoot onto the in marker, then the bar opens.</summary>
    public void NextAnimBG()
    {
        if (Target is null) return;
        tp2 = TweenPosition.Begin(SceneObject, Slide(0.2f), Target.Transform.LocalPosition);
        tp2.AddOnFinished(OpenProgressBar);
    }

    /// <summary>The bar pieces drop into place; when the right piece lands the bar fills.</summary>
    public void OpenProgressBar()
    {
        barOpened = true;
        ResetSlider();
        DropPiece(ProgressBarMiddle, 0.5f);
        DropPiece(BarPiece, 0.5f);
        DropPiece(ProgressBarLeft, 1.0f);
        var right = DropPiece(ProgressBarRight, 0.8f);
        if (right is null) OnBarArrived(); else right.AddOnFinished(OnBarArrived);
    }

    /// <summary>The piece that carries the bar itself.</summary>
    protected abstract UIWidget? BarPiece { get; }

    protected abstract void ResetSlider();

    /// <summary>The right piece landed: the bar starts filling and the part reports done.</summary>
    protected abstract void OnBarArrived();

    private TweenPosition? DropPiece(UIWidget? piece, float seconds)
    {
        if (piece is null) return null;
        return TweenPosition.Begin(piece.SceneObject, Slide(seconds), piece.Transform.LocalPosition - new Vector3(0, Drop, 0));
    }

    public void GoOut()
    {
        if (OutSide is null) { FinishAnim(); return; }
        tp = TweenPosition.Begin(SceneObject, Slide(0.5f), OutSide.Transform.LocalPosition);
        tp.AddOnFinished(FinishAnim);
    }
}

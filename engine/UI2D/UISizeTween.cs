namespace Pitvane.Engine.UI2D;

/// <summary>Base of the tweens of a widget's width or height (whole units).</summary>
public abstract class UISizeTween : UITweener
{
    public int from = 100;
    public int to = 100;

    /// <summary>The tweened size of the object's widget (0 without one).</summary>
    public abstract int value { get; set; }

    protected UIWidget? Widget => SceneObject.GetComponent<UIWidget>();

    protected override void OnUpdate(float factor, bool isFinished) => value = (int)MathF.Round(from + (to - from) * factor);

    protected override void StartFromCurrent() => from = value;
}

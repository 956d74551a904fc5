/*
 * Eases a progress bar toward newValue while the base class loops the arrows beside it. Awake
 * finds the bar and, when the arrows point right, their child sprites, so it has to run before the
 * loop is prepared. Update then moves actualValue step by step, while SetValue sets both values
 * and so skips the easing.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>A warning bar of the HUD with two looping arrows (the pit-lane timeout, the fuel-sign countdown).</summary>
public sealed class ProgressBarWithArrows : ArrowLoop
{
    public const float TWEEN_DURATION_IN_FRAMES = 20f;

    public static ProgressBarWithArrows? Instance;

    [NotCopied] public UIProgressBar? pb;
    [NotCopied] public float actualValue = 1f;
    [NotCopied] public float newValue = 1f;
    [NotCopied] public float changeStep;

    protected override void Awake()
    {
        Instance = this;
        pb = GetComponent<UIProgressBar>();
        if (arrowDirection == eDirections.Right)
        {
            arrow1 = Child("Arrow1");
            arrow2 = Child("Arrow2");
            arrow1Start = Child("Arrow1Start");
            arrow2Start = Child("Arrow2Start");
        }
        if (pb is not null) pb.value = actualValue;
    }

    private UISprite? Child(string name) => Transform.Find(name)?.SceneObject.GetComponent<UISprite>();

    protected override void OnDestroy()
    {
        // More than one bar can exist and the last to wake holds Instance, so a bar clears it only
        // while it is still the holder.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (MathF.Abs(actualValue - newValue) > 0.01f)
        {
            // The step is set once per move and added per Update, not per second: from 1 to 0 it
            // is -0.05, about 20 updates.
            if (changeStep == 0f) changeStep = (newValue - actualValue) / TWEEN_DURATION_IN_FRAMES;
            actualValue += changeStep;
        }
        else
        {
            actualValue = newValue;
            changeStep = 0f;
        }
        if (pb is not null) pb.value = actualValue;
    }

    /// <summary>Shows the value at once (no easing).</summary>
    public void SetValue(float value)
    {
        actualValue = newValue = value;
        if (pb is not null) pb.value = value;
    }

    public float GetValue() => actualValue;

    public void Show()
    {
        SceneObject.SetActive(true);
        StartLoop();
    }

    public void Hide()
    {
        needArrowAnim = false;
        SceneObject.SetActive(false);
    }

    public void HideMe() => SceneObject.SetActive(false);
}

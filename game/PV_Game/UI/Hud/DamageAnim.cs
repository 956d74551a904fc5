/*
 * Fills the damage bar at the end of the inherited entrance: OnBarArrived leads to ShowDamage,
 * which raises NeedDamageAnim, and Update then adds a step per frame until the bar reaches
 * actualValue.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The damage gauge part: the entrance fills the bar up to the car's current state.</summary>
public sealed class DamageAnim : GaugeAnim
{
    public UIWidget? MainBackgoundBlack, MainBackgound, MainIcon;
    public float step = 0.05f;

    [NotCopied] public CarWearDisplay? carWearDisplay;
    [NotCopied] public bool NeedDamageAnim;

    protected override UIWidget? BarPiece => ProgressBarSlider?.GetComponent<UIWidget>();

    protected override void Awake()
    {
        widget ??= GetComponent<UIWidget>();
        carWearDisplay = GetComponent<CarWearDisplay>();
    }

    protected override void ResetSlider()
    {
        if (ProgressBarSlider is not null) ProgressBarSlider.value = 0f;
    }

    protected override void OnBarArrived() => ShowDamage();

    public void ShowDamage()
    {
        FinishAnim();
        NeedDamageAnim = true;
    }

    protected override void Update()
    {
        // The base call releases a come-in held for the layout, so it must run before the early
        // return.
        base.Update();
        if (!NeedDamageAnim || ProgressBarSlider is null) return;
        // Without a wear display the goal is 1. Steps count frames, not seconds: 0.6 takes about
        // 12 at 0.05.
        float target = carWearDisplay?.actualValue ?? 1f;
        if (ProgressBarSlider.value < target) ProgressBarSlider.value += step;
        else NeedDamageAnim = false;
    }
}

/*
 * Counts frame time in elapsed and flips the light through Show, which keeps isON in step with the
 * flare or, when isFlare is off, the renderer.
 */
using Pitvane.Engine;

/// <summary>A blinking light: off first, on after its start delay, then on for <see cref="onTime"/> and off for <see cref="offTime"/>.</summary>
public sealed class FlashLight : callbackOnRemoval
{
    public float startDelay;
    public float onTime = 1f;
    public float offTime = 1f;
    public bool isFlare = true;
    [NotCopied] public bool isON;
    [NotCopied] public float elapsed;
    [NotCopied] public LensFlare? flare;

    protected override void Start()
    {
        // Starting below zero adds the delay to the first off time: with startDelay 2 and offTime
        // 1 the light first comes on after just over 3 seconds.
        elapsed = -startDelay;
        flare = GetComponent<LensFlare>();
        Show(false);
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        if (isON && elapsed > onTime)
        {
            Show(false);
            elapsed = 0f;
        }
        else if (!isON && elapsed > offTime)
        {
            Show(true);
            elapsed = 0f;
        }
    }

    private void Show(bool on)
    {
        isON = on;
        if (isFlare)
        {
            if (flare is not null) flare.Enabled = on;
        }
        else if (GetComponent<Renderer>() is { } r) r.Enabled = on;
    }
}

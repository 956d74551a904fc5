/*
 * Two effects run over labelList, both stepped from Update: a shake that offsets positions and a
 * blink that swaps colours. Awake records each label's place and colour, and both effects work
 * from these records, so the labels must be at rest when it runs. The public calls set timers and
 * flags, and Shake may also recolour the labels at once. The effects can overlap and both write
 * the label colour.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Shakes a set of labels for a moment and blinks them between two colours (the mission-done texts).</summary>
public class MissionComplitedLabelAnimation : Behaviour
{
    /// <summary>One label with its blink colour and the place and colour it returns to.</summary>
    public class AnimLabel
    {
        public UILabel? label;
        public Color animColor = new(1f, 1f, 1f, 1f);
        public bool activeAnimColor = true;
        public bool changeOldColor;
        public Color oldColor = new(1f, 1f, 1f, 1f);
        [NotCopied] private Vector3 _oldLocalPosition;

        /// <summary>Setting it also takes the label's colour as the colour to return to, unless <see cref="changeOldColor"/>.</summary>
        public Vector3 OldLocalPosition
        {
            get => _oldLocalPosition;
            set
            {
                _oldLocalPosition = value;
                if (!changeOldColor && label is not null) oldColor = label.color;
            }
        }
    }

    public List<AnimLabel> labelList = new();
    public float blinkSpeed = 0.5f;
    [NotCopied] private float shakeValue, shakeAmount, decreaseFactor;
    [NotCopied] private bool isShake;
    [NotCopied] private float blinkActualTime, blinkEndTime;
    [NotCopied] private bool isEndBlink, isBlink;
    /// <summary>
    /// True means the next blink step writes animColor. Each step flips it, and it carries over
    /// from one blink to the next.
    /// </summary>
    [NotCopied] private bool oldColorActive = true;
    [NotCopied] internal Random _random = Random.Shared;

    public bool IsShaking => isShake;
    public bool IsBlinking => isBlink;

    protected override void Awake()
    {
        foreach (var l in labelList)
            if (l.label is not null) l.OldLocalPosition = l.label.Transform.LocalPosition;
    }

    /// <summary>
    /// A strength of 0.7 falling by 1 a second shakes for about 0.7 s, with labels up to 5 local
    /// units off their place.
    /// </summary>
    public void PlayShakeAnimation(bool changeLabelColor) => Shake(0.7f, 5f, 1f, changeLabelColor);

    public void StopShakeAnimation(bool changeLabelColor) => isShake = false;

    public void Shake(float shake, float amount, float decrease, bool changeLabelColor)
    {
        if (changeLabelColor)
            foreach (var l in labelList)
                if (l.activeAnimColor && l.label is not null) l.label.color = l.animColor;
        shakeValue = shake;
        shakeAmount = amount;
        decreaseFactor = decrease;
        isShake = true;
    }

    public void PlayBlinkLabelColorAnimation(bool endBlink, float blinkTime)
    {
        isEndBlink = endBlink;
        // The first colour change is due as soon as the clock passes this moment. The end time
        // counts only with endBlink; otherwise the blink runs until it is stopped.
        blinkActualTime = Time.SinceStart;
        blinkEndTime = blinkActualTime + blinkTime;
        isBlink = true;
    }

    public void StopBlinkLabelColorAnimation() => isBlink = false;

    protected override void Update()
    {
        // The shake steps first, so on the frame it ends a due blink step writes its colour over
        // the restored one.
        if (isShake) StepShake();
        if (isBlink) StepBlink();
    }

    private void StepShake()
    {
        if (shakeValue > 0f)
        {
            // Offsets start from the stored place, not the current one, so the jitter cannot
            // drift.
            foreach (var l in labelList)
                if (l.label is not null) l.label.Transform.LocalPosition = l.OldLocalPosition + InsideUnitSphere() * shakeAmount;
            shakeValue -= Time.DeltaTime * decreaseFactor;
            return;
        }
        foreach (var l in labelList)
        {
            if (l.label is null) continue;
            l.label.Transform.LocalPosition = l.OldLocalPosition;
            l.label.color = l.oldColor;
        }
        shakeValue = 0f;
        isShake = false;
    }

    private void StepBlink()
    {
        float now = Time.SinceStart;
        if (now > blinkActualTime)
        {
            blinkActualTime = now + blinkSpeed;
            foreach (var l in labelList)
                if (l.label is not null) l.label.color = oldColorActive ? l.animColor : l.oldColor;
            oldColorActive = !oldColorActive;
        }
        if (isEndBlink && now > blinkEndTime) isBlink = false;
    }

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f);
            // Points of the cube outside the sphere are drawn again, which keeps the spread even:
            // (0.9, 0.9, 0) has squared length 1.62 and is rejected.
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}

/*
 * Runs the bar's animations as chains of steps, each started when a tween of the previous one
 * ends, or at once when the widget it would tween is missing. Come-in and go-out share one running
 * flag and callback list, sign show and hide share another, and the flash has its own. The first
 * step of a chain claims the flag and the last releases it and runs the callbacks, so a new step
 * must keep the chain unbroken. Full sizes and sign alphas are recorded before being zeroed,
 * because later steps animate back to them.
 */
using System.Numerics;
using Pitvane.Engine.UI2D;
using static StagedTweens;

public sealed partial class CarTuningBarAnim
{
    private static readonly Vector3 Flipped = new(0f, 180f, 0f);

    /// <summary>
    /// Scales a come-in or go-out time: at speed 2, 0.4 s becomes 0.2 s. A speed of zero or less
    /// counts as 1, which avoids dividing by zero.
    /// </summary>
    private float D(float seconds) => seconds / (speed > 0f ? speed : 1f);

    private float DSign(float seconds) => seconds / (signAnimSpeed > 0f ? signAnimSpeed : 1f);

    /// <summary>
    /// Entries match the signs by index, so the list is only valid for the current order of the
    /// signs.
    /// </summary>
    private void RecordSignAlphas()
    {
        signsAlpha = new List<float>(_signs.Count);
        foreach (var s in _signs) signsAlpha.Add(s.alpha);
    }

    /// <summary>The signs stand at their own alphas: not hidden, and no come-in or go-out has them on the way.</summary>
    private bool SignsAtRest => !_signsHidden && !isAnimating;

    /// <summary>
    /// A sign with no recorded alpha is shown fully opaque.
    /// </summary>
    private float ShownAlpha(int i) => i < signsAlpha.Count ? signsAlpha[i] : 1f;

    private void Step1()
    {
        if (!BeginMove(nameof(Step1))) return;
        Alpha(price, 0f);
        Then(Fade(mainWidget, D(0.2f), 1f), Step2);
    }

    private void Step2()
    {
        Log(nameof(Step2));
        // A holder pinned by an earlier come-in would be held in place by its anchors.
        iconHolder?.ResetAnchors();
        Place(iconHolder, iconHolderOut);
        // The full width must be read before the next line zeroes it. Later come-ins find the bar
        // at 0 and keep the recorded value.
        if (barFullWidth == 0 && barBackGround is not null) barFullWidth = barBackGround.width;
        if (barBackGround is not null) barBackGround.width = 0;
        // Recorded only when nothing is stored yet, and before the loop below sets each alpha to
        // 0.
        if (signsAlpha.Count == 0) RecordSignAlphas();
        foreach (var s in _signs)
        {
            s.alpha = 0f;
            Turn(s, Flipped, D(0.2f));
        }
        Then(Fade(iconHolder, D(0.5f), 1f), Step2_1);
    }

    private void Step2_1()
    {
        Log(nameof(Step2_1));
        Then(Move(iconHolder, iconHolderIn, D(0.2f)), Step3);
    }

    private void Step3()
    {
        Log(nameof(Step3));
        Alpha(barBackGround, 1f);
        Alpha(spriteContainer, 1f);
        // Same order as for the bar width: the height is read before it is collapsed, and is what
        // Step4 grows back to.
        if (descriptionHolderFullHeight == 0 && descriptionBackGround is not null) descriptionHolderFullHeight = descriptionBackGround.height;
        if (descriptionBackGround is not null) descriptionBackGround.height = 0;
        Then(Width(barBackGround, barFullWidth, D(0.6f)), Step4);
    }

    private void Step4()
    {
        Log(nameof(Step4));
        Alpha(descriptionBackGround, 1f);
        Fade(icon, D(0.4f), 1f);
        Then(Height(descriptionBackGround, descriptionHolderFullHeight, D(0.4f)), Step5);
    }

    private void Step5()
    {
        Log(nameof(Step5));
        Fade(bottom, D(0.4f), 1f);
        // Both fades take equal time, and only this one carries the chain on.
        Then(Fade(top, D(0.4f), 1f), Step6);
    }

    private void Step6()
    {
        Log(nameof(Step6));
        Fade(price, D(0.4f), 1f);
        Then(Fade(description, D(0.4f), 1f), Step7);
    }

    private void Step7()
    {
        Log(nameof(Step7));
        _signsHidden = false;
        UITweener? last = null;
        for (int i = 0; i < _signs.Count; i++)
        {
            // Each sign starts 0.07 s after the one before, so the last one ends last and can
            // carry the chain. With three signs at speed 1 the delays are 0, 0.07 and 0.14 s, and
            // the step ends after about 0.24 s.
            last = Fade(_signs[i], D(0.1f), ShownAlpha(i), D(i * 0.07f));
            Turn(_signs[i], Vector3.Zero, D(0.1f), D(i * 0.07f));
        }
        Then(last, Step8);
    }

    private void Step8()
    {
        Log(nameof(Step8));
        if (iconHolder is not null && iconHolderIn is not null && mainWidget is not null)
        {
            var target = mainWidget.Transform;
            // Pins the holder to the main widget with the offsets of its resting marker, so it
            // follows the widget when that is resized.
            iconHolder.leftAnchor.Set(target, iconHolder.leftAnchor.relative, iconHolderIn.leftAnchor.absolute);
            iconHolder.bottomAnchor.Set(target, iconHolder.bottomAnchor.relative, iconHolderIn.bottomAnchor.absolute);
            iconHolder.rightAnchor.Set(target, 0f, iconHolderIn.rightAnchor.absolute);
            iconHolder.topAnchor.Set(target, iconHolder.topAnchor.relative, iconHolderIn.topAnchor.absolute);
            iconHolder.UpdateAnchors();
        }
        iconholderShine?.SetEnabled(true);
        tuningBarShine?.SetEnabled(true);
        EndMove();
    }

    private void EndMove() => End(ref isAnimating, ref onFinishedAnimation, ref _callbacksOfRunningMove);

    private void ReverseStep1()
    {
        if (!BeginMove(nameof(ReverseStep1))) return;
        iconholderShine?.SetEnabled(false);
        tuningBarShine?.SetEnabled(false);
        // The hidden flag is tested directly because BeginMove has already set isAnimating, which
        // makes SignsAtRest false here.
        if (!_signsHidden) RecordSignAlphas();
        // From the last sign to the first; the first one's fade ends last.
        UITweener? first = null;
        for (int k = 0; k < _signs.Count; k++)
        {
            var s = _signs[_signs.Count - 1 - k];
            first = Fade(s, D(0.1f), 0f, D(k * 0.02f));
            Turn(s, Flipped, D(0.1f), D(k * 0.02f));
        }
        Then(first, ReverseStep2);
    }

    private void ReverseStep2()
    {
        Log(nameof(ReverseStep2));
        // Covers a go-out that runs before a come-in has recorded the full sizes; the next step
        // shrinks both to 0.
        if (barFullWidth == 0 && barBackGround is not null) barFullWidth = barBackGround.width;
        if (descriptionHolderFullHeight == 0 && descriptionBackGround is not null) descriptionHolderFullHeight = descriptionBackGround.height;
        Alpha(spriteContainer, 0f);
        Fade(bottom, D(0.4f), 0f);
        Fade(top, D(0.4f), 0f);
        Fade(price, D(0.4f), 0f);
        Then(Fade(description, D(0.4f), 0f), ReverseStep3);
    }

    private void ReverseStep3()
    {
        Log(nameof(ReverseStep3));
        Fade(icon, D(0.4f), 1f);
        Width(barBackGround, 0, D(0.4f));
        // The bar narrows in the same 0.4 s, so it has also closed when the next step hides both
        // backgrounds.
        Then(Height(descriptionBackGround, 0, D(0.4f)), ReverseStep4);
    }

    private void ReverseStep4()
    {
        Log(nameof(ReverseStep4));
        Alpha(barBackGround, 0f);
        Alpha(descriptionBackGround, 0f);
        // The holder was pinned to the bar at the end of the come-in: it moves freely again.
        iconHolder?.ResetAnchors();
        Then(Move(iconHolder, iconHolderOut, D(0.5f)), ReverseStep5);
    }

    private void ReverseStep5()
    {
        Log(nameof(ReverseStep5));
        Alpha(iconHolder, 0f);
        Then(Fade(mainWidget, D(0.2f), 0f), ReverseStep6);
    }

    private void ReverseStep6()
    {
        Log(nameof(ReverseStep6));
        EndMove();
    }

    private void HideSignsStep1()
    {
        if (!BeginSigns(nameof(HideSignsStep1))) return;
        // The shown alphas are kept for the show that follows (a hidden sign's 0 is not its own alpha).
        if (SignsAtRest) RecordSignAlphas();
        UITweener? first = null;
        for (int k = 0; k < _signs.Count; k++)
        {
            var s = _signs[_signs.Count - 1 - k];
            first = Fade(s, 0.1f, 0f, DSign(k * 0.02f));
            Turn(s, Flipped, DSign(0.1f), DSign(k * 0.02f));
        }
        Then(first, HideSignsStep2);
    }

    private void HideSignsStep2()
    {
        Log(nameof(HideSignsStep2));
        Alpha(spriteContainer, 0f);
        // Set before EndSigns, whose callbacks may ask for a show: that show must see the signs as
        // hidden and keep the recorded alphas instead of recording zeros.
        _signsHidden = true;
        EndSigns();
    }

    private void ShowSignsStep1()
    {
        if (!BeginSigns(nameof(ShowSignsStep1))) return;
        if (SignsAtRest) RecordSignAlphas();
        UITweener? turn = null;
        foreach (var s in _signs)
        {
            s.alpha = 0f;
            // Turns the invisible signs away first, so the next step can flip them into view.
            turn = Turn(s, Flipped, 0.02f);
        }
        Alpha(spriteContainer, 1f);
        Then(turn, ShowSignsStep2);
    }

    private void ShowSignsStep2()
    {
        Log(nameof(ShowSignsStep2));
        _signsHidden = false;
        UITweener? last = null;
        for (int i = 0; i < _signs.Count; i++)
        {
            // With ten signs at sign speed 1 the last fade starts at 0.09 s and ends at about 0.19
            // s.
            last = Fade(_signs[i], DSign(0.1f), ShownAlpha(i), DSign(i * 0.01f));
            Turn(_signs[i], Vector3.Zero, DSign(0.1f), DSign(i * 0.01f));
        }
        Then(last, ShowSignsStep3);
    }

    private void ShowSignsStep3()
    {
        Log(nameof(ShowSignsStep3));
        EndSigns();
    }

    private void EndSigns() => End(ref isAnimatingSigns, ref onFinishedSignsAnimation, ref _callbacksOfRunningSigns);

    /// <summary>
    /// Calls the public float overload, since an explicit interface method can't be reached by its
    /// plain name.
    /// </summary>
    void ITuningBarAnim.FlashLastSign(int delay) => FlashLastSign(delay);

    /// <summary>Swells the last sign of the leading run of full signs (alpha exactly 1) to twice its size and back.</summary>
    public void FlashLastSign(float startDelay)
    {
        // A second flash during the first would read the swollen scale as the sign's normal size
        // and leave it enlarged.
        if (isAndroidTV || isAnimatingFlash) return;
        isAnimatingFlash = true;
        // Counts full signs up to the first that isn't: alphas 1, 1, 0.5, 1 give 2, so the sign at
        // index 1 flashes.
        int run = 0;
        while (run < _signs.Count && _signs[run].alpha == 1f) run++;
        // With no full sign there is nothing to swell, but the callbacks still run.
        if (run == 0)
        {
            FinishFlash();
            return;
        }
        var sign = _signs[run - 1];
        var scale = sign.Transform.LocalScale;
        float d = 0.5f / (flashAnimSpeed > 0f ? flashAnimSpeed : 1f);
        Log("Flash " + (run - 1));
        Then(Scale(sign, scale * 2f, d, startDelay), () => Then(Scale(sign, scale, d), FinishFlash));
    }

    private void FinishFlash()
    {
        // Cleared before the callbacks, so one of them can start another flash.
        isAnimatingFlash = false;
        RunOnce(ref onFinishedFlashAnimation);
    }
}

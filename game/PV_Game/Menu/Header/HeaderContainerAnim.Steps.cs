/*
 * Plays the header's moves as chains of steps: a step starts its tweens and hands one of them to
 * Then along with the next step, so that tween sets the pace while longer ones run on into the
 * next step. Step1 to Step6 bring the header in, ReverseStep1 to ReverseStep6 take it out, and the
 * two option steps move just the options button, plus the quit button on TV. A chain opens with
 * Begin, which refuses while another move runs, and closes with End on the same busy flag and
 * callback list.
 */
using static StagedTweens;

public sealed partial class HeaderContainerAnim
{
    /// <summary>
    /// A higher speed shortens the time: 0.4 s at speed 2 becomes 0.2 s. Zero or a negative speed
    /// counts as 1, which keeps the division valid.
    /// </summary>
    private float D(float seconds) => seconds / (speed > 0f ? speed : 1f);

    private float DOption(float seconds) => seconds / (optionAnimSpeed > 0f ? optionAnimSpeed : 1f);

    private void Step1()
    {
        if (!Begin(nameof(Step1))) return;
        // Hidden before the main widget fades in, or the parts would show at their old places
        // until Step2 moves them.
        foreach (var w in new Pitvane.Engine.UI2D.UIRect?[] { playerNameContainer, cash, currency, redLine, grayLine, optionsButton }) Alpha(w, 0f);
        if (!isAndroidTV) Alpha(whiteLine, 0f);
        else Alpha(quitButton, 0f);
        Then(Fade(mainWidget, D(2f), 1f), Step2);
    }

    private void Step2()
    {
        Log(nameof(Step2));
        // The parts go to their out marks first and are lit afterwards, so none flashes at its old
        // place.
        Place(left, leftOut);
        Place(right, rightOut);
        if (!isAndroidTV) Place(whiteLine, whiteLineOut);
        Place(redLine, redLineOut);
        Place(grayLine, grayLineOut);
        Place(optionsButton, optionsButtonOut);
        if (isAndroidTV) Place(quitButton, quitButtonOut);
        Alpha(left, 1f);
        Alpha(right, 1f);
        Move(left, leftIn, D(0.4f));
        Then(Move(right, rightIn, D(0.4f)), Step3);
    }

    private void Step3()
    {
        Log(nameof(Step3));
        Fade(playerNameContainer, D(0.4f), 1f);
        Fade(cash, D(0.4f), 1f);
        if (!isAndroidTV)
        {
            Alpha(whiteLine, 1f);
            Move(whiteLine, whiteLineIn, D(0.6f));
        }
        // The 0.3 s fade sets the pace: the white line still has half of its 0.6 s to go when
        // Step4 starts.
        Then(Fade(currency, D(0.3f), 1f), Step4);
    }

    private void Step4()
    {
        Log(nameof(Step4));
        Alpha(redLine, 1f);
        Alpha(optionsButton, 1f);
        if (isAndroidTV)
        {
            Alpha(quitButton, 1f);
            Move(quitButton, quitButtonIn, D(0.6f));
        }
        Move(optionsButton, optionsButtonIn, D(0.6f));
        Then(Move(redLine, redLineIn, D(0.4f)), Step5);
    }

    private void Step5()
    {
        Log(nameof(Step5));
        Alpha(grayLine, 1f);
        Fade(levelProgressBarWidget, D(0.3f), 1f);
        Then(Move(grayLine, grayLineIn, D(0.6f)), Step6);
    }

    /// <summary>The end of every move: its callbacks, then the level bar runs to the player's progress.</summary>
    private void Step6()
    {
        Log(nameof(Step6));
        End(ref isAnimating, ref onFinishedAnimation, ref _callbacksOfRunningMove);
        var data = Profile.Data;
        // The cast keeps the fraction: 3 missions out of 12 give 0.25.
        SetLevelBar((float)data.completedMissionsCount / Profile.getRequirementsForNextLevel(data.playerLevel));
    }

    private void ReverseStep1()
    {
        if (!Begin(nameof(ReverseStep1))) return;
        Fade(levelProgressBarWidget, D(0.3f), 0f);
        Then(Move(grayLine, grayLineOut, D(0.6f)), ReverseStep2);
    }

    private void ReverseStep2()
    {
        Log(nameof(ReverseStep2));
        Alpha(grayLine, 0f);
        if (isAndroidTV) Move(quitButton, quitButtonOut, D(0.6f));
        Move(optionsButton, optionsButtonOut, D(0.6f));
        // The red line's 0.4 s leads to ReverseStep3, which hides the options button while its 0.6
        // s move is still under way.
        Then(Move(redLine, redLineOut, D(0.4f)), ReverseStep3);
    }

    private void ReverseStep3()
    {
        Log(nameof(ReverseStep3));
        Alpha(redLine, 0f);
        Alpha(optionsButton, 0f);
        if (isAndroidTV) Alpha(quitButton, 0f);
        Fade(playerNameContainer, D(0.4f), 0f);
        Fade(cash, D(0.4f), 0f);
        if (!isAndroidTV) Move(whiteLine, whiteLineOut, D(0.6f));
        Then(Fade(currency, D(0.3f), 0f), ReverseStep4);
    }

    private void ReverseStep4()
    {
        Log(nameof(ReverseStep4));
        if (!isAndroidTV) Alpha(whiteLine, 0f);
        Move(left, leftOut, D(0.4f));
        Then(Move(right, rightOut, D(0.4f)), ReverseStep5);
    }

    private void ReverseStep5()
    {
        Log(nameof(ReverseStep5));
        Alpha(left, 0f);
        Alpha(right, 0f);
        Then(Fade(mainWidget, D(0.5f), 0f), ReverseStep6);
    }

    private void ReverseStep6()
    {
        Log(nameof(ReverseStep6));
        End(ref isAnimating, ref onFinishedAnimation, ref _callbacksOfRunningMove);
    }

    private void OptionStep1()
    {
        if (!Begin(nameof(OptionStep1))) return;
        if (isAndroidTV) Move(quitButton, quitButtonIn, DOption(0.6f));
        // Ending in Step6 makes an options move run the callbacks and refresh the level bar too.
        Then(Move(optionsButton, optionsButtonIn, DOption(0.6f)), Step6);
    }

    private void ReverseOptionStep1()
    {
        if (!Begin(nameof(ReverseOptionStep1))) return;
        if (isAndroidTV) Move(quitButton, quitButtonOut, DOption(0.6f));
        Then(Move(optionsButton, optionsButtonOut, DOption(0.6f)), Step6);
    }
}

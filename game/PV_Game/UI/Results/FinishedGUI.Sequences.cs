/*
 * Plays the staged come-in and go-out and carries out the ways off the screen. A step starts its
 * tweens with a common duration and hangs the next step on one of them through Then; a missing
 * widget gives no tween and lets the chain continue at once. ComeIn leads through Step1 to Step10,
 * with a detour into the mission-done box at Step3, and GoOut through RStep1 to RStep9 in roughly
 * reverse order. isAnimating is held from start to end of a chain, and the last step runs the
 * callbacks in onFinishedAnimation, where leaving queues its scene load.
 */
using Pitvane.Engine;

public partial class FinishedGUI
{
    /// <summary>The come-in; waits until the placeholders have reported their layout.</summary>
    public void ComeIn()
    {
        // The box is active only while Init runs; MissionDoneEntry shows it for real.
        if (missionDoneContainer is not null)
        {
            missionDoneContainer.SceneObject.SetActive(true);
            MissionDoneContainerLevelUpAnimation.Instance?.Init();
            missionDoneContainer.SceneObject.SetActive(false);
        }
        SetAlphaWithButtons(0f);
        // Tweens take their target from a placeholder's position as they start, so starting before
        // layout would aim at stale places. The request is parked in nextAction, and Update calls
        // ComeIn again once every placeholder is accounted for.
        if (!isDimensionChanged)
        {
            nextAction = myActions.ComeIn;
            return;
        }
        if (isAnimating) return;
        isAnimating = true;
        ArcadeServices.Sound?.PlayGuiComeInSound(1);
        Fade(mainWidget, D, 1f);
        Then(Fade(backGround, D, 0.7f), Step1);
    }

    private void Step1()
    {
        GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)?.SceneObject.SetActive(false);
        // The picture is refreshed here, before Step2 fades it in.
        screenshot?.SceneObject.GetComponent<ScreenShotToFinsh>()?.Refresh();
        Move(top, topIn, D);
        Then(Move(bottom, bottomIn, D), Step2);
    }

    private void Step2()
    {
        raceButton?.SceneObject.SetActive(true);
        Then(Fade(screenshot, D, 1f), Step3);
    }

    private void Step3()
    {
        // The box path makes the same three slides when it closes, so both branches meet again in
        // Step4.
        if (needMissionDoneGUI)
        {
            MissionDoneEntry();
            return;
        }
        Move(advertContainer, advertContainerIn, D);
        Move(cashContainer, cashContainerIn, D);
        Then(Move(distContainer, distContainerIn, D), Step4);
    }

    private void Step4()
    {
        // Drops a tap left over from the box and turns its collider off, whichever way this step
        // was reached.
        playNextAnimation = false;
        if (missionDoneContainerCollider is not null) missionDoneContainerCollider.Enabled = false;
        Fade(cashContainerBG, D, 0.8f);
        Fade(distContainerBG, D, 0.8f);
        Fade(distance, D, 1f);
        Fade(distanceLabel, D, 1f);
        Then(Fade(income, D, 1f), Step5);
    }

    private void Step5()
    {
        Fade(bestDistance, D, 1f);
        Fade(totalIncome, D, 1f);
        // Without an active friend container Step6 is left out and the bottom bar comes in
        // directly.
        if (friendContainer is not null && friendContainer.SceneObject.ActiveSelf) Then(Move(friendContainer, friendContainerIn, D), Step6);
        else Then(Move(bottomButtonsBG, bottomButtonsBGIn, D), Step7);
    }

    private void Step6()
    {
        Fade(friendContainerBG, D, 0.8f);
        Fade(friendDistance, D, 1f);
        Fade(friendDistanceLabel, D, 1f);
        Fade(friendName, D, 1f);
        Then(Move(bottomButtonsBG, bottomButtonsBGIn, D), Step7);
    }

    /// <summary>
    /// Grows the race button to full size from the 0.1 scale that Start gave it.
    /// </summary>
    private void Step7()
    {
        Fade(raceButton, D, 1f);
        Then(Scale(raceButton, D, 1f), Step8);
    }

    private void Step8()
    {
        Fade(ourGamesButton, D, 1f);
        Fade(gamecenterButton, D, 1f);
        Fade(mission_resultsButton, D, 1f);
        Then(Fade(proceedButton, D, 1f), Step9);
    }

    private void Step9()
    {
        Move(ourGamesButton, ourGamesButtonIn, D);
        Move(gamecenterButton, gamecenterButtonIn, D);
        Move(mission_resultsButton, mission_resultsButtonIn, D);
        Then(Move(proceedButton, proceedButtonIn, D), Step10);
    }

    private void Step10()
    {
        if (recordAnimation is not null)
        {
            recordAnimation.SceneObject.SetActive(true);
            recordAnimation.PlayConfettiFx();
        }
        // The callbacks run while isAnimating is still true, so one that calls GoOut,
        // tapTapToProceed or RestartGame is turned away.
        RunFinished();
        isAnimating = false;
        SetAlphaWithButtons(1f);
        missionDoneContainer?.SceneObject.SetActive(false);
        // Without a picture of the race the logo stays.
        if (screenshot?.mainTexture is not null) ScreenshotDeactiveAndLogoActive(false, true);
    }

    /// <summary>The go-out; does nothing while a sequence runs.</summary>
    public void GoOut()
    {
        // Also keeps a second press from restarting the slides or queuing a second scene load,
        // since the flag stays set until RStep9.
        if (isAnimating) return;
        isAnimating = true;
        SetAlpha(screenshot, 0f);
        SetAlpha(screenshotBorder, 0f);
        ArcadeServices.Sound?.PlayGuiGoOutSound(1);
        if (recordAnimation is not null && recordAnimation.SceneObject.ActiveSelf)
        {
            recordAnimation.StopConfettiFx();
            recordAnimation.SceneObject.SetActive(false);
        }
        Move(ourGamesButton, ourGamesButtonOut, D);
        Move(gamecenterButton, gamecenterButtonOut, D);
        Move(mission_resultsButton, mission_resultsButtonOut, D);
        Then(Move(proceedButton, proceedButtonOut, D), RStep1);
    }

    private void RStep1()
    {
        Fade(ourGamesButton, D, 0f);
        Fade(gamecenterButton, D, 0f);
        Fade(mission_resultsButton, D, 0f);
        Then(Fade(proceedButton, D, 0f), RStep2);
    }

    /// <summary>
    /// Undoes Step7 and Step8: the proceed button is switched off once faded, and the race button
    /// shrinks back to 0.1 while it fades.
    /// </summary>
    private void RStep2()
    {
        proceedButton?.SceneObject.SetActive(false);
        Scale(raceButton, D, 0.1f);
        Then(Fade(raceButton, D, 0f), RStep3);
    }

    private void RStep3()
    {
        Fade(friendContainerBG, D, 0f);
        Fade(friendDistance, D, 0f);
        Fade(friendDistanceLabel, D, 0f);
        Fade(friendName, D, 0f);
        Then(Move(bottomButtonsBG, bottomButtonsBGOut, D), RStep4);
    }

    private void RStep4()
    {
        Fade(bestDistance, D, 0f);
        Fade(totalIncome, D, 0f);
        // The friend container slides out only if it is shown; otherwise the chain goes from the
        // income's fade straight to RStep6.
        if (friendContainer is not null && friendContainer.SceneObject.ActiveSelf) Then(Move(friendContainer, friendContainerOut, D), RStep5);
        else Then(Fade(income, D, 0f), RStep6);
    }

    private void RStep5()
    {
        Fade(cashContainerBG, D, 0f);
        Fade(distContainerBG, D, 0f);
        Fade(distance, D, 0f);
        Fade(distanceLabel, D, 0f);
        Then(Fade(income, D, 0f), RStep6);
    }

    private void RStep6()
    {
        Move(advertContainer, advertContainerOut, D);
        Move(cashContainer, cashContainerOut, D);
        Then(Move(distContainer, distContainerOut, D), RStep7);
    }

    private void RStep7() => Then(Fade(screenshot, D, 0f), RStep8);

    private void RStep8()
    {
        Move(top, topOut, D);
        Then(Move(bottom, bottomOut, D), RStep9);
    }

    /// <summary>
    /// End of the go-out: the queued callbacks run here, so a scene load starts only after the
    /// panels have left.
    /// </summary>
    private void RStep9()
    {
        RunFinished();
        isAnimating = false;
    }

    /// <summary>Proceed to the arcade menu (the proceed button and the back key).</summary>
    public void tapTapToProceed()
    {
        if (isAnimating) return;
        var profile = Profile.Instance;
        // Needs a device other than a TV, a profile that has not opted out, and the car with
        // RateCarId. Once isRate is saved as true the condition fails, so the profile is written
        // here only once.
        if (!androidTV && profile is not null && !profile.data.dontAskRate && profile.data.playerCars.HasCar(RateCarId) && !profile.data.isRate)
        {
            profile.data.isRate = true;
            Profile.Save();
        }
        ArcadeServices.Sound?.PlayButtonTapSound();
        GoOut();
        onFinishedAnimation.Add(FinishLoadingMenuScene);
    }

    /// <summary>
    /// Queued by tapTapToProceed and run at the end of the go-out. Time scale and car class are
    /// reset before the menu loads, as they would otherwise carry over.
    /// </summary>
    public void FinishLoadingMenuScene()
    {
        Time.TimeScale = 1f;
        CarClasses.loadClass = -1;
        ArcadeServices.SceneLoader?.LoadLevel(MenuScene, true, null);
    }

    /// <summary>Race again: the day race reloads; the night race offers its entry on the buy panel.</summary>
    public void RestartGame()
    {
        if (isAnimating) return;
        RacePreferences.ResetForRace();
        ArcadeServices.Sound?.PlayButtonTapSound();
        ArcadeServices.Sound?.PlayGuiGoOutSound(1);
        // The offer opens over the results: the screen does not go out and no reload is queued.
        if (GameUIPanels.ActualScene == SceneType.Game_Night)
        {
            NightRaceOffer?.Invoke();
            return;
        }
        GoOut();
        onFinishedAnimation.Add(ResetRaceAndStart);
    }

    public void ResetRaceAndStart()
    {
        // The scene is checked again when the go-out ends; outside the day race nothing is loaded.
        if (GameUIPanels.ActualScene == SceneType.Game) ArcadeServices.SceneLoader?.LoadLevel(DayRaceScene, false, null);
    }
}

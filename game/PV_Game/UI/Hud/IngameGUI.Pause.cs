/*
 * Takes the HUD through a pause and back. A press freezes time, sends the parts out and leaves
 * OpenPauseMenu in nextGUIAction; a press while paused hides the menu and leaves ResumeIngame
 * there. StepActions runs either one once the awaited parts are still. ResumeIngame brings the
 * parts back and starts the countdown, and StepResumeTimer sets the race running when it ends.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class IngameGUI
{
    /// <summary>Pauses or resumes; dropped while an awaited part still moves.</summary>
    public void PauseOrResumeButtonClicked()
    {
        if (isRunningAnimation()) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        var race = GameMode.Instance;
        if (race?.state == GameMode.eState.pause)
        {
            TweenAlpha.Begin(SceneObject, 0.5f / animSpeed, 1f);
            pauseWidgetController?.HideWidget(false);
            nextGUIAction = GUIActions.ResumeIngame;
            return;
        }
        // Stays off through the whole pause; StepResumeTimer enables it again when the countdown
        // ends.
        if (pauseButtonCollider is not null) pauseButtonCollider.Enabled = false;
        race?.Pause();
        // The panel itself was switched off with the menu at the scene's start; the menu shows only inside it.
        GameUIPanels.GetPanel(PanelName.Pause_Panel)?.SetActive(true);
        pauseMenu?.SceneObject.SetActive(true);
        ArcadeServices.Sound?.MuteSFX(true);
        UISound.volume = 0f;
        Time.TimeScale = 0f;
        TweenAlpha.Begin(SceneObject, 0.5f / animSpeed, 0f);
        // Each awaited part puts an entry in animationLists, which holds OpenPauseMenu back until
        // the slides are over.
        PartsOut();
        nextGUIAction = GUIActions.OpenPauseMenu;
    }

    public void OpenPauseMenu()
    {
        GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)?.SceneObject.SetActive(false);
        pauseMenu?.SceneObject.SetActive(true);
    }

    public void ResumeIngame()
    {
        GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)?.SceneObject.SetActive(true);
        // Effects stay muted if the player's own effect volume is 0; without a profile they are
        // unmuted.
        ArcadeServices.Sound?.MuteSFX(Profile.Instance is not null && Profile.Data.playerSetup.effect_volume == 0f);
        UISound.volume = 1f;
        if (!NightRace)
        {
            Await(fuelAnim, p => p.ComeIn(true));
            Await(damageAnim, p => p.ComeIn(true));
            Await(bottomAnim, p => p.ComeIn());
        }
        Await(pauseAnim, p => p.ComeIn());
        nextGUIAction = GUIActions.None;
        ShowResumeTimer();
    }

    /// <summary>The 0.6 s real-time countdown before the race runs again.</summary>
    public void ShowResumeTimer()
    {
        if (resumeTimerContainer is not null)
        {
            resumeTimerContainer.SceneObject.SetActive(true);
            TweenAlpha.Begin(resumeTimerContainer.SceneObject, 0.3f, 1f);
        }
        if (resumeTimer is not null) resumeTimer.value = 0f;
        // Real time is used because TimeScale is still 0 here, so scaled time would not advance.
        resumeWaitTimer = Time.RealtimeSinceStartup;
        if (pauseButtonCollider is not null) pauseButtonCollider.Enabled = false;
        enableResumeTimer = true;
    }

    private void StepResumeTimer()
    {
        if (!enableResumeTimer) return;
        float elapsed = Time.RealtimeSinceStartup - resumeWaitTimer;
        // The bar shows the share of the wait that is left: 0.15 s into 0.6 s gives 0.45 / 0.6 =
        // 0.75.
        if (resumeTimer is not null) resumeTimer.value = elapsed > resumeWaitTime ? 0f : (resumeWaitTime - elapsed) / resumeWaitTime;
        if (elapsed < resumeWaitTime) return;
        // The state leaves pause only now, together with the time scale, so the race stays frozen
        // through the countdown.
        if (GameMode.Instance is { } race) race.state = GameMode.eState.ingame;
        Time.TimeScale = 1f;
        enableResumeTimer = false;
        if (pauseButtonCollider is not null) pauseButtonCollider.Enabled = true;
        if (resumeTimerContainer is not null)
        {
            TweenAlpha.Begin(resumeTimerContainer.SceneObject, 0.3f, 0f);
            resumeTimerContainer.SceneObject.SetActive(false);
        }
    }
}

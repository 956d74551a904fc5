using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The first race's steering choice: while none was ever made, the race stops at its start until tap or swipe is picked.</summary>
public sealed class ControlPanelController : Behaviour
{
    public UIWidget? mainWidget;
    public SwipeOrTapController? controll;

    [NotCopied] public IngameGUI? ingameGui;

    protected override void Awake()
    {
        mainWidget?.SceneObject.SetActive(false);
        ingameGui = SceneObject.FindObjectOfType<IngameGUI>(includeInactive: true);
    }

    public void StartContolPanel()
    {
        ingameGui ??= IngameGUI.Instance;
        if (Profile.Data.playerSetup.swipe_control == 2)
        {
            if (ingameGui is not null) ingameGui.ActiveInagmeGui = false;
            GameMode.Instance?.Pause();
            Time.TimeScale = 0f;
            mainWidget?.SceneObject.SetActive(true);
        }
        else if (ingameGui is not null) ingameGui.ActiveInagmeGui = true;
    }

    public void ClickSwipeButton()
    {
        controll?.ChangeSwipeControl(true);
        ClickButton();
    }

    public void ClickTapButton()
    {
        controll?.ChangeSwipeControl(false);
        ClickButton();
    }

    public void ClickButton()
    {
        mainWidget?.SceneObject.SetActive(false);
        Time.TimeScale = 1f;
        if (ingameGui is not null) ingameGui.ActiveInagmeGui = true;
        // The touch detector leaves a paused race paused (a choice from the pause menu); this one starts it.
        StartRoutine(RaceOnNextFrame());
    }

    private static IEnumerator RaceOnNextFrame()
    {
        yield return null;
        if (GameMode.Instance is { state: GameMode.eState.pause } race) race.state = GameMode.eState.ingame;
    }
}

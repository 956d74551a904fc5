using Pitvane.Engine;

/// <summary>A button of the first race's steering choice: on press-down, the tap and the pick.</summary>
public sealed class TapOrSwipePanelButton : Behaviour
{
    public ControlPanelController? control;
    public bool swipe = true;

    private void OnPress(bool isDown)
    {
        if (!isDown || ArcadeUIHooks.MenuAnimating()) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        if (swipe) control?.ClickSwipeButton(); else control?.ClickTapButton();
    }
}

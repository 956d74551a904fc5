using Pitvane.Engine;

/// <summary>One button of the tap-or-swipe pair: on press-down, unless the menu is moving, the tap and the choice.</summary>
public sealed class OptionsTapAndSwipeButton : Behaviour
{
    public SwipeOrTapController? control;
    public bool swipe = true;

    private void OnPress(bool isDown)
    {
        if (!isDown || ArcadeUIHooks.MenuAnimating()) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        control?.ChangeSwipeControl(swipe);
    }
}

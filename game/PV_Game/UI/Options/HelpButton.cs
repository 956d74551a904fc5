using Pitvane.Engine;

/// <summary>The options' help button: on press-down, once the options have stopped moving, the tutorial takes their place.</summary>
public sealed class HelpButton : Behaviour
{
    public HelpController? tutorial;
    public MainWidgetAnimationController? optionsController;

    private void OnPress(bool isDown)
    {
        if (!isDown || ArcadeUIHooks.MenuAnimating() || optionsController is { runningAnimation: true }) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        tutorial?.ActiveTutorial();
    }
}

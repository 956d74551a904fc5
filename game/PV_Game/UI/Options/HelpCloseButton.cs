using Pitvane.Engine;

/// <summary>The tutorial's close button: on press-down the options come back in its place.</summary>
public sealed class HelpCloseButton : Behaviour
{
    public HelpController? tutorial;

    private void OnPress(bool isDown)
    {
        if (!isDown || !HelpController.activeTutorial) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        tutorial?.DeactiveTutorial();
    }
}

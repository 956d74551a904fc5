using Pitvane.Engine;

/// <summary>A page description under the garage's pages: its press moves the strip to its page.</summary>
public sealed class PaginatorDescriptionButton : Behaviour
{
    public Paginator? paginator;
    public int selectPage;

    public void OnPress(bool isDown)
    {
        // The garage left for another panel keeps its pages where they are.
        if (!isDown || MainMenuGUI.isRunningAnimation() || paginator is not { isTouchable: true }) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        switch (selectPage)
        {
            case 0:
                paginator.selectPage0();
                break;
            case 1:
                paginator.selectPage1();
                break;
            case 2:
                paginator.selectPage2();
                break;
        }
    }
}

using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The help tutorial that takes the options widget's place.</summary>
public class HelpController : Behaviour
{
    public static bool activeTutorial;

    public UIWidget? optionsWidget;
    public UIWidget? tutorialWidget;

    public void ActiveTutorial()
    {
        optionsWidget?.SceneObject.SetActive(false);
        tutorialWidget?.SceneObject.SetActive(true);
        activeTutorial = true;
    }

    public void DeactiveTutorial()
    {
        optionsWidget?.SceneObject.SetActive(true);
        tutorialWidget?.SceneObject.SetActive(false);
        activeTutorial = false;
    }
}

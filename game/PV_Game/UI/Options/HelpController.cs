using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The help tutorial that takes the options widget's place.</summary>
public class HelpController : Behaviour
{
    public static bool activeTutorial;

    public UIWidget? optionsWidget;
    public UIWidget? tutorialWidget;

    // A new options panel starts on its options: a tutorial left open by an earlier scene is gone with it.
    protected override void Awake() => activeTutorial = tutorialWidget is not null && tutorialWidget.SceneObject.ActiveSelf;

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

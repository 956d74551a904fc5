using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The options panel: its widget is live for the scene's first second, then hidden until the options button opens it.</summary>
public sealed class OptionsPanelController : Behaviour
{
    public UIWidget? mainWidget;
    public UIWidget? optionsWindget;
    public UIWidget? Logout;

    protected override void Awake() => StartRoutine(SpecialStart());

    private IEnumerator SpecialStart()
    {
        yield return new WaitForSeconds(1f);
        mainWidget?.SceneObject.SetActive(false);
    }
}

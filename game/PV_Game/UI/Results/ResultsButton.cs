using Pitvane.Engine;

/// <summary>A press on one of the results' buttons: proceed, race again, or the mission box's tap to skip.</summary>
public class ResultsButton : Behaviour
{
    public enum Kind
    {
        Proceed = 0,
        RaceAgain = 1,
        SkipMissionBox = 2,
    }

    public Kind kind;

    private void OnPress(bool isDown)
    {
        if (!isDown) return;
        var gui = SceneObject.GetComponentInParent<FinishedGUI>(includeInactive: true) ?? FinishedGUI.instance;
        if (gui is null) return;
        switch (kind)
        {
            case Kind.Proceed: gui.tapTapToProceed(); break;
            case Kind.RaceAgain: gui.RestartGame(); break;
            case Kind.SkipMissionBox: gui.PlayNextAnimation(); break;
        }
    }
}

using Pitvane.Engine;

/// <summary>A debug button of the race: pressed down in a night race, it finishes the race as if its distance were driven.</summary>
public sealed class DebugCompleteNightRaceButton : Behaviour
{
    public void OnPress(bool isPressed)
    {
        if (!isPressed) return;
        if (GameMode.Instance is { } gm && gm.nightRaceConfig.nightRace) gm.GameOver(GameMode.eGameOverReason.Finished);
    }
}

/*
 * Forwards a press to the DebugFunctions method chosen by action, after the tap sound; releases
 * and presses without a live target do nothing.
 */
using Pitvane.Engine;

/// <summary>One button of the menu's debug strip: pressed down, it runs its debug action.</summary>
public sealed class DebugFunctionsButton : Behaviour
{
    /// <summary>
    /// ResetGame is the zero value, so a button whose action is left unset resets the profile.
    /// </summary>
    public enum eAction { ResetGame, UnlockGame, AddOneOfEach, NextTier }

    public DebugFunctions? functions;
    public eAction action;

    private void OnPress(bool isDown)
    {
        if (!isDown || !functions.IsAlive()) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        switch (action)
        {
            case eAction.ResetGame: functions!.ResetGame(); break;
            case eAction.UnlockGame: functions!.UnlockGame(); break;
            case eAction.AddOneOfEach: functions!.AddOneOfEach(); break;
            case eAction.NextTier: functions!.NextTier(); break;
        }
    }
}

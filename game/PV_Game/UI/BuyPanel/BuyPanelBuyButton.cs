/*
 * Runs the action for the type stored by the panel's latest ShowPanel call; the base class passes
 * on press-downs only.
 */
using Pitvane.Engine;

/// <summary>The buy panel's confirm: on press-down it runs the open offer's action.</summary>
public sealed class BuyPanelBuyButton : BuyPanelButton
{
    protected override void Pressed(BuyPanelController panel)
    {
        switch (panel.type)
        {
            // A missing or destroyed skipMission is looked up again in the scene and kept for
            // later presses.
            case BuyPanelType.Mission:
                (skipMission.IsAlive() ? skipMission : skipMission = SceneObject.FindObjectOfType<SkipMission>())?.MissionComplited();
                panel.HidePanel();
                break;
            case BuyPanelType.NightRace:
                // The panel stays: the scene changes.
                panel.StartRace();
                break;
            // Awake fills menuGui only in the menu scene; while it is null nothing is bought, yet
            // the panel still closes.
            case BuyPanelType.CarUpgrade:
                menuGui?.UpgradeCarNextTier();
                panel.HidePanel();
                break;
            case BuyPanelType.CarTuning:
            case BuyPanelType.CarPaint:
                menuGui?.BuyConfirmBuy();
                panel.HidePanel();
                break;
            // Restore lands here: confirming only closes the panel.
            default:
                panel.HidePanel();
                break;
        }
    }
}

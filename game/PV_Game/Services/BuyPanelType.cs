/// <summary>The offer kinds of the arcade's buy panel.</summary>
public enum BuyPanelType
{
    Mission = 0,
    NightRace = 1,
    CarUpgrade = 2,
    CarTuning = 3,
    CarPaint = 4,
    Restore = 5,
}

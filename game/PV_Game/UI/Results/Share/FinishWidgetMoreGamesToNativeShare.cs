using Pitvane.Engine;

/// <summary>Turns the results' more-games button into the share button.</summary>
public sealed class FinishWidgetMoreGamesToNativeShare : FinishWidgetButtonSwap
{
    public const string Sprite = "android_share";
    public const string LabelKey = "ResultsPanel.FinishWidget.Share Button Label";

    public Behaviour? shareFunction;

    protected override void Awake() => Swap(shareFunction, ourGamesFunction, Sprite, LabelKey);
}

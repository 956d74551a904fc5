/// <summary>Turns the results' challenge button into the more-games button.</summary>
public sealed class FinishWidgetChallengeToMoreGames : FinishWidgetButtonSwap
{
    public const string Sprite = "more_games";
    public const string LabelKey = "ResultsPanel.FinishWidget.Android OUR Games Button Label";

    public FinshedPanelChallengeButton? challangeFunction;

    protected override void Awake() => Swap(ourGamesFunction, challangeFunction, Sprite, LabelKey);
}

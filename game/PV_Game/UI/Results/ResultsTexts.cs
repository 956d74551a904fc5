using System.Globalization;
using Pitvane.Engine;

/// <summary>
/// The results screen's four texts: the distance in yards (day) or the night race's progress in percent, the
/// income in coins ("$") or gold ("§"), the best result and the total. A null text leaves its label as it is.
/// </summary>
public readonly record struct ResultsTexts(string? Distance, string? Income, string? BestDistance, string TotalIncome)
{
    public const string YardKey = "ResultsPanel.FinishWidget.Yard String";
    public const string BestKey = "ResultsPanel.FinishWidget.Best String";
    public const string TotalKey = "ResultsPanel.FinishWidget.Total String";
    public const string LapsKey = "ResultsPanel.FinishWidget.Laps String";
    public const char CoinSign = ArcadeMoney.CoinSign;
    public const char GoldSign = ArcadeMoney.GoldSign;

    public static ResultsTexts From(in ResultsFacts f, Func<string, string> localize)
    {
        ArgumentNullException.ThrowIfNull(localize);
        string? distance = null, income = null, best = null;
        char unit = CoinSign;
        long total = 0;
        if (f.Scene == SceneType.Game)
        {
            var yard = localize(YardKey);
            distance = Int(MathF.Floor(f.RaceDistance * CommonStats.YARD_MULTIPLER)) + " " + yard;
            income = CoinSign + ArcadeMoney.Amount(MathF.Floor(f.RaceCoins * (f.DoubleCoin ? 2f : 1f)));
            best = localize(BestKey) + ": " + Int(MathF.Floor(f.BestDistance * CommonStats.YARD_MULTIPLER)) + " " + yard;
            total = (long)MathF.Floor(f.TotalCoins);
        }
        else if (f.Scene == SceneType.Game_Night)
        {
            distance = Percent(f.RaceOvertakes, f.NightCarCount) + "%";
            income = GoldSign + ArcadeMoney.Amount(f.NightReward * (f.DoubleCoin ? 2 : 1));
            best = localize(BestKey) + ": " + Percent(f.OvertakesToday, f.NightCarCount) + "%";
            unit = GoldSign;
            total = f.CurrentGold;
        }
        if (distance is not null && f.Lap > 1) distance += " - " + Int(f.Lap) + " " + localize(LapsKey);
        return new ResultsTexts(distance, income, best, localize(TotalKey) + ": " + unit + ArcadeMoney.Amount(total));
    }

    /// <summary>The share of <paramref name="cars"/> overtaken, 0 to 100, to the nearest whole number.</summary>
    public static int Percent(int overtakes, int cars) =>
        (int)MathF.Round(Mathf.InverseLerp(0f, cars, overtakes) * 100f, MidpointRounding.ToEven);

    private static string Int(float v) => ((long)v).ToString(CultureInfo.InvariantCulture);

    private static string Int(long v) => v.ToString(CultureInfo.InvariantCulture);
}

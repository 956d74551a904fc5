using System.Collections;
using System.Globalization;
using Pitvane.Engine;

public partial class FinishedGUI
{
    /// <summary>
    /// Counts the income up from <paramref name="coin"/> to <paramref name="maxCoin"/> over <paramref name="animTime"/>
    /// seconds from <paramref name="startTime"/>; at the top the coin particles burst, the income counts double and
    /// the texts refresh.
    /// </summary>
    public RoutineHandle StartCoinAnimation(float startTime, float animTime, float coin, float maxCoin, char unit) =>
        StartRoutine(CoinAnimation(startTime, animTime, coin, maxCoin, unit));

    private IEnumerator CoinAnimation(float startTime, float animTime, float coin, float maxCoin, char unit)
    {
        yield return null;
        float end = startTime + animTime;
        while (true)
        {
            yield return null;
            float t = end > startTime ? Mathf.InverseLerp(startTime, end, Time.SinceStart) : 1f;
            float shown = MathF.Floor(coin + (maxCoin - coin) * t);
            if (income is not null) income.text = unit + ArcadeMoney.Amount(shown);
            if (shown < MathF.Floor(maxCoin)) continue;
            moneyParticles?.SetActive(true);
            if (income is not null) income.text = unit + ArcadeMoney.Amount(maxCoin);
            doubleCoin = true;
            RefreshGUI();
            yield break;
        }
    }
}

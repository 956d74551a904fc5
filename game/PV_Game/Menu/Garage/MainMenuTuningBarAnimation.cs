using System.Collections;
using System.Text;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The level marks of the engine, running-gear and body tuning: one "&gt;" per level, white for stock levels,
/// orange for bought ones and grey for those still to buy, growing in from the left over half a second.
/// </summary>
public sealed class MainMenuTuningBarAnimation : Behaviour, ITuningLevelTexts
{
    public const string StockMark = "[FFFFFF]>[-]";
    public const string BoughtMark = "[FFA100]>[-]";
    public const string MissingMark = "[808080]>[-]";

    public UILabel? engineTuningLabel;
    public UILabel? runningGearTuningLabel;
    public UILabel? bodyTuningLabel;
    public float animationTime = 0.5f;

    /// <summary>The marks: <paramref name="maxCount"/> of them, coloured by <paramref name="minCount"/> and <paramref name="current"/>.</summary>
    public static string CreateTuningBarString(int maxCount, int minCount, int current)
    {
        if (maxCount <= 0) return string.Empty;
        var text = new StringBuilder(maxCount * StockMark.Length);
        for (int i = 0; i < maxCount; i++) text.Append(i < minCount ? StockMark : i < current ? BoughtMark : MissingMark);
        return text.ToString();
    }

    /// <summary>Clears all three labels and fills the one of <paramref name="id"/> (0 engine, 1 body, 2 running gear).</summary>
    public void SetRange(int min, int max, int current, int id)
    {
        foreach (var label in new[] { engineTuningLabel, runningGearTuningLabel, bodyTuningLabel })
            if (label is not null) label.text = string.Empty;
        float start = Time.SinceStart;
        var target = id switch
        {
            0 => engineTuningLabel,
            1 => bodyTuningLabel,
            2 => runningGearTuningLabel,
            _ => null,
        };
        if (target is null) return;
        StartRoutine(StartTuningbarAnimation(start, max, min, current, target));
    }

    public IEnumerator StartTuningbarAnimation(float startTime, int maxCount, int minCount, int current, UILabel label)
    {
        yield return null;
        float end = startTime + animationTime;
        yield return null;
        int shown = -1;
        while (true)
        {
            float t = end > startTime ? Math.Clamp((Time.SinceStart - startTime) / (end - startTime), 0f, 1f) : 1f;
            int n = (int)(t * maxCount);
            // The text is made again only when another mark appears.
            if (n != shown)
            {
                shown = n;
                label.text = CreateTuningBarString(n, minCount, current);
            }
            if (t >= 1f) yield break;
            yield return null;
        }
    }
}

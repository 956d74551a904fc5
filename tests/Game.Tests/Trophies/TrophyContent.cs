/*
 * Builds trophies and writes them under their id into the static content store, so a test can
 * choose conditions and goals without loading a content document.
 */
using Mireth.Project.Managers;
using Mireth.Project.Models;

namespace Pitvane.Game.Tests.Trophies;

/// <summary>Trophies put straight into the content store: four stars each, from two conditions and their goals.</summary>
internal static class TrophyContent
{
    public static readonly int[] NoGoal = { -1, -1, -1, -1 };

    public static TrophyData Add(int id, string name, string condition1, int[] goals1, string condition2 = "None", int[]? goals2 = null,
        string? key = null, int stars = 4)
    {
        goals2 ??= NoGoal;
        var list = new TrophyStarData[stars];
        // Both goal arrays are read at each star index, so they need at least as many entries as
        // there are stars.
        for (int s = 0; s < stars; s++)
            list[s] = new TrophyStarData
            {
                id = id * 10 + s, condition1 = condition1, value1 = goals1[s], condition2 = condition2, value2 = goals2[s],
                conditionsString = "Do " + condition1 + " " + goals1[s], earnedString = "Earned " + (s + 1), earnedHeader = "",
                conditionsHeader = s == 2 ? "" : "STAR " + (s + 1),
            };
        // The position is the store's count before this trophy goes in: 0 for the first, 1 for the
        // second.
        var data = new TrophyData
        {
            id = id, name = name, key = key ?? name.ToLowerInvariant(), stars = list, iter = StaticAssets.Trophies.Count,
            facts = new[] { new TrophyFactData { id = id, text = name + " fact" } }, unlockedSubCopy = name + " diamond",
        };
        StaticAssets.Trophies[id] = data;
        return data;
    }
}

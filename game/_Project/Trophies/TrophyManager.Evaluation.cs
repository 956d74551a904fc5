using System.Globalization;
using Mireth.Project.Models;
using Pitvane.Engine;

public sealed partial class TrophyManager
{
    public const string TrophyAchievementEvent = "TrophyAchievement";

    /// <summary>
    /// Evaluates every trophy's next stars against <paramref name="stats"/> and the stored counters, records each
    /// star earned (state, date, flag, event, "most recent"), and awards the final trophy its diamond once every
    /// other trophy held its diamond before this evaluation.
    /// </summary>
    public void CheckAllTrophies(CommonStats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        InitializeTrophies();
        _stats = stats;
        int diamondsBefore = 0;
        foreach (var t in Trophies)
            if (t.TrophyState == ETrophyState.Star4) diamondsBefore++;
        bool guideDone = Prefs.HasKey(TROPHY_ROOM_FTUX_COMPLETE_PREF);
        Trophy? finalTrophy = null;
        bool changed = false;
        var earned = new List<int>(4);

        foreach (var trophy in Trophies)
        {
            // Until the room's guide was closed, only the champion's trophy counts.
            if (!guideDone && trophy.Key != _theChampTrophyKey) continue;
            if (trophy.TrophyState == ETrophyState.Star4) continue;
            earned.Clear();
            for (int s = (int)trophy.TrophyState; s <= 3; s++)
            {
                if (!TryEvaluateStar(trophy, s, ref finalTrophy, out bool met) || !met) break;
                int n = s + 1;
                AnalyticsManager.GetInstance()?.LogEvent(TrophyAchievementEvent, "UnlockedTrophyStar", trophy.Name + " : " + (ETrophyState)n);
                Prefs.SetInt(TROPHY_STATE_UNLOCKED_PREF, 1);
                Prefs.SetInt(TrophyKeys.State(trophy.Id), n);
                Prefs.SetString(TrophyKeys.UnlockDate(trophy.Id, n), ShortDate());
                trophy.TrophyState = (ETrophyState)n;
                earned.Add(n);
            }
            if (earned.Count == 0) continue;
            foreach (var n in earned) Prefs.SetInt(TrophyKeys.Star(trophy.Id, n), 1);
            Prefs.SetString(MOST_RECENT_UNLOCK_TROPHY_NAME_PREF, trophy.Name);
            changed = true;
        }

        if (finalTrophy is not null && diamondsBefore == Trophies.Length - 1)
        {
            Prefs.SetInt(TROPHY_STATE_UNLOCKED_PREF, 1);
            Prefs.SetInt(TrophyKeys.State(finalTrophy.Id), (int)ETrophyState.Star4);
            Prefs.SetString(TrophyKeys.UnlockDate(finalTrophy.Id, 4), ShortDate());
            Prefs.SetInt(TrophyKeys.FinalStar(finalTrophy.Id), 1);
            Prefs.SetString(MOST_RECENT_UNLOCK_TROPHY_NAME_PREF, finalTrophy.Name);
            finalTrophy.TrophyState = ETrophyState.Star4;
            AnalyticsManager.GetInstance()?.LogEvent(TrophyAchievementEvent, "AllTrophyStarsUnlocked", 1L);
            changed = true;
        }
        // A star is earned once: keep it even if the app is closed hard right after.
        if (changed) Prefs.Save();
    }

    /// <summary>
    /// Star <paramref name="s"/> (0 = bronze) of the trophy: false when the content cannot be evaluated (a missing
    /// star or an unknown condition name, logged); otherwise <paramref name="met"/> says whether it is earned.
    /// </summary>
    private bool TryEvaluateStar(Trophy trophy, int s, ref Trophy? finalTrophy, out bool met)
    {
        met = false;
        if (s >= trophy.Conditions.Length || trophy.Conditions[s] is null)
        {
            Log.Error("[TrophyManager] Trophy '" + trophy.Name + "' has no star " + (s + 1) + " in the content.");
            return false;
        }
        var star = trophy.Conditions[s];
        if (!TryParseCondition(star.condition1, out var c1) || !TryParseCondition(star.condition2, out var c2))
        {
            Log.Error("[TrophyManager] Trophy '" + trophy.Name + "' star " + (s + 1) + " names an unknown condition: '"
                + star.condition1 + "', '" + star.condition2 + "'.");
            return false;
        }
        int goal1 = star.value1, goal2 = star.value2;
        bool secondMet = false;
        int count1 = Count(c1, first: true, c2, goal2, trophy, ref finalTrophy, ref secondMet);
        int count2 = Count(c2, first: false, c1, goal2, trophy, ref finalTrophy, ref secondMet);
        if (secondMet) count2 = goal2;
        met = count1 >= goal1 && count2 >= goal2 && (goal2 != 0 || count2 <= 0)
            && Prefs.GetInt(TrophyKeys.State(trophy.Id)) <= s;
        return true;
    }

    /// <summary>What the race or the stored counters give for one condition; −1 when it yields none.</summary>
    private int Count(EUnlockCondition condition, bool first, EUnlockCondition other, int goal2, Trophy trophy,
        ref Trophy? finalTrophy, ref bool secondMet)
    {
        var stats = _stats!;
        switch (condition)
        {
            case EUnlockCondition.Overtake:
                return first && other == EUnlockCondition.RedLane && goal2 == 1 ? Prefs.GetInt(OVERTAKES_DURING_RED_LANE) : stats.overtakes;
            case EUnlockCondition.Draft:
                if (first && other == EUnlockCondition.BlackCar && goal2 == 1)
                {
                    secondMet = true;
                    return (int)Prefs.GetFloat(BLACK_CAR_DRAFTING_TOTAL_PREF);
                }
                if (first && other == EUnlockCondition.NoCollision && goal2 == 1 && Prefs.GetInt(NO_COLLISION_THIS_RACE_PREF) == 0) return 0;
                return (int)Prefs.GetFloat(DRAFTING_TOTAL_PREF);
            case EUnlockCondition.LaneChange: return stats.laneswitches;
            case EUnlockCondition.CollectCoins: return (int)stats.coins;
            case EUnlockCondition.CollectScrewdrivers: return stats.screwdriver;
            case EUnlockCondition.NearMiss: return (int)stats.nearmiss;
            case EUnlockCondition.Distance: return (int)MathF.Floor(stats.YardDistance);
            case EUnlockCondition.PitLane: return stats.pit_lane_used;
            case EUnlockCondition.NoCollision: return Prefs.GetInt(NO_COLLISION_THIS_RACE_PREF);
            case EUnlockCondition.RedLane: return Prefs.GetInt(RED_LANE_USED_THIS_RACE_PREF);
            case EUnlockCondition.CustomizeSecondCar:
            case EUnlockCondition.FillGarage: return Prefs.GetInt(CUSTOMIZED_CAR_COUNT_PREF);
            case EUnlockCondition.WatchVideos: return Prefs.GetInt(VIDEOS_WATCHED_PREF);
            case EUnlockCondition.FinalStar:
                finalTrophy = trophy;
                return -1;
            default: return -1;
        }
    }

    /// <summary>A condition name: a member's name in any case; an empty one is none. Numbers and lists are not names.</summary>
    internal static bool TryParseCondition(string? text, out EUnlockCondition condition)
    {
        condition = EUnlockCondition.None;
        if (string.IsNullOrEmpty(text)) return true;
        foreach (var name in Enum.GetNames<EUnlockCondition>())
        {
            if (!string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) continue;
            condition = Enum.Parse<EUnlockCondition>(name);
            return true;
        }
        return false;
    }

    private static string ShortDate() => Clock().ToString("d", Mireth.Tolvane.Localization.LocalizationService.CurrentCulture);
}

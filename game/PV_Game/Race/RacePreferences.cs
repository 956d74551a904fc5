using Pitvane.Engine;

/// <summary>The per-race preferences that carry one race's events to the companion's trophies.</summary>
public static class RacePreferences
{
    /// <summary>Sets them as a race starts them: no collision yet, no red lane, no drafting.</summary>
    public static void ResetForRace()
    {
        var prefs = GameEngine.Current.Prefs;
        prefs.SetInt("NoCollisionThisRace", 1);
        prefs.SetInt("RedLaneUsedThisRace", 0);
        prefs.SetInt("OvertakesDuringRedLane", 0);
        prefs.SetFloat("DraftingTotalPref", 0f);
        prefs.SetFloat("BlackCarDraftingTotalPref", 0f);
    }
}

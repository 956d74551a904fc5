/// <summary>The screens that show missions and the level: the garage, the results screen, the mission panel.</summary>
public interface IMissionDisplays
{
    /// <summary>Refreshes the garage's coins, level and level bar; false when no garage menu is loaded.</summary>
    bool RefreshMenuMissions();

    /// <summary>Refreshes the results screen.</summary>
    void RefreshResults();

    /// <summary>Refreshes the mission panel.</summary>
    void UpdateMissionPanel();
}

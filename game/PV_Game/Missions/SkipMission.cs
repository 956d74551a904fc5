using System.Globalization;
using Pitvane.Engine;

/// <summary>Completes a mission for coins through the buy panel.</summary>
public sealed class SkipMission : Behaviour
{
    /// <summary>The 1-based slot offered.</summary>
    [NotCopied] public int selectedMission;

    /// <summary>The price shown with the offer; the confirmation charges this, not a price changed by a level-up.</summary>
    [NotCopied] private float _offeredCost = -1f;

    public void SelectMission(int number)
    {
        selectedMission = number;
        ShowPopup();
    }

    public void ShowPopup()
    {
        ArcadeServices.Sound?.PlayPopupSound();
        var mission = SelectedSlotMission();
        var cost = CurrentCost();
        _offeredCost = cost;
        var coins = Profile.Instance?.data.total.coins ?? 0f;
        ArcadeServices.BuyPanel?.ShowPanel(coins < cost, BuyPanelType.Mission,
            ArcadeMoney.Amount(cost), mission?.missionText ?? string.Empty,
            ArcadeLocalization.Get("BuyPanel.Skip Mission.Title"), false);
    }

    /// <summary>The buy panel's confirmation: with enough coins the mission completes and its price is taken.</summary>
    public void MissionComplited()
    {
        var profile = Profile.Instance;
        var mission = SelectedSlotMission();
        if (profile is null || mission is null) return;
        var cost = _offeredCost >= 0f ? _offeredCost : CurrentCost();
        if (profile.data.total.coins < cost) return;
        mission.skipped = true;
        MissionContainer.UpdateMissions(true);
        profile.SpendCoins(cost);
        _offeredCost = -1f;
        Profile.Save();
        var displays = ArcadeServices.Displays;
        if (displays is not null)
        {
            if (!displays.RefreshMenuMissions()) displays.RefreshResults();
            displays.UpdateMissionPanel();
        }
    }

    private static float CurrentCost() => Missions.Instance?.GetMissionComplitedCost() ?? float.MaxValue;

    private Mission? SelectedSlotMission()
    {
        var slot = selectedMission - 1;
        return slot >= 0 && slot < MissionContainer.MAX_MISSIONS ? MissionContainer.currentMissions[slot] : null;
    }
}

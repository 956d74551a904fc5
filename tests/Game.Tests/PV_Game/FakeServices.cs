/*
 * Stands in for several arcade services at once, so code under test can run without a menu, a
 * loader or a race. Calls are noted in Calls or kept in Panel and Applied, and answers come from
 * fields that a test sets beforehand.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.PV_Game;

/// <summary>Stand-ins for the race, buy panel, displays and loader that later parts of the arcade provide.</summary>
public sealed class FakeServices : IBuyPanel, IMissionDisplays, IArcadeSceneLoader, IArcadeSound, IArcadeRace
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// The arguments of the latest ShowPanel call, without hidePriceIcon; null until the first
    /// call.
    /// </summary>
    public (bool Greyed, BuyPanelType Type, string Price, string Description, string Title)? Panel;
    public bool HasMenu = true;
    public bool Night;
    public int Reward;

    public void ShowPanel(bool deactiveBuyButton, BuyPanelType type, string price, string description, string title, bool hidePriceIcon) =>
        Panel = (deactiveBuyButton, type, price, description, title);

    public bool RefreshMenuMissions() { Calls.Add("menu"); return HasMenu; }
    public void RefreshResults() => Calls.Add("results");
    public void UpdateMissionPanel() => Calls.Add("panel");
    /// <summary>
    /// Only notes the request, as in "load 3 True". The callback is not run, so anything that waits
    /// for it stays waiting.
    /// </summary>
    public void LoadLevel(int levelToLoad, bool withLoadingScreen, Action? callback) => Calls.Add($"load {levelToLoad} {withLoadingScreen}");
    public void PlayPopupSound() => Calls.Add("popup");

    public bool IsNightRace => Night;
    public float playerEngineLevel { get; set; }
    public float playerTurningLevel { get; set; }
    public float playerPistonCapacity { get; set; }
    public int GetNightraceReward() => Reward;
    public RaceTuningValues? Applied;
    public void ApplyCarTuning(CarTuning car, RaceTuningValues values) => Applied = values;

    /// <summary>
    /// Replaces four static services with one new instance. It does not register itself as the
    /// race, though it implements IArcadeRace.
    /// </summary>
    public static FakeServices Install()
    {
        var s = new FakeServices();
        ArcadeServices.BuyPanel = s;
        ArcadeServices.Displays = s;
        ArcadeServices.SceneLoader = s;
        ArcadeServices.Sound = s;
        return s;
    }
}

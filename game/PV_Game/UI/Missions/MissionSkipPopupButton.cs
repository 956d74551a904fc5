using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// A mission row's skip button: offers to complete that mission for coins, through the buy panel. It is not there
/// while its mission is done (waiting to be replaced): there is nothing to skip.
/// </summary>
public class MissionSkipPopupButton : Behaviour
{
    public SkipMission? skipMission;
    /// <summary>The 1-based mission slot.</summary>
    public int missionNumber = 1;

    [NotCopied] private int _offered = -1;

    protected override void OnEnable() => ShowOffer();

    protected override void Update() => ShowOffer();

    private void ShowOffer()
    {
        int offered = IsDone(missionNumber) ? 0 : 1;
        if (offered == _offered) return;
        _offered = offered;
        if (GetComponent<UIWidget>() is { } widget) widget.alpha = offered;
        if (GetComponent<UICollider>() is { } collider) collider.Enabled = offered == 1;
    }

    public void OnPress(bool isDown)
    {
        if (!isDown) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        // A mission already done (waiting to be replaced) is not sold again.
        if (IsDone(missionNumber)) return;
        skipMission?.SelectMission(missionNumber);
    }

    public static bool IsDone(int slot)
    {
        if (slot < 1 || slot > MissionContainer.MAX_MISSIONS) return true;
        var m = MissionContainer.currentMissions[slot - 1];
        return !m.IsAlive() || m!.completed || m.Progress() >= 1f;
    }
}

using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The race-again button's face: the day race's sprite, or in the night race its own with the countdown to the
/// next night race, dimmed while tonight's race is not available.
/// </summary>
public class FinishedPanelController : Behaviour
{
    public UISprite? normalRaceButtonSprite;
    public UISprite? nightRaceButtonSprite;
    public UILabel? countdownLabel;
    public UIWidget? nextRaceLabel;
    public UILabel? permanentBoostLabel;
    public float timer;
    public float speed = 3f;
    // The countdown shows whole seconds: its text is made again only when the second changes.
    [NotCopied] private long _countdownSecond = long.MinValue;

    protected override void Awake()
    {
        bool night = GameUIPanels.ActualScene == SceneType.Game_Night;
        normalRaceButtonSprite?.SceneObject.SetActive(!night);
        nightRaceButtonSprite?.SceneObject.SetActive(night);
        countdownLabel?.SceneObject.SetActive(night);
    }

    protected override void Update()
    {
        if (permanentBoostLabel is not null && Time.SinceStart > timer)
        {
            timer = Time.SinceStart + speed;
            permanentBoostLabel.SceneObject.SetActive(!permanentBoostLabel.SceneObject.ActiveSelf);
        }
        var daily = DailyEventController.Instance;
        if (GameUIPanels.ActualScene == SceneType.Game_Night)
        {
            bool available = daily?.IsNightRaceAvailable() == true;
            if (nightRaceButtonSprite is not null) nightRaceButtonSprite.alpha = available ? 1f : 0.3f;
            if (countdownLabel is not null) countdownLabel.alpha = available ? 0f : 1f;
            if (nextRaceLabel is not null) nextRaceLabel.alpha = available ? 1f : 0.3f;
        }
        // While the results are hidden (the whole race) the countdown makes no text; it catches up when shown.
        if (countdownLabel is null || daily is null || !countdownLabel.SceneObject.ActiveInHierarchy) return;
        long second = ArcadeServices.Now.Ticks / TimeSpan.TicksPerSecond;
        if (second == _countdownSecond) return;
        _countdownSecond = second;
        countdownLabel.text = daily.GetNightRaceFormattedCountown();
    }
}

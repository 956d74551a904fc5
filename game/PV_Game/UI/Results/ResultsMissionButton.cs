/*
 * Start finds the mission widget, Update watches its runningAnimation flag to keep the block up to
 * date, and OnPress opens the panel only when nothing blocks it. Without a mission widget the
 * button does nothing.
 */
using Pitvane.Engine;

/// <summary>
/// The results' missions button: fades the results for the missions panel, which comes in; refused while that
/// panel animates and for 1.5 s after it stops.
/// </summary>
public class ResultsMissionButton : Behaviour
{
    public const float BlockSeconds = 1.5f;

    [NotCopied] public MissionWidgetController? missionWidget;
    [NotCopied] public bool inputEnable = true;
    [NotCopied] public float blockTimer;
    [NotCopied] private bool _wasAnimating;

    protected override void Start()
    {
        missionWidget = GameUIPanels.GetMainWitget(PanelName.Mission_Panel)?.SceneObject.GetComponent<MissionWidgetController>();
        if (missionWidget is not null) missionWidget.runningAnimation = false;
    }

    protected override void Update()
    {
        bool animating = missionWidget is not null && missionWidget.runningAnimation;
        // The wait starts on the frame the animation is first seen stopped, which is why the last
        // state is kept. Stopping at 10 s refuses presses up to and including 11.5 s.
        if (animating) inputEnable = false;
        else if (_wasAnimating)
        {
            blockTimer = Time.SinceStart + BlockSeconds;
            inputEnable = true;
        }
        _wasAnimating = animating;
    }

    private void OnPress(bool isDown)
    {
        // Acts on the press, not the release. inputEnable is already true during the wait, so
        // blockTimer alone refuses then.
        if (!isDown || missionWidget is null || missionWidget.runningAnimation || !inputEnable || Time.SinceStart <= blockTimer) return;
        var gui = FinishedGUI.instance;
        ArcadeServices.Sound?.PlayButtonTapSound();
        gui?.ClickMissions();
        gui?.SceneObject.GetComponent<FinishedWidgetController>()?.HideWidget();
        missionWidget.SceneObject.SetActive(true);
        if (gui is not null) gui.activeMenu = false;
    }
}

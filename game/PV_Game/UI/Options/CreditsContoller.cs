using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The credits that replace the options screen and scroll by themselves, in the physics step: a move of
/// <see cref="movingScroll"/> every <see cref="movingPeriod"/> seconds, back to the top once the end is reached.
/// </summary>
public class CreditsContoller : Behaviour
{
    public UIWidget? creditsScreen;
    public UIScrollBar? creditsScrollBar;
    public UIScrollView? scrollView;
    /// <summary>The options screen: the options panel's own screen (else its main widget) unless the scene sets it.</summary>
    public UIWidget? optionScreen;
    public bool enableMoving;
    public float movingPeriod = 0.02f;
    public float movingScroll = -8f;
    public float movingTimer;

    public bool activeSelf => creditsScreen is not null && creditsScreen.SceneObject.ActiveSelf;

    protected override void Start()
    {
        optionScreen ??= GameUIPanels.GetPanel(PanelName.Options_Panel)?.GetComponent<OptionsPanelController>()?.optionsWindget
            ?? GameUIPanels.GetMainWitget(PanelName.Options_Panel);
        if (creditsScrollBar is not null) creditsScrollBar.value = 0f;
        SetActive(false);
    }

    public void SetActive(bool value)
    {
        if (creditsScreen is not null && creditsScreen.SceneObject.ActiveSelf != value) creditsScreen.SceneObject.SetActive(value);
        if (optionScreen is not null && optionScreen.SceneObject.ActiveSelf == value) optionScreen.SceneObject.SetActive(!value);
        if (value) StartMoving();
        else StopMoving();
    }

    public void StartMoving()
    {
        if (creditsScrollBar is not null) creditsScrollBar.value = 0f;
        movingTimer = Time.SinceStart;
        enableMoving = true;
    }

    public void StopMoving() => enableMoving = false;

    protected override void FixedUpdate()
    {
        if (!enableMoving) return;
        float now = Time.SinceStart;
        if (movingTimer < now)
        {
            scrollView?.Scroll(movingScroll);
            movingTimer = now + movingPeriod;
        }
        // Past the end the credits start again from the top.
        if (creditsScrollBar is not null && creditsScrollBar.value > 0.99f) creditsScrollBar.value = 0f;
    }
}

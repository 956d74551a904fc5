using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// What the race controller shows through the arcade's panels, on the race scenes' interface root: the intro,
/// the HUD and its popups, the end-of-race banner, the fuel-stop bars and arrows, and the hand-over to the results.
/// </summary>
public sealed class RaceInterface : Behaviour, IRaceHud, IRaceFuelHud
{
    /// <summary>The HUD's warning bars: the pit-lane timeout and the fuel-sign countdown (the HUD's first and second).</summary>
    [NotCopied] public ProgressBarWithArrows? pitTimer;
    [NotCopied] public ProgressBarWithArrows? preSign;

    [NotCopied] private bool _pitDistanceShown;

    protected override void Awake() => ArcadeServices.RaceHud = this;

    /// <summary>The fuel stop's bars and arrows are found and their loops made as the race starts, not at the first stop.</summary>
    private void PrepareFuelStop()
    {
        WarningBar(0);
        var arrows = FuelSignArrowsController.Instance;
        // Woken first: a bar finds its arrows as it wakes.
        Wake(pitTimer?.SceneObject);
        Wake(preSign?.SceneObject);
        Wake(arrows?.fuelSignArrowsWidget?.SceneObject);
        pitTimer?.PrepareLoop();
        preSign?.PrepareLoop();
        arrows?.PrepareLoop();
    }

    /// <summary>
    /// Switches a hidden part on and off again within the frame: its widgets wake now, while nothing is drawn,
    /// rather than when it is first shown.
    /// </summary>
    private static void Wake(SceneObject? part)
    {
        if (part is null || part.ActiveSelf) return;
        part.SetActive(true);
        part.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ArcadeServices.RaceHud, this)) ArcadeServices.RaceHud = null;
    }

    private static IngameGUI? Hud => IngameGUI.Instance;

    public void ShowIntro() => GameUIPanels.GetMainWitget(PanelName.Intro_Panel)?.SceneObject.SetActive(true);

    public void ShowIngame()
    {
        GameUIPanels.GetMainWitget(PanelName.Intro_Panel)?.SceneObject.SetActive(false);
        var panel = GameUIPanels.GetPanel(PanelName.Ingame_Panel);
        panel?.SetActive(true);
        GameUIPanels.GetMainWitget(panel)?.SceneObject.SetActive(true);
        Hud?.StartGuiAnimations();
        PrepareFuelStop();
    }

    public void HideIngame() => Hud?.GoOut();

    public void ShowMileStone(int lap) => Hud?.ShowMileStoneGUI(lap);

    public void ShowNearmiss() => Hud?.ShowNearMissGUI();

    public void ShowEndReason(int reason, string hint)
    {
        var finish = GameUIPanels.GetPanel(PanelName.Finish_Panel);
        var widget = finish?.Transform.Find("FinishReason Widget")?.SceneObject;
        if (widget is null) return;
        widget.SetActive(true);
        if (reason >= 0 && widget.GetComponent<EndRaceGUI>() is { } end)
            end.SetReason((EndRaceGUI.GameFinishReason)reason, ArcadeLocalization.Get(hint));
        TweenAlpha.Begin(widget, 0.5f, 1f);
    }

    public void ShowResults(bool missionDone) => FinishedGUI.ShowResults(missionDone);

    /// <summary>The icons' layer and its panel go: icons still on their way give nothing.</summary>
    public void HideMovingElements()
    {
        GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)?.SceneObject.SetActive(false);
        GameUIPanels.GetPanel(PanelName.Moving_Elements_Panel)?.SetActive(false);
    }

    public void SetPitTimer(bool shown, float value) => Bar(WarningBar(0), shown, value);

    public void SetPreSign(bool shown, float value) => Bar(WarningBar(1), shown, value);

    private ProgressBarWithArrows? WarningBar(int index)
    {
        if (!pitTimer.IsAlive() && Hud is { } hud)
        {
            var bars = hud.GetComponentsInChildren<ProgressBarWithArrows>(includeInactive: true);
            pitTimer = bars.Length > 0 ? bars[0] : null;
            preSign = bars.Length > 1 ? bars[1] : null;
        }
        return index == 0 ? pitTimer : preSign;
    }

    private static void Bar(ProgressBarWithArrows? bar, bool shown, float value)
    {
        if (bar is null) return;
        if (!shown)
        {
            if (bar.SceneObject.ActiveSelf) bar.Hide();
            return;
        }
        if (!bar.SceneObject.ActiveSelf) bar.Show();
        bar.SetValue(value);
    }

    public bool FuelArrowsShown => FuelSignArrowsController.Instance?.ActiveWidget() == true;

    public void SetFuelArrows(bool shown)
    {
        var arrows = FuelSignArrowsController.Instance;
        if (arrows is null || arrows.ActiveWidget() == shown) return;
        if (shown) arrows.Show(); else arrows.Hide();
    }

    public void SetNextPitDistance(bool shown, int yards)
    {
        var fuel = Hud?.fuelAnim;
        if (fuel is null) return;
        fuel.SetNextPitDistnace(yards);
        if (shown == _pitDistanceShown) return;
        _pitDistanceShown = shown;
        if (shown) fuel.ShowNextPitDistance(); else fuel.HideNextPitDistance();
    }
}

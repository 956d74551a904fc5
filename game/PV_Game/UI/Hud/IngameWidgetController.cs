using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The in-race panel's main widget: in night races it drops the day-race pieces and slides the night bars instead.</summary>
public sealed class IngameWidgetController : MainWidgetAnimationController
{
    public SceneObject?[] normalRaceGUI = Array.Empty<SceneObject?>();
    public UIWidget? nightRaceSlider;
    public UIWidget? nightRaceSliderInPosition;
    public UIWidget? nightRaceSliderOutPosition;

    protected override void Start()
    {
        if (GameUIPanels.ActualScene != SceneType.Game_Night) return;
        foreach (var o in normalRaceGUI) o?.SetActive(false);
        Initialize();
        if (nightRaceSlider is not null && nightRaceSliderInPosition is not null && nightRaceSliderOutPosition is not null)
            AddItem(nightRaceSlider, nightRaceSliderInPosition, nightRaceSliderOutPosition);
        SetDimensions(false, false, 1);
    }
}

using Pitvane.Engine;

/// <summary>
/// The TV box's car settings: forwards the pages' buttons to the garage and, whenever the page changes, points the
/// key navigation of the buttons around the pages at the shown page's entry buttons.
/// </summary>
public sealed class CarSettingsController : Behaviour
{
    public CarSettingsWidgetController? widgetController;
    public MainMenuGUI? mainMenuGUI;

    /// <summary>Buttons outside the pages whose up direction leads into the shown page.</summary>
    public List<GameInputNavigation> upButtons = new();

    /// <summary>Buttons outside the pages whose down direction leads into the shown page.</summary>
    public List<GameInputNavigation> downButtons = new();

    /// <summary>One entry per page.</summary>
    public List<CarSettingsTargetButton> targets = new();

    protected override void Awake()
    {
        if (widgetController is not null) widgetController.SetPageEvent += setPage;
    }

    protected override void OnDestroy()
    {
        if (widgetController.IsAlive()) widgetController!.SetPageEvent -= setPage;
    }

    public void setPage()
    {
        var page = widgetController?.ActualPage ?? 0;
        if (page < 0 || page >= targets.Count) return;
        var target = targets[page];
        foreach (var b in upButtons)
            if (b.IsAlive()) b.onUp = target.upButtonTarget?.SceneObject;
        foreach (var b in downButtons)
            if (b.IsAlive()) b.onDown = target.downButtonTarget?.SceneObject;
    }

    public void BuyEngineLevel() => mainMenuGUI?.tapBuyEngineLevel();
    public void BuyRunningGearLevel() => mainMenuGUI?.tapBuyRunningGearLevel();
    public void BuyBodyLevel() => mainMenuGUI?.tapBuyBodyLevel();
    public void SelectPaint1() => mainMenuGUI?.SelectPaint(1);
    public void SelectPaint2() => mainMenuGUI?.SelectPaint(2);
    public void SelectPaint3() => mainMenuGUI?.SelectPaint(3);
    public void SelectPaint4() => mainMenuGUI?.SelectPaint(4);
    public void SelectCarColor1() => mainMenuGUI?.SelectCarColor(1);
    public void SelectCarColor2() => mainMenuGUI?.SelectCarColor(2);
    public void SelectCarColor3() => mainMenuGUI?.SelectCarColor(3);
    public void SelectCarColor4() => mainMenuGUI?.SelectCarColor(4);
    public void SelectCarColor5() => mainMenuGUI?.SelectCarColor(5);
    public void SelectCarColor6() => mainMenuGUI?.SelectCarColor(6);
    public void SelectCarColor7() => mainMenuGUI?.SelectCarColor(7);
    public void SelectCarColor8() => mainMenuGUI?.SelectCarColor(8);
    public void SelectCarColor9() => mainMenuGUI?.SelectCarColor(9);
}

using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage panel (registered as the main menu panel): a header with the level and balances, the car view with
/// the shown car's name, tier, purchase button and page dots, and the carousel's touch area behind them. Object
/// names and paths are the garage controller's contract.
/// </summary>
[ResourceBuilder("PV_Game/Menu/MainMenuPanel")]
internal static partial class MainMenuPanelTemplate
{
    public const int Width = 720;

    public static object Build()
    {
        var panelObj = SceneObject.CreateTemplate("Main_Menu_Panel");
        panelObj.AddComponent<UIPanel>().depth = 2;
        var gui = panelObj.AddComponent<MainMenuGUI>();

        var main = ArcadeUI.Widget(panelObj, "Main Widget", Width, ArcadeStyle.RootHeight);
        // Behind everything: the area that drags the carousel.
        var touch = ArcadeUI.Widget(main.SceneObject, "CarouselTouch", Width, 760, 0, 60, 0);
        touch.SceneObject.AddComponent<UICollider>();

        Header(main.SceneObject);
        // The way back to the companion's home, under the header's left end.
        var league = ArcadeUI.Button(main.SceneObject, "CompanionButton", ArcadeStyle.ButtonTeal, "", 190, 64, -250, 455, 4,
            key: "MainMenuPanel.Companion Button");
        league.SceneObject.AddComponent<QuitButton>();
        ArcadeUI.Focusable(league.SceneObject, ButtonSelectedEffect.SelectedEffectType.MainMenu_Exit);
        RaceButtons(main.SceneObject);
        PanelButtons(main.SceneObject);
        MainWidgetSlides(main.SceneObject);
        CarView(main.SceneObject);
        PurchaseShine(main.SceneObject);
        TuningPage(main.SceneObject);
        BuyPopUp(panelObj);
        gui.comeInAndGoOutSound = true;
        return panelObj;
    }
}

using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    private static void Header(SceneObject main)
    {
        var header = ArcadeUI.Widget(main, "HeaderContainer", Width, 120, 0, 560, 1);
        ArcadeUI.Sprite(header.SceneObject, "Plate", ArcadeStyle.Panel, Width - 24, 104, 0, 0, 1, sliced: true);
        ArcadeUI.Label(header.SceneObject, "PlayerName", MainMenuGUI.PlayerName, ArcadeStyle.HeaderSize, 240, 48, -210, 18, 3, bold: true);
        var level = ArcadeUI.Label(header.SceneObject, "Level", "1", ArcadeStyle.HeaderSize, 80, 48, -280, -28, 3, color: ArcadeStyle.TrackYellow, bold: true);
        level.alignment = UILabelAlignment.Left;
        var coins = ArcadeUI.Label(header.SceneObject, "Pot", "0", ArcadeStyle.HeaderSize, 220, 48, 190, 18, 3, color: ArcadeStyle.TrackYellow, bold: true);
        coins.alignment = UILabelAlignment.Right;
        var gold = ArcadeUI.Label(header.SceneObject, "Reputation", "§0", ArcadeStyle.HeaderSize, 220, 48, 190, -28, 3, color: ArcadeStyle.Gold, bold: true);
        gold.alignment = UILabelAlignment.Right;
    }
}

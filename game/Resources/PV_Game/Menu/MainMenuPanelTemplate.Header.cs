using Pitvane.Engine;
using Pitvane.Engine.UI2D;

internal static partial class MainMenuPanelTemplate
{
    /// <summary>Height of the header band at the top of the garage, and the shade under it that frames the showroom.</summary>
    public const int HeaderHeight = 136;
    public const int HeaderShadeHeight = 210;

    /// <summary>
    /// The header: a name plate with the level bar on the left, the balances on the right, the options button at
    /// the right end and three detail lines under them; each moving piece with its In and Out marker.
    /// </summary>
    private static void Header(SceneObject main)
    {
        const float top = ArcadeStyle.RootHeight / 2f;
        // The shade stays put (the header fades in over 2 s): the ring's far cars never show at the top edge.
        ArcadeUI.Sprite(main, "HeaderShade", ArcadeGarageArt.HeaderShade, Width + 8, HeaderShadeHeight, 0, top - HeaderShadeHeight / 2f, 1);

        var header = ArcadeUI.Widget(main, "HeaderContainer", Width, HeaderHeight, 0, top - HeaderHeight / 2f - 2, 2);
        header.SceneObject.AddComponent<HeaderContainerAnim>();
        var h = header.SceneObject;

        Piece(h, "Left", ArcadeGarageArt.HeaderPlate, 320, 108, -190, 4, 3, "Left", -420, 0, sliced: true);
        Piece(h, "Right", ArcadeGarageArt.HeaderPlate, 250, 108, 115, 4, 3, "Right", 0, 160, sliced: true);

        var nameBox = ArcadeUI.Widget(h, "PlayerNameBG", 276, 44, -190, 28, 5);
        var name = ArcadeUI.Label(nameBox.SceneObject, "PlayerName", MainMenuGUI.PlayerName, ArcadeStyle.HeaderSize, 276, 44, 0, 0, 6, bold: true);
        name.alignment = UILabelAlignment.Left;

        var barWidget = ArcadeUI.Widget(h, "LevelProgressBar", 210, 20, -157, -22, 5);
        var bar = barWidget.SceneObject.AddComponent<UIProgressBar>();
        ArcadeUI.Sprite(barWidget.SceneObject, "Background", ArcadeGarageArt.BarTrack, 214, 24, 0, 0, 5, sliced: true);
        var fill = ArcadeUI.Sprite(barWidget.SceneObject, "Foreground", ArcadeGarageArt.Line, 206, 14, 0, 0, 6, ArcadeStyle.TrackYellow, sliced: true);
        fill.pivot = UIPivot.Left;
        fill.Transform.LocalPosition = new System.Numerics.Vector3(-103, 0, 0);
        bar.foregroundWidget = fill;
        var level = ArcadeUI.Label(barWidget.SceneObject, "LevelNumber", "1", ArcadeStyle.HeaderSize, 52, 44, -136, 0, 6, ArcadeStyle.TrackYellow, bold: true);
        level.alignment = UILabelAlignment.Center;

        var coins = ArcadeUI.Label(h, "MoneyLabel", "0", ArcadeStyle.HeaderSize, 190, 44, 135, 28, 6, ArcadeStyle.TrackYellow, bold: true);
        coins.alignment = UILabelAlignment.Right;
        ArcadeUI.Sprite(coins.SceneObject, "CoinIcon", ArcadeStyle.CoinIcon, 34, 34, -116, 0, 6);
        var gold = ArcadeUI.Label(h, "CurrencyLabel", "§0", ArcadeStyle.HeaderSize, 226, 44, 117, -22, 6, ArcadeStyle.Gold, bold: true);
        gold.alignment = UILabelAlignment.Right;

        var options = Piece(h, "Options", ArcadeStyle.ButtonTeal, 92, 92, 300, 4, 4, "Options", 220, 0, sliced: true);
        options.SceneObject.AddComponent<UICollider>();
        options.SceneObject.AddComponent<OptionsButton>();
        ArcadeUI.Sprite(options.SceneObject, "Icon", ArcadeGarageArt.OptionsIcon, 54, 54, 0, 2, 5);

        var line = Piece(h, "whiteLine", ArcadeGarageArt.Line, 690, 6, 0, -60, 3, "whiteLine", -760, 0, sliced: true);
        line.color = new Color(1f, 1f, 1f, 0.85f);
        Piece(h, "Detail0", ArcadeGarageArt.Line, 170, 10, -250, -60, 4, "Detail0", -520, 0, sliced: true).color = ArcadeStyle.SignalOrange;
        Piece(h, "Detail1", ArcadeGarageArt.Line, 130, 10, 250, -60, 4, "Detail1", 520, 0, sliced: true).color = ArcadeStyle.SteelLight;
    }

    /// <summary>A staged piece with its invisible "In" marker at its place and its "Out" marker shifted by (dx, dy).</summary>
    private static UISprite Piece(SceneObject parent, string name, string sprite, int w, int h, float x, float y, int depth,
        string markerName, float dx, float dy, bool sliced = false)
    {
        var piece = ArcadeUI.Sprite(parent, name, sprite, w, h, x, y, depth, sliced: sliced);
        SpriteMarker(parent, markerName + "In", w, h, x, y);
        SpriteMarker(parent, markerName + "Out", w, h, x + dx, y + dy);
        return piece;
    }

    /// <summary>An invisible sprite (no atlas) that marks a place and a size.</summary>
    private static UISprite SpriteMarker(SceneObject parent, string name, int w, int h, float x, float y)
    {
        var m = ArcadeUI.Node(parent, name, x, y).AddComponent<UISprite>();
        m.SetDimensions(w, h);
        return m;
    }
}

using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The credits that take the options screen's place: a title and the credits text rolling up through a clipped
/// window in a loop, with a thin scroll bar beside it. Blank space above and below the text lets it enter from
/// the bottom and leave at the top before it starts again.
/// </summary>
[ResourceBuilder(PATH)]
internal static class CreditsPanelTemplate
{
    public const string PATH = "PV_Game/UI/Credits Panel";

    private const int WindowWidth = 540, WindowHeight = 500;


    /// <summary>Our own credits: the app's makers by role, the tools and the libraries it stands on.</summary>
    internal const string Text =
        "[FBDC1C]PITVANE ARCADE[-]\n\n" +
        "[BBBBBB]Made by[-]\nThe Pitvane team\n\n" +
        "[BBBBBB]Game design[-]\nPitvane arcade crew\n\n" +
        "[BBBBBB]Programming[-]\nPitvane engine and game crew\n\n" +
        "[BBBBBB]Art[-]\nDrawn in code: cars, tracks,\nicons and panels\n\n" +
        "[BBBBBB]Sound[-]\nSynthesized engines, crowds\nand jingles\n\n" +
        "[BBBBBB]Built with[-]\n.NET, Raylib-cs, SkiaSharp,\nNVorbis\n\n" +
        "[BBBBBB]Type[-]\nDejaVu Sans\n\n" +
        "[BBBBBB]Thanks[-]\nEvery Torvex fan who races\nthe night and the day\n\n" +
        "[FBDC1C]See you on the track![-]";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Credits Panel", 31);
        var credits = root.AddComponent<CreditsContoller>();
        var screen = ArcadeUI.Widget(root, "Credits Screen", 620, 720, 0, 100, 1);
        credits.creditsScreen = screen;
        var s = screen.SceneObject;
        ArcadeUI.Label(s, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 320, 4, ArcadeStyle.TrackYellow, bold: true, key: "Options.Credits");

        var window = ArcadeUI.Node(s, "Scroll", -10, 20);
        var clip = window.AddComponent<UIPanel>();
        clip.depth = 32;
        clip.clipping = true;
        clip.baseClipRegion = new Vector4(0, 0, WindowWidth, WindowHeight);
        // The text sits in the middle of a label with blank room at both ends: it rolls in from low in the window
        // and up out of it before the loop starts again.
        const int textHeight = 1200;
        int labelHeight = textHeight + 2 * (WindowHeight * 3 / 5);
        var text = ArcadeUI.Label(window, "Text", Text, ArcadeStyle.HeaderSize, WindowWidth, labelHeight, 0,
            WindowHeight / 2f - labelHeight / 2f, 2);
        text.overflowMethod = UILabelOverflow.ClampContent;
        var view = window.AddComponent<UIScrollView>();
        // Two units a move: about fifty units a second.
        view.scrollWheelFactor = 0.25f;
        credits.scrollView = view;

        var track = ArcadeUI.Sprite(s, "Scroll Bar", ArcadeStyle.White1, 8, WindowHeight, 284, 20, 3, new Color(1, 1, 1, 0.15f));
        ArcadeUI.Sprite(track.SceneObject, "Foreground", ArcadeStyle.White1, 8, 60, 0, 0, 4, ArcadeStyle.TrackYellow);
        var bar = track.SceneObject.AddComponent<UIScrollBar>();
        bar.fillDirection = UIFillDirection.TopToBottom;
        view.verticalScrollBar = bar;
        credits.creditsScrollBar = bar;
        return root;
    }
}

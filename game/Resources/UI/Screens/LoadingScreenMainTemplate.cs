/*
 * Builds the boot loading view as a tree of scene objects and returns its root. Build lays out the
 * artwork, bar, texts and legal line first, then adds LoadingScreenMain to the root and hands it
 * references to the parts that change. Nothing moves here: the view starts with the normal logo
 * showing, an empty bar, a blank status and 0%, and later changes go through those references.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>The boot loading screen: logo, then the loading logo with the progress bar, status line and percentage.</summary>
[ResourceBuilder("UI/Screens/LoadingScreenMain")]
public static class LoadingScreenMainTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("LoadingScreenMain", animated: false);
        var t = root.Transform;
        UiKit.Backdrop(t);

        // Spans -100 to 220 around the centre, while the loading logo spans 40 to 240. The two
        // overlap, so just one of them starts active.
        var normal = UiKit.Box(t, "NormalLogo", new Vector2(0.5f, 0.5f), new Vector2(960f, 320f), new Vector2(0f, 60f));
        UiKit.Fill(normal, CompanionStyle.White).Sprite = LogoArt.Create(960, 320, compact: false);

        var loadingLogo = UiKit.Box(t, "LoadingLogo", new Vector2(0.5f, 0.5f), new Vector2(600f, 200f), new Vector2(0f, 140f));
        UiKit.Fill(loadingLogo, CompanionStyle.White).Sprite = LogoArt.Create(600, 200, compact: true);
        loadingLogo.SceneObject.SetActive(false);

        var bar = UiKit.Box(t, "LoadingBar", new Vector2(0.5f, 0.5f), new Vector2(1200f, 28f), new Vector2(0f, -120f));
        UiKit.Fill(bar, CompanionStyle.SteelDark);
        var fill = UiKit.Fill(UiKit.Rect(bar, "Fill", Vector2.Zero, Vector2.One, new Vector2(4f, 4f), new Vector2(-4f, -4f)), CompanionStyle.TrackYellow);
        // Filled mode makes FillAmount decide how much of the image is drawn, from 0 for none to 1
        // for the full width. At 0.5, half of the 1192 units inside the 4-unit border is yellow.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        // The percentage sits 60 above the bar's centre, and -120 + 60 = -60 is this line's height
        // too, so both read as one row. Move them together.
        var status = UiKit.Label(UiKit.Box(t, "LoadingStatus", new Vector2(0.5f, 0.5f), new Vector2(1200f, 60f), new Vector2(0f, -60f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.MiddleLeft);
        // The percentage sits on the bar, so it shows with it.
        var percent = UiKit.Label(UiKit.Box(bar, "LoadingProgress", new Vector2(1f, 0.5f), new Vector2(240f, 60f), new Vector2(-120f, 60f)),
            "0%", CompanionStyle.BodySize, CompanionStyle.TrackYellow, TextAnchor.MiddleRight);

        var legal = UiKit.Rect(t, "LegalText", Vector2.Zero, new Vector2(1f, 0f), new Vector2(80f, 30f), new Vector2(-80f, 90f));
        UiKit.Label(legal, "Torvex league content is sample data for this app.", CompanionStyle.CaptionSize, CompanionStyle.SteelLight);

        var screen = root.AddComponent<LoadingScreenMain>();

        screen._normalLogo = normal.SceneObject;
        screen._loadingLogo = loadingLogo.SceneObject;
        // The screen gets the yellow fill rather than the bar's box, so progress leaves the dark
        // track whole.
        screen._loadingBar = fill;
        screen._loadingStatusText = status;
        screen._loadingProgressText = percent;
        screen._legalText = legal.SceneObject;
        return root;
    }
}

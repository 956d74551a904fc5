/*
 * Builds the page shown while a video plays in the web browser, in an ordinary and a welcome form
 * that share one layout. The parameterless Build makes the ordinary form by calling the overload,
 * whose flag picks the heading, the button caption and whether the screen is given the welcome
 * video's id. The card, spinner and failure notice are all created up front, the last two
 * inactive. NewsArticleScreen then receives references to them, so it can switch between states
 * without building anything.
 */
using System.Numerics;
using Mireth.Project.Defines;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The video page: under the top menu bar, the web view's place says the video plays in the browser (with the
/// page's address), a spinner turns while the page is handed over, and a notice shows when it would not open.
/// </summary>
[ResourceBuilder("UI/Screens/NewsArticleScreen")]
public static class NewsArticleScreenTemplate
{
    public static object Build() => Build("NewsArticleScreen", welcome: false);

    /// <summary>
    /// Name becomes the root's name, and welcome changes wording and screen values but no
    /// positions, so a layout change here affects both forms.
    /// </summary>
    public static SceneObject Build(string name, bool welcome)
    {
        var root = UiKit.ViewTemplate(name);
        var t = root.Transform;
        UiKit.Backdrop(t);
        var centre = new Vector2(0.5f, 0.5f);

        // Stretches over the whole view except a strip of BarHeight at the top, which keeps the
        // card clear of the menu bar. The card is a child, so it is centred in this area and not
        // in the full view.
        var webRect = UiKit.Rect(t, "WebView", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -VideoScreens.BarHeight));
        var web = webRect.SceneObject.AddComponent<WebView>();
        var card = UiKit.Box(webRect, "Card", centre, new Vector2(1560f, 560f), new Vector2(0f, -20f));
        UiKit.Fill(card, CompanionStyle.DeepTeal);
        UiKit.Fill(UiKit.Box(card, "Browser", new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -130f)), CompanionStyle.TrackYellow)
            .Sprite = VideoArt.Browser();
        UiKit.Label(UiKit.Box(card, "Heading", new Vector2(0.5f, 0.5f), new Vector2(1160f, 64f), new Vector2(0f, -10f)),
            welcome ? "YOUR WELCOME VIDEO IS PLAYING IN YOUR BROWSER" : "YOUR VIDEO IS PLAYING IN YOUR BROWSER",
            CompanionStyle.HeaderSize, CompanionStyle.White).FontStyle = FontStyle.Bold;
        UiKit.Label(UiKit.Box(card, "Hint", new Vector2(0.5f, 0.5f), new Vector2(1160f, 50f), new Vector2(0f, -80f)),
            "Watch it there, then come back here.", CompanionStyle.BodySize, CompanionStyle.SteelLight);
        // Starts blank; the screen writes the page's address through _videoUrl.
        var address = UiKit.Label(UiKit.Box(card, "Address", new Vector2(0.5f, 0f), new Vector2(1480f, 70f), new Vector2(0f, 70f)),
            string.Empty, CompanionStyle.CaptionSize, CompanionStyle.SteelLight);

        // A child of the view rather than of the web view, so it can be shown or hidden without
        // touching the card.
        var spinner = UiKit.Box(t, "Spinner", centre, new Vector2(120f, 120f), new Vector2(0f, -75f));
        UiKit.Fill(spinner, CompanionStyle.TrackYellow).Sprite = VideoArt.Ring();
        spinner.SceneObject.SetActive(false);

        var failed = UiKit.Box(t, "Failed", centre, new Vector2(1240f, 300f), new Vector2(0f, -75f));
        UiKit.Fill(failed, CompanionStyle.DeepTeal);
        UiKit.Label(UiKit.Box(failed, "Heading", centre, new Vector2(1160f, 64f), new Vector2(0f, 50f)),
            "THE VIDEO COULD NOT BE OPENED", CompanionStyle.HeaderSize, CompanionStyle.SignalOrange).FontStyle = FontStyle.Bold;
        UiKit.Label(UiKit.Box(failed, "Hint", centre, new Vector2(1160f, 90f), new Vector2(0f, -40f)),
            "Please check your connection and that a web browser is set up, then try again.", CompanionStyle.BodySize, CompanionStyle.SteelLight);
        failed.SceneObject.SetActive(false);

        // The position is the button's centre: 70 below the bar with a height of 80 leaves a gap
        // of 30, and 180 less half of 240 puts its left edge at 60.
        var back = UiKit.Button(t, "BackButton", welcome ? "CONTINUE" : "BACK", new Vector2(0f, 1f), new Vector2(240f, 80f),
            new Vector2(180f, -VideoScreens.BarHeight - 70f));

        var screen = root.AddComponent<NewsArticleScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = VideoScreens.TopMenuBar();
        screen._backButton = back;
        screen._webView = web;
        screen._videoUrl = address;
        screen._spinner = spinner.SceneObject;
        screen._failedObject = failed.SceneObject;
        // The ordinary form sets neither value, so its video id has to reach the screen by another
        // route.
        if (welcome)
        {
            screen.IsFTUXVideo = true;
            screen.VideoId = NetworkConstants.FTUX_VIDEO_ID;
        }
        return root;
    }
}

/*
 * Builds a small panel by hand under an arcade UI root, captures it in English, then switches the
 * language, slides the button and captures it again. Drive does this on the window thread and
 * returns both pictures with the texts, boxes and button positions measured along the way. The
 * test method then compares these values after the window has been cleaned up. The order in Drive
 * matters: whatever describes the English state has to be read before the language changes.
 */
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;

namespace Pitvane.Desktop.Tests.Arcade;

/// <summary>The arcade toolkit in the portrait window: a panel with localized labels, the gold icon inline, a tween moving a button.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArcadeToolkitWindowTests(WindowFixture window)
{
    private sealed record Outcome(FrameCapture English, FrameCapture Magyar, string EnglishTitle, string MagyarTitle,
        Rect Gold, Rect Title, float ButtonStartX, float ButtonEndX);

    [DisplayFact]
    public void A_panel_shows_its_labels_in_both_languages_the_gold_sign_as_its_icon_and_a_tween_moves_a_button()
    {
        var r = InPortrait(window, Drive);
        r.English.SavePng(ShotPath("arcade-toolkit-english.png"));
        r.Magyar.SavePng(ShotPath("arcade-toolkit-magyar.png"));

        Assert.Equal("Night race", r.EnglishTitle);
        Assert.Equal("Éjszakai futam", r.MagyarTitle);
        Assert.True(r.English.Height > r.English.Width, "the window is portrait");
        // The panel's teal fills most of its rectangle; the background stays navy.
        Assert.True(Count(r.English, ArcadeStyle.DeepTeal, 6) > 100_000, "the panel is drawn");
        Assert.True(Close(ArcadeStyle.NightNavy, r.English.GetPixel(4, 4), 4), "navy background");
        // "§" is drawn as the gold bars, not as a white glyph.
        var g = r.Gold;
        int gold = Count(r.English, ArcadeStyle.Gold, 24, (int)g.x, (int)g.y, (int)g.width, (int)g.height);
        Assert.True(gold > 150, $"gold icon pixels: {gold}");
        // The same box is searched for white, because a font glyph in place of the icon would
        // still leave the text itself correct.
        int white = Count(r.English, ArcadeStyle.White, 20, (int)g.x, (int)g.y, (int)g.width, (int)g.height);
        Assert.True(white < 20, $"white glyph pixels where the icon is: {white}");
        // The title reads differently in the two languages.
        var t = r.Title;
        // A pixel differs when at least one of its channels is more than 30 apart, which ignores
        // faint differences at the glyph edges.
        int diff = 0;
        for (int y = (int)t.y; y < (int)t.yMax; y++)
        for (int x = (int)t.x; x < (int)t.xMax; x++)
            if (!Close(r.English.GetPixel(x, y), r.Magyar.GetPixel(x, y), 30)) diff++;
        Assert.True(diff > 300, $"pixels that differ between the titles: {diff}");
        // The yellow button moved right by its tween's 400 units (320 pixels at this size).
        Assert.InRange(r.ButtonEndX - r.ButtonStartX, 280f, 360f);
    }

    private static Outcome Drive(DesktopHost host)
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.ClearColor = ArcadeStyle.NightNavy;

        var root = ArcadeRoot();
        var rootObj = root.SceneObject;
        var table = UI2DSystem.For(host.Engine).Localization;
        // The window is shared between tests, so texts left by an earlier one are dropped before
        // the language is chosen.
        table.Clear();
        ArcadeLocalization.Language = "English";

        var panel = ArcadeUI.Panel(rootObj, "Panel", 1);
        ArcadeUI.Sprite(panel.SceneObject, "Shadow", ArcadeStyle.Shadow, 640, 540, 0, 142, 0, sliced: true);
        // At 0.8 pixels per unit the plate covers about 480 by 400, or 192,000 pixels, so the
        // test's floor of 100,000 leaves room for what is drawn over it.
        ArcadeUI.Sprite(panel.SceneObject, "Plate", ArcadeStyle.Panel, 600, 500, 0, 150, 1, sliced: true);
        var title = ArcadeUI.Label(panel.SceneObject, "Title", "", ArcadeStyle.TitleSize, 560, 70, 0, 340, 3, bold: true,
            key: "BuyPanel.Start Night Race.Title");
        var gold = ArcadeUI.Label(panel.SceneObject, "Gold", "§ 250", ArcadeStyle.TitleSize, 300, 70, 0, 200, 3,
            color: ArcadeStyle.TrackYellow, bold: true);
        // Left alignment puts the icon at the label's left edge, which the measured gold box
        // relies on.
        gold.alignment = UILabelAlignment.Left;
        var button = ArcadeUI.Button(panel.SceneObject, "Buy", ArcadeStyle.ButtonYellow, "", 220, 90, -200, -20, 4, key: "BuyPanel.Buy");

        for (int i = 0; i < 3; i++) host.RunFrame();
        var english = Capture(host);
        // Read now, because the keyed label gives its Magyar text once the language changes.
        string englishTitle = title.text;
        // The left 45% of the 300-unit label is 135 units, enough to hold the leading icon.
        var goldBox = ScreenBox(root, gold, 0, 0.45f);
        var titleBox = ScreenBox(root, title, 0, 1f);
        float startX = root.WorldToScreen(button.worldCenter).X;

        ArcadeLocalization.Language = "Magyar";
        // From x -200 to 200 is 400 units in 0.4 seconds. Running 0.6 seconds leaves the button at
        // rest before the second capture and the reading of its end position.
        TweenPosition.Begin(button.SceneObject, 0.4f, new Vector3(200, -20, 0));
        RunFor(host, 0.6);
        var magyar = Capture(host);
        float endX = root.WorldToScreen(button.worldCenter).X;
        return new Outcome(english, magyar, englishTitle, title.text, goldBox, titleBox, startX, endX);
    }

    /// <summary>A share of a label's rectangle on the screen, from its left edge.</summary>
    private static Rect ScreenBox(UIRoot root, UIWidget w, float from, float share)
    {
        // Corners 0 and 2 are opposite, which is enough for a widget that is not turned. Both
        // fractions count from the left edge, so share is where the box ends, not its width: 0.2
        // and 0.5 would give the part from 20% to 50%. The height is kept whole.
        var c = w.worldCorners;
        var a = root.WorldToScreen(c[0]);
        var b = root.WorldToScreen(c[2]);
        float x0 = a.X + (b.X - a.X) * from, x1 = a.X + (b.X - a.X) * share;
        return Rect.MinMax(x0, a.Y, x1, b.Y);
    }
}

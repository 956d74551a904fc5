/*
 * Builds the driver page as a tree of UI objects and hands its parts to a DriverDetailsScreen
 * component. Build lays out a portrait column and an info column, both measured down from
 * PageKit.ContentTop, with Picture making the images and Fact the captioned rows. Names, facts and
 * pictures start blank, and the component holds the references through which they can be filled.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// A driver's page: the full-body picture on a raised panel at the left with the number and series icon, the name
/// as a two-line title at the right, the three facts, and the favourite button in track yellow.
/// </summary>
[ResourceBuilder("UI/Screens/DriverDetailsScreen")]
public static class DriverDetailsScreenTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("DriverDetailsScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);
        var page = root.AddComponent<DriverDetailsScreen>();
        page.SetInitialInputEnabled(true);
        page._topMenuBarGameObject = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
        page._backButton = PageKit.BackButton(t);

        // The column ends at 42% of the width, where the info column begins. Its top is 90 below
        // ContentTop because the back chip takes the first 64, which leaves a gap of 26.
        var portrait = UiKit.Rect(t, "Portrait", new Vector2(0f, 0f), new Vector2(0.42f, 1f), new Vector2(80f, 60f), new Vector2(0f, -PageKit.ContentTop - 90f));
        PageKit.Panel(portrait, CompanionStyle.DeepTeal);
        page._driverImage = Picture(UiKit.Rect(portrait, "Driver", Vector2.Zero, Vector2.One, new Vector2(30f, 20f), new Vector2(-30f, -20f)));
        page._driverNumberImage = Picture(UiKit.Box(portrait, "Number", new Vector2(0f, 1f), new Vector2(150f, 150f), new Vector2(100f, -100f)));
        page._driverSeriesImage = Picture(UiKit.Box(portrait, "Series", new Vector2(1f, 1f), new Vector2(180f, 90f), new Vector2(-115f, -70f)));

        var info = UiKit.Rect(t, "Info", new Vector2(0.42f, 0f), Vector2.One, new Vector2(80f, 60f), new Vector2(-100f, -PageKit.ContentTop - 90f));
        page._titleLabel1 = UiKit.Label(UiKit.Rect(info, "FirstName", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -70f), Vector2.Zero),
            string.Empty, CompanionStyle.HeaderSize, CompanionStyle.SteelLight, TextAnchor.MiddleLeft);
        // Spans 65 to 185 below the column's top, so it starts 5 units inside the first name's
        // 70-unit box; the yellow rule follows 7 units lower, at 192.
        var last = UiKit.Label(UiKit.Rect(info, "LastName", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -185f), new Vector2(0f, -65f)),
            string.Empty, CompanionStyle.TitleSize + 16, CompanionStyle.White, TextAnchor.MiddleLeft);
        last.FontStyle = FontStyle.Bold;
        page._titleLabel2 = last;
        UiKit.Fill(UiKit.Rect(info, "Rule", new Vector2(0f, 1f), new Vector2(0.6f, 1f), new Vector2(0f, -196f), new Vector2(0f, -192f)), CompanionStyle.TrackYellow);

        page._homeTownText = Fact(info, "HomeTown", "HOMETOWN", 0);
        page._birthdayText = Fact(info, "Birthday", "BIRTHDAY", 1);
        page._rookieYearText = Fact(info, "RookieYear", "TORVEX ROOKIE YEAR", 2);

        // An x offset of half the 560 width puts the left edge flush with the column.
        var favourite = UiKit.Box(info, "FavoriteButton", new Vector2(0f, 0f), new Vector2(560f, 110f), new Vector2(280f, 95f));
        var fill = PageKit.Panel(favourite, CompanionStyle.TrackYellow, raycast: true);
        var button = favourite.SceneObject.AddComponent<Button>();
        button.TargetGraphic = fill;
        var caption = UiKit.Label(UiKit.Rect(favourite, "Text", Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-100f, 0f)),
            DriverDetailsScreen.SetAsFavouriteText, CompanionStyle.BodySize + 4, CompanionStyle.NightNavy, TextAnchor.MiddleLeft);
        caption.FontStyle = FontStyle.Bold;
        page._favoriteDriverButton = button;
        page._favoriteDriverbuttonArrowImage = PageKit.Icon(favourite, "Arrow", MenuIcons.Glyph.Arrow, new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-60f, 0f), CompanionStyle.NightNavy);
        // The check sits exactly where the arrow does, so just one of them should be active at a
        // time; the arrow is the one shown at first.
        page._favoriteDriverbuttonCheckmarkImage = PageKit.Icon(favourite, "Check", MenuIcons.Glyph.Check, new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-60f, 0f), CompanionStyle.NightNavy);
        page._favoriteDriverbuttonCheckmarkImage.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Keeping the aspect lets pictures of different shapes fit the given box without being
    /// stretched.
    /// </summary>
    private static Image Picture(RectTransform rt)
    {
        var image = UiKit.Fill(rt, CompanionStyle.White);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A fact: a small caption over its value, one row of three.</summary>
    private static Text Fact(Transform parent, string name, string caption, int row)
    {
        // Rows are 110 tall and step down by 120, leaving 10 between them: row 0 spans 240 to 350
        // below the top, row 2 spans 480 to 590.
        float top = -240f - row * 120f;
        var rt = UiKit.Rect(parent, name, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, top - 110f), new Vector2(0f, top));
        UiKit.Label(UiKit.Rect(rt, "Caption", new Vector2(0f, 0.58f), Vector2.One), caption, CompanionStyle.CaptionSize, CompanionStyle.SteelLight, TextAnchor.MiddleLeft);
        // The value label is returned for the page to fill, while the caption stays fixed.
        return UiKit.Label(UiKit.Rect(rt, "Value", Vector2.Zero, new Vector2(1f, 0.62f)), string.Empty, CompanionStyle.HeaderSize, CompanionStyle.White, TextAnchor.MiddleLeft);
    }
}

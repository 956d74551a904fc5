/*
 * Builds a track's page: picture and logo on the left, description and facts on the right. Build
 * puts TrackDetailsScreen on the root, TrackDetailsStatsPanel on the body and TrackFactControl on
 * the facts area, each holding references to the parts it fills. The page therefore reaches a fact
 * through the panel and then the control. Texts start blank, and the images have no sprite yet.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls.DetailsControls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>A track's page: the name as the title, the overview picture with the logo on a raised panel, the description and five facts.</summary>
[ResourceBuilder("UI/Screens/TrackDetailsScreen")]
public static class TrackDetailsScreenTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("TrackDetailsScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);
        var page = root.AddComponent<TrackDetailsScreen>();
        page.SetInitialInputEnabled(true);
        page._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
        page._backButton = PageKit.BackButton(t);
        // The equal margins of 300 keep the title centred in the view and clear of the back
        // button.
        var title = UiKit.Label(UiKit.Rect(t, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(300f, -PageKit.ContentTop - 70f), new Vector2(-300f, -PageKit.ContentTop + 6f)),
            string.Empty, CompanionStyle.HeaderSize + 8, CompanionStyle.White);
        title.FontStyle = FontStyle.Bold;
        page._titleText = title;

        var body = UiKit.Rect(t, "Details", Vector2.Zero, Vector2.One, new Vector2(80f, 60f), new Vector2(-80f, -PageKit.ContentTop - 100f));
        var panel = body.SceneObject.AddComponent<TrackDetailsStatsPanel>();
        panel._layout = body.SceneObject.AddComponent<LayoutElement>();
        page._trackDetails = panel;

        // The picture takes the left 48% and the text starts at 52%, leaving a gutter of 4%.
        // Inside it, the overview has the upper 76% and the logo the rest.
        var picture = UiKit.Rect(body, "Picture", Vector2.Zero, new Vector2(0.48f, 1f));
        PageKit.Panel(picture, CompanionStyle.DeepTeal);
        panel._trackOverviewImage = Picture(UiKit.Rect(picture, "Overview", new Vector2(0f, 0.24f), Vector2.One, new Vector2(30f, 0f), new Vector2(-30f, -30f)));
        panel._trackLogoImage = Picture(UiKit.Rect(picture, "Logo", Vector2.Zero, new Vector2(1f, 0.24f), new Vector2(120f, 24f), new Vector2(-120f, -8f)));

        var text = UiKit.Rect(body, "Text", new Vector2(0.52f, 0f), Vector2.One);
        var description = UiKit.Label(UiKit.Rect(text, "Description", new Vector2(0f, 0.56f), Vector2.One), string.Empty, CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.UpperLeft);
        panel._detailedDescriptionText = description;
        // Both anchors share the height 0.53, so the offset alone gives the line its thickness of
        // 4. It sits between the description, which ends at 0.56, and the facts, which start at
        // 0.5.
        UiKit.Fill(UiKit.Rect(text, "Rule", new Vector2(0f, 0.53f), new Vector2(0.5f, 0.53f), Vector2.Zero, new Vector2(0f, 4f)), CompanionStyle.TrackYellow);

        var facts = UiKit.Rect(text, "Facts", Vector2.Zero, new Vector2(1f, 0.5f));
        var control = facts.SceneObject.AddComponent<TrackFactControl>();
        panel._trackFact = control;
        control._locationText = Fact(facts, "LOCATION", 0, 0);
        control._lengthText = Fact(facts, "LENGTH", 1, 0);
        // The field the template calls capacity shows the track type.
        control._capacityText = Fact(facts, "TYPE", 0, 1);
        control._openingText = Fact(facts, "OPENED", 1, 1);
        // Five facts fill a grid of six cells, so the lower right one stays empty.
        control._bankingText = Fact(facts, "BANKING IN TURNS", 0, 2);
        return root;
    }

    /// <summary>
    /// Makes an image that keeps its sprite's proportions, so pictures of different shapes fit the
    /// frame without being stretched.
    /// </summary>
    private static Image Picture(RectTransform rt)
    {
        var image = UiKit.Fill(rt, CompanionStyle.White);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A caption over a value in a grid of two columns and three rows.</summary>
    private static Text Fact(Transform parent, string caption, int column, int row)
    {
        // Rows count from the top but anchors from the bottom, hence the subtraction from 1.
        // Column 1, row 1 gives a cell from (0.5, 1/3) to (1, 2/3). A row above 2 would fall below
        // the facts area.
        var min = new Vector2(column * 0.5f, 1f - (row + 1) / 3f);
        var max = new Vector2(column * 0.5f + 0.5f, 1f - row / 3f);
        var cell = UiKit.Rect(parent, caption, min, max);
        UiKit.Label(UiKit.Rect(cell, "Caption", new Vector2(0f, 0.55f), Vector2.One), caption, CompanionStyle.CaptionSize, CompanionStyle.SteelLight, TextAnchor.LowerLeft);
        // Only the value's label is returned, as the caption above it is fixed.
        return UiKit.Label(UiKit.Rect(cell, "Value", Vector2.Zero, new Vector2(1f, 0.55f)), string.Empty, CompanionStyle.BodySize + 6, CompanionStyle.White, TextAnchor.UpperLeft);
    }
}

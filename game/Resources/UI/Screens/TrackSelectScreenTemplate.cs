/*
 * Builds the template object for choosing a track, registered under the path in the
 * ResourceBuilder attribute. Build creates the hierarchy from back to front and stores the
 * controls in fields of the TrackSelectScreen component, so the screen can reach them without
 * searching by name. No track data is filled in: the name labels start empty, and Card makes a
 * single sample card that the screen receives as its item template.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The track list: the selected track's name over two lines, a carousel of track cards (layout and logo on a
/// raised panel, a spinner until the pictures arrive) and a yellow button that opens the selected track.
/// </summary>
[ResourceBuilder("UI/Screens/TrackSelectScreen")]
public static class TrackSelectScreenTemplate
{
    /// <summary>
    /// Serves as both the carousel's item size and the size of the card itself; the two have to
    /// agree, or the carousel's spacing no longer fits the cards.
    /// </summary>
    public static readonly Vector2 ItemSize = new(440f, 440f);

    public static object Build()
    {
        var root = UiKit.ViewTemplate("TrackSelectScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);
        var screen = root.AddComponent<TrackSelectScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
        screen._backButton = PageKit.BackButton(t);

        // Offsets from the top edge give a strip 150 high, starting ContentTop below it and inset
        // 300 on both sides. The labels inside overlap a little: First starts at 0.55 and Second
        // ends at 0.6, which is 7.5 of the 150 units.
        var info = UiKit.Rect(t, "TrackInfo", new Vector2(0f, 1f), Vector2.One, new Vector2(300f, -PageKit.ContentTop - 150f), new Vector2(-300f, -PageKit.ContentTop));
        var control = info.SceneObject.AddComponent<TrackInfoControl>();
        control._firstTextField = UiKit.Label(UiKit.Rect(info, "First", new Vector2(0f, 0.55f), Vector2.One), string.Empty, CompanionStyle.HeaderSize, CompanionStyle.SteelLight);
        var second = UiKit.Label(UiKit.Rect(info, "Second", Vector2.Zero, new Vector2(1f, 0.6f)), string.Empty, CompanionStyle.TitleSize, CompanionStyle.White);
        second.FontStyle = FontStyle.Bold;
        control._lastTextField = second;
        screen._trackInfo = control;

        var carousel = CarouselKit.Build(t, "Carousel", new Vector2(0.5f, 0.5f), new Vector2(1800f, 560f), new Vector2(0f, -70f), ItemSize, 60f, endScale: 1.15f, startAlpha: 0.55f);
        screen._carousel = carousel;
        // The sample hangs under the screen root, not in the carousel, and is switched off at once
        // so that it does not show up as an empty card.
        screen._favouriteDriverItemTemplate = Card(t);
        screen._favouriteDriverItemTemplate.SceneObject.SetActive(false);

        var select = UiKit.Box(t, "SelectButton", new Vector2(0.5f, 0f), new Vector2(460f, 100f), new Vector2(0f, 90f));
        var fill = PageKit.Panel(select, CompanionStyle.TrackYellow, raycast: true);
        var button = select.SceneObject.AddComponent<Button>();
        button.TargetGraphic = fill;
        UiKit.Label(UiKit.Rect(select, "Text", Vector2.Zero, Vector2.One), "VIEW TRACK", CompanionStyle.BodySize + 4, CompanionStyle.NightNavy).FontStyle = FontStyle.Bold;
        screen._selectButton = button;
        screen._emptyMessage = PageKit.EmptyMessage(t, "No tracks in the league yet.");
        return root;
    }

    private static TrackGridControlItem Card(Transform parent)
    {
        var rt = UiKit.Box(parent, "TrackCardTemplate", new Vector2(0.5f, 0.5f), ItemSize);
        var back = PageKit.Panel(rt, CompanionStyle.DeepTeal, raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = back;
        var item = rt.SceneObject.AddComponent<TrackGridControlItem>();
        item._selectableElement = button;
        item.Muted = true;
        // The layout gets the upper 70 percent: 308 of 440, less 30 at the top, leaves a box of
        // 380 by 278. The logo gets the lower 132, less 20 and 6, so 320 by 106.
        var layout = UiKit.Fill(UiKit.Rect(rt, "Layout", new Vector2(0f, 0.3f), Vector2.One, new Vector2(30f, 0f), new Vector2(-30f, -30f)), CompanionStyle.White);
        layout.PreserveAspect = true;
        item._trackImage = layout;
        var logo = UiKit.Fill(UiKit.Rect(rt, "Logo", Vector2.Zero, new Vector2(1f, 0.3f), new Vector2(60f, 20f), new Vector2(-60f, -6f)), CompanionStyle.White);
        logo.PreserveAspect = true;
        item._logoImage = logo;
        // Created after both pictures so that it is drawn over them.
        var spinner = PageKit.Icon(rt, "Loading", MenuIcons.Glyph.Ring, new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), Vector2.Zero, CompanionStyle.White);
        spinner.SceneObject.AddComponent<LoadingSpinner>();
        item._loaderImage = spinner;
        return item;
    }
}

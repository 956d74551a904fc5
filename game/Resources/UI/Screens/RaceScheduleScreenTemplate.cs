/*
 * Builds the race schedule page and wires it to RaceScheduleScreen. Build adds the screen
 * component first, then assigns its fields as each part is made: the series filter strip, the
 * scrolling list, the templates for its entries and the featured track panel. No races or series
 * are created here; the helpers make one template each for a list, row, month header, separator
 * and toggle, with texts left blank. The entry and filter templates hang inactive from the view
 * itself, outside the layouts that arrange real entries. Featured fills its share of the screen's
 * fields directly instead of returning anything.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.ContentGrid.RaceSchedule;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The race schedule: series toggles over a scrolling list of races (month headers in yellow, a line between the
/// races of one month, each row with its date, league time, series, track and logo), and at the right the featured
/// track with its logo and a more-info button.
/// </summary>
[ResourceBuilder("UI/Screens/RaceScheduleScreen")]
public static class RaceScheduleScreenTemplate
{
    /// <summary>
    /// Used twice in each template: as the box's own height and as the preferred height that the
    /// list's layout reads.
    /// </summary>
    private const float RowHeight = 120f, HeaderHeight = 96f;

    public static object Build()
    {
        var root = UiKit.ViewTemplate("RaceScheduleScreen");
        var t = root.Transform;
        UiKit.Backdrop(t);
        var screen = root.AddComponent<RaceScheduleScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
        screen._backButton = PageKit.BackButton(t);

        // The strip is 80 tall, from 8 above ContentTop to 72 below it, which leaves room for
        // toggles of 72. It starts at 300 to stay clear of the back button and ends at 64% of the
        // width.
        var filters = UiKit.Rect(t, "SeriesFilters", new Vector2(0f, 1f), new Vector2(0.64f, 1f), new Vector2(300f, -PageKit.ContentTop - 72f), new Vector2(0f, -PageKit.ContentTop + 8f));
        var row = filters.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // With size control and expansion off, toggles keep their 190 by 72 and dividers their 2
        // by 56, packed from the left with gaps of 18.
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // Pressing the toggle that is already on cannot clear it, so a group with a choice made
        // keeps one.
        filters.SceneObject.AddComponent<ToggleGroup>().AllowSwitchOff = false;
        var group = filters.SceneObject.AddComponent<RaceSeriesFilterGroup>();
        // Parented to the view and not to the strip, so the strip starts with no children of its
        // own.
        group.seriesToggleTemplate = SeriesToggle(t);
        group.seriesToggleTemplate.SceneObject.SetActive(false);
        var divider = UiKit.Box(t, "FilterDividerTemplate", new Vector2(0.5f, 0.5f), new Vector2(2f, 56f));
        UiKit.Fill(divider, CompanionStyle.SteelDark);
        group.divider = divider.SceneObject.AddComponent<GridControlItem>();
        divider.SceneObject.SetActive(false);
        screen._filterGroup = group;

        // The list stops 720 from the right edge and the featured panel begins at 660, a gap of
        // 60. Its top is 96 below ContentTop, 24 under the filter strip. Change these numbers
        // together with the ones they clear.
        var (scroll, content) = PageKit.VerticalScroll(t, "Schedule", new Vector2(80f, 40f), new Vector2(-720f, -PageKit.ContentTop - 96f));
        var stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.ChildControlWidth = true;
        // Heights come from what each child prefers, and with expansion off a short list is not
        // stretched to fill the content.
        stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        screen._contentScrollRect = scroll;
        // Unlike the row templates, this one is made inside the scrolled content and stays active.
        screen._scheduleGridControl = ListTemplate(content);
        screen._scheduleItemTemplate = Row(t);
        screen._monthSeparatorTemplate = MonthHeader(t);
        screen._horizontalSeparator = Separator(t);
        // Attached to the scroll area and not to its content, so the message takes no place in the
        // stack and does not move with it.
        screen._emptyMessage = Empty(scroll.Transform);

        Featured(t, screen);
        return root;
    }

    /// <summary>
    /// Makes the container that stacks rows, headers and separators. It sets their width and
    /// height, so each entry must state a preferred height. The padding keeps 24 free at the right
    /// and at the bottom.
    /// </summary>
    private static GridControl ListTemplate(Transform content)
    {
        var rt = UiKit.Rect(content, "ScheduleTemplate", new Vector2(0f, 1f), Vector2.One);
        var list = rt.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.ChildControlWidth = true;
        list.ChildControlHeight = true;
        list.ChildForceExpandWidth = true;
        list.ChildForceExpandHeight = false;
        list.Padding = new RectOffset(0, 24, 0, 24);
        return rt.SceneObject.AddComponent<GridControl>();
    }

    /// <summary>
    /// Makes the filter button: a panel with an icon inset by 10 and 6, leaving 170 by 60 for the
    /// picture. One Image serves as both the toggle's target graphic and the item's picture, so the
    /// toggle's state shows on the icon and not on the panel.
    /// </summary>
    private static SeriesToggleGridControlItem SeriesToggle(Transform parent)
    {
        var rt = UiKit.Box(parent, "SeriesToggleTemplate", new Vector2(0.5f, 0.5f), new Vector2(190f, 72f));
        PageKit.Panel(rt, CompanionStyle.DeepTeal, 8, raycast: true);
        var icon = UiKit.Fill(UiKit.Rect(rt, "Icon", Vector2.Zero, Vector2.One, new Vector2(10f, 6f), new Vector2(-10f, -6f)), CompanionStyle.White, raycast: true);
        icon.PreserveAspect = true;
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = icon;
        var item = rt.SceneObject.AddComponent<SeriesToggleGridControlItem>();
        item._selectableElement = toggle;
        item._image = icon;
        return item;
    }

    /// <summary>
    /// Lays a row out in fractions of its width: date over time up to 0.36, track name up to 0.86,
    /// then the logo. The series icon is centred 70 past 0.36 and is 120 wide, so it covers 10 to
    /// 130, and the track name starts at 150. At a width of 1100 that puts the name between 546 and
    /// 946.
    /// </summary>
    private static RaceScheduleGridControlItem Row(Transform parent)
    {
        var rt = UiKit.Box(parent, "RaceRowTemplate", new Vector2(0.5f, 0.5f), new Vector2(1100f, RowHeight));
        // The list controls its children's heights, so this value, and not the box's size, keeps
        // the row at 120.
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var item = rt.SceneObject.AddComponent<RaceScheduleGridControlItem>();
        var date = UiKit.Label(UiKit.Rect(rt, "Date", new Vector2(0f, 0.5f), new Vector2(0.36f, 1f), new Vector2(10f, 0f), Vector2.Zero),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.LowerLeft);
        date.FontStyle = FontStyle.Bold;
        item._dateText = date;
        item._timeText = UiKit.Label(UiKit.Rect(rt, "Time", Vector2.Zero, new Vector2(0.36f, 0.5f), new Vector2(10f, 0f), Vector2.Zero),
            string.Empty, CompanionStyle.CaptionSize + 2, CompanionStyle.TrackYellow, TextAnchor.UpperLeft);
        var series = UiKit.Fill(UiKit.Box(rt, "Series", new Vector2(0.36f, 0.5f), new Vector2(120f, 60f), new Vector2(70f, 0f)), CompanionStyle.White);
        series.PreserveAspect = true;
        // An image without a sprite is drawn as a plain white block, so the icon stays hidden
        // while it has none; the track logo below starts hidden for the same reason.
        series.SceneObject.SetActive(false);
        item._seriesIconImage = series;
        item._trackNameText = UiKit.Label(UiKit.Rect(rt, "Track", new Vector2(0.36f, 0f), new Vector2(0.86f, 1f), new Vector2(150f, 0f), Vector2.Zero),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.White, TextAnchor.MiddleLeft);
        var logo = UiKit.Fill(UiKit.Rect(rt, "Logo", new Vector2(0.86f, 0.1f), new Vector2(1f, 0.9f)), CompanionStyle.White);
        logo.PreserveAspect = true;
        logo.SceneObject.SetActive(false);
        item._trackLogoImage = logo;
        // A row's tap target, hidden as the schedule's rows do not open pages.
        var tap = UiKit.Rect(rt, "FeaturedButton", Vector2.Zero, Vector2.One);
        // Zero alpha makes the fill invisible, while raycast keeps it able to receive presses for
        // the button over the whole row.
        var tapFill = UiKit.Fill(tap, new Color32(0, 0, 0, 0), raycast: true);
        var button = tap.SceneObject.AddComponent<Button>();
        button.TargetGraphic = tapFill;
        item._featuredButton = button;
        rt.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Makes a month's heading, with the month at the left and the year at the right, both blank
    /// until the item fills them.
    /// </summary>
    private static MonthSeparatorGridControlItem MonthHeader(Transform parent)
    {
        var rt = UiKit.Box(parent, "MonthHeaderTemplate", new Vector2(0.5f, 0.5f), new Vector2(1100f, HeaderHeight));
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = HeaderHeight;
        var item = rt.SceneObject.AddComponent<MonthSeparatorGridControlItem>();
        var month = UiKit.Label(UiKit.Rect(rt, "Month", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(10f, 0f), Vector2.Zero),
            string.Empty, CompanionStyle.HeaderSize, CompanionStyle.TrackYellow, TextAnchor.LowerLeft);
        month.FontStyle = FontStyle.Bold;
        item._monthText = month;
        item._yearText = UiKit.Label(UiKit.Rect(rt, "Year", new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, new Vector2(-10f, 0f)),
            string.Empty, CompanionStyle.BodySize, CompanionStyle.SteelLight, TextAnchor.LowerRight);
        // The rule is 4 thick and lies from 2 to 6 below the header's bottom edge. It therefore
        // draws in the space of the next entry and adds nothing to HeaderHeight.
        UiKit.Fill(UiKit.Rect(rt, "Rule", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, -6f), new Vector2(0f, -2f)), CompanionStyle.TrackYellow);
        rt.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Makes the thin line between races. It carries no data, so the plain GridControlItem is
    /// enough, and the preferred height of 2 stops the list from sizing it otherwise.
    /// </summary>
    private static GridControlItem Separator(Transform parent)
    {
        var rt = UiKit.Box(parent, "SeparatorTemplate", new Vector2(0.5f, 0.5f), new Vector2(1100f, 2f));
        rt.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 2f;
        UiKit.Fill(rt, CompanionStyle.SteelDark);
        var item = rt.SceneObject.AddComponent<GridControlItem>();
        rt.SceneObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// Makes the notice for a filter without races. It starts inactive and is returned as a scene
    /// object, since the screen only has to show or hide it.
    /// </summary>
    private static SceneObject Empty(Transform scroll)
    {
        var rt = UiKit.Box(scroll, "EmptyMessage", new Vector2(0.5f, 0.6f), new Vector2(1000f, 80f));
        UiKit.Label(rt, "No coming races in this series.", CompanionStyle.HeaderSize, CompanionStyle.SteelLight);
        rt.SceneObject.SetActive(false);
        return rt.SceneObject;
    }

    /// <summary>
    /// Builds the right-hand panel, 580 wide, and stores its logo, name and both buttons on the
    /// screen, which must already exist. Logo and name take fractions of the panel's height while
    /// the buttons are measured from its bottom edge, so a shorter panel brings them closer
    /// together.
    /// </summary>
    private static void Featured(Transform t, RaceScheduleScreen screen)
    {
        var panel = UiKit.Rect(t, "Featured", new Vector2(1f, 0f), Vector2.One, new Vector2(-660f, 40f), new Vector2(-80f, -PageKit.ContentTop - 20f));
        PageKit.Panel(panel, CompanionStyle.DeepTeal);
        UiKit.Label(UiKit.Rect(panel, "Caption", new Vector2(0f, 1f), Vector2.One, new Vector2(30f, -90f), new Vector2(-30f, -30f)),
            "FEATURED TRACK", CompanionStyle.CaptionSize + 2, CompanionStyle.SteelLight).FontStyle = FontStyle.Bold;
        var logo = UiKit.Fill(UiKit.Rect(panel, "Logo", new Vector2(0f, 0.42f), new Vector2(1f, 1f), new Vector2(50f, 0f), new Vector2(-50f, -100f)), CompanionStyle.White);
        logo.PreserveAspect = true;
        screen._featuredTrackLogo = logo;
        screen._featuredTrackName = UiKit.Label(UiKit.Rect(panel, "Name", new Vector2(0f, 0.3f), new Vector2(1f, 0.42f), new Vector2(30f, 0f), new Vector2(-30f, 0f)),
            string.Empty, CompanionStyle.BodySize + 4, CompanionStyle.White);

        // Centred 190 above the bottom, this button covers 142 to 238 and the one below it 34 to
        // 106, which leaves 36 between them.
        var more = UiKit.Box(panel, "MoreInfoButton", new Vector2(0.5f, 0f), new Vector2(420f, 96f), new Vector2(0f, 190f));
        var fill = PageKit.Panel(more, CompanionStyle.TrackYellow, raycast: true);
        var button = more.SceneObject.AddComponent<Button>();
        button.TargetGraphic = fill;
        UiKit.Label(UiKit.Rect(more, "Text", Vector2.Zero, Vector2.One), "MORE INFO", CompanionStyle.BodySize + 4, CompanionStyle.NightNavy).FontStyle = FontStyle.Bold;
        screen._moreInfoButton = button;

        var label = UiKit.Box(panel, "FeaturedFilterButton", new Vector2(0.5f, 0f), new Vector2(420f, 72f), new Vector2(0f, 70f));
        var labelFill = PageKit.Panel(label, CompanionStyle.NightNavy, 8, raycast: true);
        var labelButton = label.SceneObject.AddComponent<Button>();
        labelButton.TargetGraphic = labelFill;
        var text = UiKit.Label(UiKit.Rect(label, "Text", Vector2.Zero, Vector2.One), "FEATURED TRACKS", CompanionStyle.CaptionSize + 2, CompanionStyle.White);
        // The screen is given this component and not the Button on the same object; its caption is
        // reached through _text.
        var textButton = label.SceneObject.AddComponent<TextButton>();
        textButton._text = text;
        screen._featuredFilterButton = textButton;
    }
}

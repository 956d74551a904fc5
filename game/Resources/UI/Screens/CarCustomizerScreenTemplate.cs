using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The editor over the 3D car: a see-through drag area that switches the camera orbit on, a clear catcher behind an
/// open panel, the top bar with back, title and save, and the bottom quarter with the five paint tabs over the
/// shown tab's panel.
/// </summary>
[ResourceBuilder("UI/Screens/CarCustomizerScreen")]
public static class CarCustomizerScreenTemplate
{
    /// <summary>The bottom band of tabs and panels, a little over the camera's dead zone (a quarter of the height).</summary>
    public const float BandHeight = 310f;
    public const float TabHeight = 72f;
    public const float PanelHeight = 210f;
    public static readonly Vector2 TabSize = new(300f, TabHeight);

    public static object Build()
    {
        var root = UiKit.ViewTemplate("CarCustomizerScreen");
        var t = root.Transform;
        var control = root.AddComponent<CarCustomizerCameraControl>();

        // Clear but hit by the pointer: a press here starts the orbit, leaving the area stops it.
        var dragArea = UiKit.Rect(t, "CameraDragArea", Vector2.Zero, Vector2.One);
        UiKit.Fill(dragArea, new Color32(0, 0, 0, 0), raycast: true);
        dragArea.SceneObject.AddComponent<CustomizerCameraControlEnabler>()._cameraControl = control;

        // Shown behind an open panel or the colour picker: a tap beside them closes the picker.
        var backing = UiKit.Rect(t, "BackingButton", Vector2.Zero, Vector2.One);
        var backingButton = backing.SceneObject.AddComponent<Button>();
        backingButton.TargetGraphic = UiKit.Fill(backing, new Color32(0, 0, 0, 0), raycast: true);
        backingButton.Transition = Transition.None;
        backing.SceneObject.SetActive(false);

        var top = UiKit.Rect(t, "TopBar", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -150f), Vector2.Zero);
        UiKit.Fill(top, new Color32(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b, 0xD0));
        UiKit.Label(UiKit.Rect(top, "Title", Vector2.Zero, Vector2.One, new Vector2(420f, 0f), new Vector2(-420f, 0f)),
            "CUSTOMIZE YOUR VEHICLE", CompanionStyle.HeaderSize + 8, CompanionStyle.White).FontStyle = FontStyle.Bold;
        var back = UiKit.IconButton(t, "BackButton", "BACK", MenuIcons.Glyph.Back, new Vector2(0f, 1f), new Vector2(220f, 80f),
            new Vector2(60f + 110f, -75f), CompanionStyle.DeepTeal, CompanionStyle.White);
        var done = UiKit.IconButton(t, "DoneButton", "SAVE", MenuIcons.Glyph.Check, new Vector2(1f, 1f), new Vector2(240f, 80f),
            new Vector2(-60f - 120f, -75f), CompanionStyle.TrackYellow, CompanionStyle.NightNavy);

        var band = UiKit.Rect(t, "PaintTabs", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, BandHeight));
        UiKit.Fill(band, new Color32(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b, 0xE6), raycast: true);
        var tabs = band.SceneObject.AddComponent<TabControl>();
        tabs._tabsGrid = TabStrip(band);
        // Templates sit in a hidden holder: their copies are active as soon as they land in the strip.
        var templates = new SceneObject("Templates", t);
        templates.SetActive(false);
        tabs._tabTemplate = TabTemplate(templates.Transform);
        var panels = UiKit.Rect(band, "Panels", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 8f), new Vector2(0f, 8f + PanelHeight));
        tabs._panelsGroup = panels.SceneObject.AddComponent<PanelGroupControl>();
        tabs._panelsGroup._content = panels;

        var screen = root.AddComponent<CarCustomizerScreen>();
        screen.SetInitialInputEnabled(true);
        screen._camControl = control;
        screen._back = back;
        screen._done = done;
        screen._backingButton = backingButton;
        screen._tabControl = tabs;
        screen._tabSprites = CustomizerTabIcons.All();
        screen._colorPickerTemplate = Pitvane.Engine.Resources.Load<SceneObject>(CarCustomizerPanelPaths.ColorPicker);
        return root;
    }

    private static GridControl TabStrip(RectTransform band)
    {
        var strip = UiKit.Rect(band, "Tabs", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -TabHeight - 12f), new Vector2(0f, -12f));
        var layout = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        strip.SceneObject.AddComponent<ToggleGroup>();
        return strip.SceneObject.AddComponent<GridControl>();
    }

    /// <summary>
    /// A tab: its children are the selected fill (0), the icon (1), the label (2) and the yellow underline (3); the
    /// editor shows 0 and 3 on the tab last tapped.
    /// </summary>
    private static ToggleGridControlItem TabTemplate(Transform parent)
    {
        var rt = UiKit.Box(parent, "TabTemplate", new Vector2(0.5f, 0.5f), TabSize);
        var background = UiKit.Panel(rt, CompanionStyle.DeepTeal, raycast: true);
        var selected = UiKit.Panel(UiKit.Rect(rt, "Selected", Vector2.Zero, Vector2.One), new Color32(0x1B, 0x5C, 0x7E, 0xFF));
        selected.SceneObject.SetActive(false);
        var icon = UiKit.Fill(UiKit.Box(rt, "Icon", new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(24f + 22f, 0f)), CompanionStyle.White);
        icon.PreserveAspect = true;
        var label = UiKit.Label(UiKit.Rect(rt, "Label", Vector2.Zero, Vector2.One, new Vector2(80f, 0f), new Vector2(-12f, 0f)), string.Empty,
            CompanionStyle.CaptionSize + 2, CompanionStyle.White, TextAnchor.MiddleLeft);
        label.FontStyle = FontStyle.Bold;
        var underline = UiKit.Fill(UiKit.Rect(rt, "Underline", Vector2.Zero, new Vector2(1f, 0f), new Vector2(16f, 0f), new Vector2(-16f, 6f)), CompanionStyle.TrackYellow);
        underline.SceneObject.SetActive(false);
        var toggle = rt.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        var item = rt.SceneObject.AddComponent<ToggleGridControlItem>();
        item._selectableElement = toggle;
        item._text = label;
        item._image = icon;
        return item;
    }
}

/*
 * Builds the home screen's controls and stores them in the fields of a LandingScreen component,
 * which is where their behaviour must be attached, since no click handlers are added here. Build
 * makes the bottom links through Link, then calls Garage for the car management layer. Garage puts
 * everything under one root object, so the whole layer can be shown or hidden through
 * _vehicleManagementUI. Sibling order matters there: the backdrop comes first so that the arrows
 * and the panel lie above it.
 */
using System.Numerics;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Glyph = Mireth.Project.Resources.UI.MenuIcons.Glyph;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The home screen over the home scene: see-through, with the terms and privacy links along the bottom edge and the
/// garage panel (hidden until the scene's garage button opens it): a backdrop that closes it, arrows either side of
/// the car, and a raised panel of delete, edit, new, save-picture and race buttons with its close button.
/// </summary>
[ResourceBuilder("UI/Screens/LandingScreen")]
public static class LandingScreenTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("LandingScreen");
        var t = root.Transform;
        var screen = root.AddComponent<LandingScreen>();
        screen.SetInitialInputEnabled(true);
        screen._topMenuBarTemplate = Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);

        // A strip 720 wide and 46 high, 12 above the bottom edge. The links take 48% each and the
        // dot the 4% between them, with the captions aligned towards the dot.
        var links = UiKit.Rect(t, "Links", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-360f, 12f), new Vector2(360f, 58f));
        screen._termsAndConditionsButton = Link(links, "TermsButton", "TERMS OF USE", new Vector2(0f, 0f), new Vector2(0.48f, 1f), TextAnchor.MiddleRight);
        UiKit.Label(UiKit.Rect(links, "Dot", new Vector2(0.48f, 0f), new Vector2(0.52f, 1f)), "·", CompanionStyle.CaptionSize, CompanionStyle.SteelLight);
        screen._privacyPolicyButton = Link(links, "PrivacyButton", "PRIVACY POLICY", new Vector2(0.52f, 0f), new Vector2(1f, 1f), TextAnchor.MiddleLeft);

        Garage(t, screen);
        return root;
    }

    private static Button Link(RectTransform parent, string name, string caption, Vector2 min, Vector2 max, TextAnchor align)
    {
        var rt = UiKit.Rect(parent, name, min, max);
        // This clear fill makes the whole rectangle pressable, not just the letters. The button's
        // target graphic is the label instead, because a colour change on a clear fill would
        // hardly show.
        var hit = UiKit.Fill(rt, new Color32(0, 0, 0, 0), raycast: true);
        var button = rt.SceneObject.AddComponent<Button>();
        var label = UiKit.Label(UiKit.Rect(rt, "Text", Vector2.Zero, Vector2.One, new Vector2(10f, 0f), new Vector2(-10f, 0f)), caption,
            CompanionStyle.CaptionSize, CompanionStyle.SteelLight, align);
        button.TargetGraphic = label;
        _ = hit;
        return button;
    }

    private static void Garage(Transform t, LandingScreen screen)
    {
        var panelRoot = UiKit.Rect(t, "VehicleManagementUI", Vector2.Zero, Vector2.One);
        screen._vehicleManagementUI = panelRoot.SceneObject;
        // Below the menu bar a touch anywhere off the panel closes it.
        var backdrop = UiKit.Rect(panelRoot, "BackgroundClose", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -TopMenuBarTemplate.Height));
        // Alpha 0x66 is 40%, so the home scene stays visible through the dimming.
        var dim = UiKit.Fill(backdrop, new Color32(0x0B, 0x1F, 0x3A, 0x66), raycast: true);
        var backdropButton = backdrop.SceneObject.AddComponent<Button>();
        backdropButton.TargetGraphic = dim;
        screen._backgroundCloseVehicleManagementButton = backdropButton;

        var arrowFill = new Color32(0x12, 0x42, 0x5B, 0xF0);
        // The arrows mirror each other at 430 either side of the centre. Each is 120 wide, which
        // leaves 740 units between their inner edges for the car.
        screen._previousVehicleButton = UiKit.IconButton(panelRoot, "PreviousVehicleButton", string.Empty, Glyph.ArrowLeft, new Vector2(0.5f, 0.5f),
            new Vector2(120f, 120f), new Vector2(-430f, 40f), arrowFill, CompanionStyle.White);
        screen._nextVehicleButton = UiKit.IconButton(panelRoot, "NextVehicleButton", string.Empty, Glyph.ArrowRight, new Vector2(0.5f, 0.5f),
            new Vector2(120f, 120f), new Vector2(430f, 40f), arrowFill, CompanionStyle.White);

        // Half the height, 115, is added to 66 so that the bottom edge sits at 66, just clear of
        // the links, which end at 58.
        var panel = UiKit.Box(panelRoot, "GaragePanel", new Vector2(0.5f, 0f), new Vector2(1560f, 230f), new Vector2(0f, 66f + 115f));
        // The panel takes raycasts so that a press between its buttons stops here and does not
        // reach the backdrop, which would close the garage.
        UiKit.Panel(panel, CompanionStyle.NightNavy, raycast: true);
        UiKit.Label(UiKit.Rect(panel, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(36f, -70f), new Vector2(-160f, -18f)),
            "MY GARAGE", CompanionStyle.HeaderSize, CompanionStyle.White, TextAnchor.MiddleLeft).FontStyle = FontStyle.Bold;
        screen._backButton = UiKit.IconButton(panel, "CloseButton", string.Empty, Glyph.Close, Vector2.One, new Vector2(72f, 72f), new Vector2(-56f, -52f),
            CompanionStyle.DeepTeal, CompanionStyle.White);

        // The row is 100 high, from 28 to 128 above the panel's bottom edge, which keeps it under
        // the title.
        var row = UiKit.Rect(panel, "Buttons", Vector2.Zero, new Vector2(1f, 0f), new Vector2(36f, 28f), new Vector2(-36f, 128f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 18f;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;
        // The layout sets both width and height of its children, which is why the five buttons
        // below pass zero for anchor, size and offset. Turning this off would leave them without a
        // usable size.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        var teal = CompanionStyle.DeepTeal;
        screen._deleteVehicleButton = UiKit.IconButton(row, "DeleteVehicleButton", "DELETE", Glyph.Trash, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, CompanionStyle.White, CompanionStyle.CaptionSize + 2);
        screen._editVehicleButton = UiKit.IconButton(row, "EditVehicleButton", "EDIT", Glyph.Edit, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, CompanionStyle.White, CompanionStyle.CaptionSize + 2);
        screen._newVehicleButton = UiKit.IconButton(row, "NewVehicleButton", "NEW CAR", Glyph.Plus, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, CompanionStyle.White, CompanionStyle.CaptionSize + 2);
        screen._saveVehicleScreenshotToDeviceButton = UiKit.IconButton(row, "SaveVehiclePictureButton", "SAVE PICTURE", Glyph.Picture, Vector2.Zero, Vector2.Zero, Vector2.Zero, teal, CompanionStyle.White, CompanionStyle.CaptionSize + 2);
        screen._raceThisVehicleButton = UiKit.IconButton(row, "RaceThisVehicleButton", "RACE THIS CAR", Glyph.RaceDay, Vector2.Zero, Vector2.Zero, Vector2.Zero,
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy, CompanionStyle.CaptionSize + 2);

        // The notice covers the left 62% of the panel from 28 to 150 above its bottom, the same
        // area as part of the button row, so code that shows it has to allow for the buttons
        // there.
        var empty = UiKit.Label(UiKit.Rect(panel, "EmptyGarage", new Vector2(0f, 0f), new Vector2(0.62f, 1f), new Vector2(36f, 28f), new Vector2(0f, -80f)),
            "YOUR GARAGE IS EMPTY. BUILD YOUR FIRST CAR WITH NEW CAR.", CompanionStyle.BodySize, CompanionStyle.SteelLight, TextAnchor.MiddleLeft);
        screen._emptyGarageNotice = empty.SceneObject;
        // Starts hidden, and the whole object is stored, not the label, because the text is fixed
        // and only its visibility changes.
        empty.SceneObject.SetActive(false);
    }
}

using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.UI;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>
/// The editor over the 3D car: a see-through drag area that switches the camera orbit on, the title, the back
/// button at the top left and the save button at the bottom right; the bottom quarter is kept for the paint tabs.
/// </summary>
[ResourceBuilder("UI/Screens/CarCustomizerScreen")]
public static class CarCustomizerScreenTemplate
{
    public static object Build()
    {
        var root = UiKit.ViewTemplate("CarCustomizerScreen");
        var t = root.Transform;
        var control = root.AddComponent<CarCustomizerCameraControl>();

        // Clear but hit by the pointer: a press here starts the orbit, leaving the area stops it.
        var dragArea = UiKit.Rect(t, "CameraDragArea", Vector2.Zero, Vector2.One);
        UiKit.Fill(dragArea, new Color32(0, 0, 0, 0), raycast: true);
        dragArea.SceneObject.AddComponent<CustomizerCameraControlEnabler>()._cameraControl = control;

        var top = UiKit.Rect(t, "TopBar", new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -200f), Vector2.Zero);
        UiKit.Fill(top, new Color32(CompanionStyle.NightNavy.r, CompanionStyle.NightNavy.g, CompanionStyle.NightNavy.b, 0xD0));
        UiKit.Title(t, "CUSTOMIZE YOUR VEHICLE");
        var back = UiKit.Button(t, "BackButton", "BACK", new Vector2(0f, 1f), new Vector2(220f, 80f), new Vector2(170f, -120f));
        var done = UiKit.Button(t, "DoneButton", "SAVE", new Vector2(1f, 0f), new Vector2(300f, 100f), new Vector2(-210f, 110f),
            CompanionStyle.TrackYellow, CompanionStyle.NightNavy);

        var screen = root.AddComponent<CarCustomizerScreen>();
        screen.SetInitialInputEnabled(true);
        screen._camControl = control;
        screen._back = back;
        screen._done = done;
        return root;
    }
}

using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The first race's steering choice: a plate asking how to steer, with the tap and swipe buttons.</summary>
[ResourceBuilder(PATH)]
internal static class SwiperOrTapPanelTemplate
{
    public const string PATH = "PV_Game/UI/Swiper Or Tap Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Swiper Or Tap Panel", 45);
        var control = root.AddComponent<ControlPanelController>();
        var main = ArcadeUI.Widget(root, "Control Widget", 720, 1280);
        control.mainWidget = main;
        var o = main.SceneObject;
        ArcadeUI.Dimmer(o, root);
        ArcadeUI.Sprite(o, "Plate", ArcadeStyle.PanelNavy, 620, 360, 0, 0, 2, sliced: true);
        ArcadeUI.Label(o, "Title", "", ArcadeStyle.TitleSize, 560, 64, 0, 110, 4, ArcadeStyle.TrackYellow, bold: true, key: "Controls.Title");
        // The choice of the first race goes through the panel: it starts the race again.
        control.controll = OptionControls.Steering(o, -40, 6, control).Control;
        return root;
    }
}

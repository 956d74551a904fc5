/*
 * Builds the message panel and hands its parts to MessagePanelController on the root. The message
 * widget, the blocker and the spinner are siblings under the root, so each can be switched without
 * the others. Title and description start empty, so their text has to come from whoever shows the
 * panel.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The message panel: a screen-covering blocker, a message plate with a title and a text, and a spinner for waits.</summary>
[ResourceBuilder(PATH)]
internal static class MessagePanelTemplate
{
    public const string PATH = "PV_Game/UI/Message Panel";

    public static object Build()
    {
        var root = ArcadeUI.PanelTemplate("Message Panel", 60);
        var c = root.AddComponent<MessagePanelController>();

        var message = ArcadeUI.Widget(root, "Message Widget", 600, 360, 0, 80);
        // The shadow is 40 larger than the plate each way and sits 8 lower, so it shows 20 at the
        // sides, 12 above and 28 below.
        ArcadeUI.Sprite(message.SceneObject, "Shadow", ArcadeStyle.Shadow, 640, 400, 0, -8, 1, sliced: true);
        ArcadeUI.Sprite(message.SceneObject, "Plate", ArcadeStyle.PanelNavy, 600, 360, 0, 0, 2, sliced: true);
        c.text = ArcadeUI.Label(message.SceneObject, "Title", "", ArcadeStyle.TitleSize, 540, 64, 0, 110, 4, ArcadeStyle.TrackYellow, bold: true);
        c.description = ArcadeUI.Label(message.SceneObject, "Description", "", ArcadeStyle.HeaderSize, 540, 200, 0, -40, 4);
        c.messageWidget = message;

        // Depth 0 keeps the blocker behind the plate and the spinner although it is created after
        // the message.
        var blocker = ArcadeUI.Sprite(root, "Blocker", ArcadeStyle.White1, 720, 1280, 0, 0, 0, ArcadeStyle.Dimmer);
        blocker.SetAnchor(root.Transform, -2, 0, 2, 2);
        blocker.SceneObject.AddComponent<UICollider>();
        c.blocker = blocker;

        var spinner = ArcadeUI.Sprite(root, "Loading", ArcadeStyle.Spinner, 120, 120, 0, -300, 5);
        spinner.SceneObject.AddComponent<LoadingCircle>();
        c.loadingAnimation = spinner.SceneObject;
        return root;
    }
}

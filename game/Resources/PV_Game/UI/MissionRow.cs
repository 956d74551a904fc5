using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// A mission row of the arcade's panels: a plate with the task icon in its holder ("IconHolder/Icon") and the
/// mission text over its progress bar ("MissionDetails/Label", "MissionDetails/Progress Bar"), the paths the
/// missions panel's filler reads.
/// </summary>
internal static class MissionRow
{
    public static UISprite Build(SceneObject parent, string name, float x, float y, int depth, int width = 600,
        string holder = "menu_content_upgrade_iconholder_green", int trailing = 0)
    {
        var row = ArcadeUI.Sprite(parent, name, "hud_plate", width, 96, x, y, depth, sliced: true);
        var iconHolder = ArcadeUI.Sprite(row.SceneObject, "IconHolder", holder, 70, 70, -width / 2f + 48, 0, depth + 1);
        ArcadeUI.Sprite(iconHolder.SceneObject, "Icon", "", 44, 44, 0, 2, depth + 2);
        // Room on the right (trailing) for a button of the row.
        int w = width - 130 - trailing;
        var details = ArcadeUI.Widget(row.SceneObject, "MissionDetails", w, 80, 40 - trailing / 2f, 0, depth + 1);
        var text = ArcadeUI.Label(details.SceneObject, "Label", "", ArcadeStyle.BodySize, w, 52, 0, 14, depth + 2);
        text.alignment = UILabelAlignment.Left;
        var track = ArcadeUI.Sprite(details.SceneObject, "Progress Bar", ArcadeStyle.White1, w, 12, 0, -26, depth + 2,
            new Color(1, 1, 1, 0.2f));
        var fill = ArcadeUI.Sprite(track.SceneObject, "Foreground", ArcadeStyle.White1, w, 12, 0, 0, depth + 3, ArcadeStyle.GoGreen);
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fill;
        bar.value = 0f;
        return row;
    }

    public static UILabel Label(UIWidget row) => row.Transform.Find("MissionDetails/Label")!.SceneObject.GetComponent<UILabel>()!;

    public static UIProgressBar Bar(UIWidget row) => row.Transform.Find("MissionDetails/Progress Bar")!.SceneObject.GetComponent<UIProgressBar>()!;

    public static UISprite Icon(UIWidget row) => row.Transform.Find("IconHolder/Icon")!.SceneObject.GetComponent<UISprite>()!;
}

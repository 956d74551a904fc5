using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>A mission row of the race panels: a plate with the task icon, the mission text and a progress bar ("Icon", "Text", "Progress").</summary>
internal static class MissionRow
{
    public static UISprite Build(SceneObject parent, string name, float x, float y, int depth, int width = 600)
    {
        var row = ArcadeUI.Sprite(parent, name, "hud_plate", width, 96, x, y, depth, sliced: true);
        ArcadeUI.Sprite(row.SceneObject, "Holder", "menu_content_upgrade_iconholder_green", 70, 70, -width / 2f + 48, 0, depth + 1);
        ArcadeUI.Sprite(row.SceneObject, "Icon", "", 44, 44, -width / 2f + 48, 2, depth + 2);
        var text = ArcadeUI.Label(row.SceneObject, "Text", "", ArcadeStyle.BodySize, width - 130, 52, 40, 14, depth + 1);
        text.alignment = UILabelAlignment.Left;
        var track = ArcadeUI.Sprite(row.SceneObject, "Progress", ArcadeStyle.White1, width - 130, 12, 40, -26, depth + 1,
            new Color(1, 1, 1, 0.2f));
        ArcadeUI.Sprite(track.SceneObject, "Foreground", ArcadeStyle.White1, width - 130, 12, 0, 0, depth + 2, ArcadeStyle.GoGreen);
        track.SceneObject.AddComponent<UIProgressBar>().value = 0f;
        return row;
    }
}

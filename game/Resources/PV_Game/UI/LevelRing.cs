using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The player's level ring: a header widget holding "LevelContainer/ProgressBar" with the ring's "Background" and
/// its filling "Foreground" and the "LevelNumber" in the middle, the paths the missions' fillers read.
/// </summary>
internal static class LevelRing
{
    public sealed record Parts(UIWidget Header, UIProgressBar Bar, UILabel Level, UISprite Background, UISprite Foreground);

    public static Parts Build(SceneObject parent, string name, float x, float y, int depth, int size = 200)
    {
        var header = ArcadeUI.Widget(parent, name, size, size, x, y, depth);
        var container = ArcadeUI.Widget(header.SceneObject, "LevelContainer", size, size, 0, 0, depth);
        int ring = size * 17 / 20;
        var track = ArcadeUI.Widget(container.SceneObject, "ProgressBar", ring, ring, 0, 0, depth + 1);
        string ringName = MissionDoneContainerLevelUpAnimation.RingSpritePrefix + "3";
        var back = ArcadeUI.Sprite(track.SceneObject, "Background", ringName, ring, ring, 0, 0, depth + 1, new Color(1, 1, 1, 0.25f));
        var fore = ArcadeUI.Sprite(track.SceneObject, "Foreground", ringName, ring, ring, 0, 0, depth + 2, ArcadeStyle.TrackYellow);
        fore.type = UISpriteType.Filled;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.fillDirection = UIFillDirection.BottomToTop;
        var level = ArcadeUI.Label(track.SceneObject, "LevelNumber", "1", ArcadeStyle.TitleSize, ring * 13 / 20, ring * 7 / 17, 0, 0, depth + 3,
            ArcadeStyle.White, bold: true);
        return new Parts(header, bar, level, back, fore);
    }
}

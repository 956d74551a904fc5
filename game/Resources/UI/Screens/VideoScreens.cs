using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>What the two video screens share: the top menu bar they copy and the room it takes.</summary>
internal static class VideoScreens
{
    public const float BarHeight = TopMenuBarTemplate.Height;

    public static SceneObject? TopMenuBar() => Pitvane.Engine.Resources.Load<SceneObject>(TopMenuBarTemplate.Path);
}

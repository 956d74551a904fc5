using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Screens;

/// <summary>What the two video screens share: the top menu bar they copy and the room it takes.</summary>
internal static class VideoScreens
{
    /// <summary>Height of the top menu bar at the 1920x1080 reference.</summary>
    public const float BarHeight = 150f;

    public static SceneObject? TopMenuBar() => null;
}

namespace Pitvane.Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blend (in log space) between matching the width (0) and the height (1).</summary>
    MatchWidthOrHeight = 0,
    /// <summary>The whole reference area stays visible.</summary>
    Expand = 1,
    /// <summary>The reference area covers the screen.</summary>
    Shrink = 2,
}

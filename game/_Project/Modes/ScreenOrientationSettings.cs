/*
 * Holds the values that ScreenOrientationStack stacks and writes to Screen field by field, with
 * presets that name only the permissions they grant.
 */
using Pitvane.Engine;

namespace Mireth.Project;

/// <summary>A screen orientation with its four auto-rotation permissions.</summary>
public struct ScreenOrientationSettings
{
    public ScreenOrientation orientation;
    public bool autoRotateToPortrait;
    public bool autoRotateToPortraitUpsideDown;
    public bool autoRotateToLandscapeLeft;
    public bool autoRotateToLandscapeRight;

    /// <summary>
    /// Built anew on each read, so changing a returned value leaves the preset intact.
    /// </summary>
    public static ScreenOrientationSettings Landscape => new()
    {
        orientation = ScreenOrientation.LandscapeLeft,
        autoRotateToLandscapeLeft = true,
        autoRotateToLandscapeRight = true,
    };

    /// <summary>
    /// Upside-down stays false by default, so one direction is permitted where Landscape permits
    /// two.
    /// </summary>
    public static ScreenOrientationSettings Portrait => new()
    {
        orientation = ScreenOrientation.Portrait,
        autoRotateToPortrait = true,
    };
}

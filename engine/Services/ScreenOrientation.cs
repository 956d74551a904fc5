namespace Pitvane.Engine;

/// <summary>Screen orientations; <see cref="Landscape"/> is the same value as <see cref="LandscapeLeft"/>.</summary>
public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
    Landscape = LandscapeLeft,
}

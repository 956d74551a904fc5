namespace Pitvane.Engine;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, with the clear colour (no sky is drawn; same as <see cref="SolidColor"/>).</summary>
    Skybox = 1,
    SolidColor = 2,
    /// <summary>Depth only: draws over what earlier cameras drew.</summary>
    Depth = 3,
    Nothing = 4,
}

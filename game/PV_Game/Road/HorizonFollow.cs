using Pitvane.Engine;

/// <summary>
/// Keeps the sky, haze and distant hills around the main camera, level with the world: the horizon then stays at
/// eye height whatever way the camera pitches.
/// </summary>
public sealed class HorizonFollow : Behaviour
{
    protected override void LateUpdate()
    {
        if (Camera.Main is { } cam) Transform.Position = cam.Transform.Position;
    }
}

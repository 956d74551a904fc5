using Pitvane.Engine;

/// <summary>Receives the camera clips' events on the animated rig and passes them to the cinematic camera.</summary>
public sealed class TVCameraEvent : Behaviour
{
    public void Begin() => TVCamera.Instance?.BeginCinematicCamera();

    public void EndCamera() => TVCamera.Instance?.EndCinematicCamera();
}

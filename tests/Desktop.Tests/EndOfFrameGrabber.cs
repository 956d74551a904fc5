using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

/// <summary>Reads the drawn frame back at the end of the frame, the way game code takes a screenshot.</summary>
public sealed class EndOfFrameGrabber : Behaviour
{
    public FrameCapture? Capture;

    protected override void Start() => StartRoutine(Grab());

    /// <summary>The next drawn frame of <paramref name="host"/>'s window.</summary>
    public static FrameCapture Next(DesktopHost host)
    {
        var grabber = new SceneObject("Grabber").AddComponent<EndOfFrameGrabber>();
        for (int i = 0; i < 10 && grabber.Capture is null; i++) host.RunFrame();
        var shot = grabber.Capture ?? throw new InvalidOperationException("No frame was captured.");
        EngineObject.DestroyImmediate(grabber.SceneObject);
        return shot;
    }

    private IEnumerator Grab()
    {
        yield return new WaitForEndOfFrame();
        var backend = (DesktopBackend)GameEngine.Current.Backend!;
        Capture = backend.CaptureFrame();
    }
}

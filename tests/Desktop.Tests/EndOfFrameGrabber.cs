using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

/// <summary>Reads the drawn frame back at the end of the frame, the way game code takes a screenshot.</summary>
public sealed class EndOfFrameGrabber : Behaviour
{
    public FrameCapture? Capture;

    protected override void Start() => StartRoutine(Grab());

    private IEnumerator Grab()
    {
        yield return new WaitForEndOfFrame();
        var backend = (DesktopBackend)GameEngine.Current.Backend!;
        Capture = backend.CaptureFrame();
    }
}

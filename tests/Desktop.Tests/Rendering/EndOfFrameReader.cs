using System.Collections;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Rendering;

/// <summary>Reads a render texture and the window through the engine's read-back at the end of a frame.</summary>
public sealed class EndOfFrameReader : Behaviour
{
    public RenderTexture? Source;
    public Texture2D? Pixels;
    public Texture2D? Screen;

    protected override void Start() => StartRoutine(Read());

    private IEnumerator Read()
    {
        yield return new WaitForEndOfFrame();
        var previous = RenderTexture.Active;
        RenderTexture.Active = Source;
        Pixels = new Texture2D(Source!.Width, Source.Height, TextureFormat.RGBA32, false);
        Pixels.ReadPixels(new Rect(0, 0, Source.Width, Source.Height), 0, 0);
        RenderTexture.Active = previous;
        Screen = ScreenCapture.CaptureScreenshotAsTexture();
    }
}

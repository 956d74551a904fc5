/*
 * Measures how far two overlays soften a striped picture lying behind them. Drive runs through
 * window.Invoke, puts black and white bars on a canvas and takes three captures: the bars alone,
 * under the blur overlay, and under the generic overlay. The test then compares one strip of all
 * three. Roughness gives the change between neighbouring pixels, which blur lowers, and Mean gives
 * the brightness, which tells softened bars from covered ones.
 */
using System.Numerics;
using Mireth.Project.Resources.UI.Overlays;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class BlurWindowTests(WindowFixture window)
{
    /// <summary>
    /// BlurAmount is read while the blur overlay is still alive, because the test checks it after
    /// Drive has destroyed the scene.
    /// </summary>
    private sealed record Outcome(FrameCapture Stripes, FrameCapture ShaderBlur, FrameCapture Backdrop, float BlurAmount);

    [DisplayFact]
    public void Overlays_blur_what_lies_behind_them_with_the_shader_and_with_the_blurred_backdrop()
    {
        var r = window.Invoke(Drive);
        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        r.Stripes.SavePng(Path.Combine(shots, "blur-behind.png"));
        r.ShaderBlur.SavePng(Path.Combine(shots, "blur-overlay.png"));
        r.Backdrop.SavePng(Path.Combine(shots, "blur-backdrop.png"));

        Assert.Equal(BlurOverlayTemplate.BlurRadius, r.BlurAmount, 2);
        // A strip along the left, clear of the generic overlay's panel.
        var strip = (X: 10, Y: r.Stripes.Height / 4, W: 140, H: r.Stripes.Height / 2);
        // With bars 4 pixels wide, one step in four jumps by 255, so the sharp strip averages
        // about 64, well over the limit of 40. A blurred strip then has to stay below about 11.
        float sharp = Roughness(r.Stripes, strip);
        float shader = Roughness(r.ShaderBlur, strip);
        float backdrop = Roughness(r.Backdrop, strip);
        Assert.True(sharp > 40f, $"the stripes behind change {sharp} per pixel");
        Assert.True(shader < sharp / 6f, $"the blur overlay leaves {shader} per pixel of {sharp}");
        Assert.True(backdrop < sharp / 6f, $"the blurred backdrop leaves {backdrop} per pixel of {sharp}");
        // Blurred, not blanked: the stripes' average grey shows through the tint (and the dim layer).
        Assert.InRange(Mean(r.ShaderBlur, strip), 70f, 160f);
        Assert.InRange(Mean(r.Backdrop, strip), 20f, 90f);
    }

    private static Outcome Drive(DesktopHost host)
    {
        var root = new SceneObject("Blur test");
        try
        {
            root.AddComponent<Canvas>();
            // Point filtering keeps the bar edges hard; blending between texels would soften the
            // reference capture itself.
            var stripes = new Texture2D(64, 1, TextureFormat.RGBA32, false) { FilterMode = FilterMode.Point };
            for (int x = 0; x < 64; x++) stripes.SetPixel32(x, 0, x % 2 == 0 ? new Color32(0, 0, 0, 255) : new Color32(255, 255, 255, 255));
            stripes.Apply();
            var back = new SceneObject("Stripes", root.Transform);
            back.AddComponent<RectTransform>().Stretch();
            // 64 texels repeated 5 times: 320 bars of 4 pixels across a 1280-pixel window.
            back.AddComponent<RawImage>().Texture = stripes;
            back.GetComponent<RawImage>()!.UvRect = new Rect(0, 0, 5, 1);
            // UvRect runs to 5 in x, so coordinates past 1 have to wrap round; clamped, only the
            // first fifth would show bars.
            stripes.WrapMode = TextureWrapMode.Repeat;
            for (int i = 0; i < 3; i++) host.RunFrame();
            var behind = Capture(host);

            var blur = Open(host, root, (SceneObject)BlurOverlayTemplate.Build());
            var control = blur.GetComponentInChildren<BlurControl>()!;
            // Blur and fade both have to finish before the capture. The small margins accept a
            // float that stops just short of its end value.
            Until(host, () => control.BlurAmount >= BlurOverlayTemplate.BlurRadius - 0.001f && blur.GetComponent<CanvasGroup>()!.Alpha >= 0.999f);
            host.RunFrame();
            var shaderBlur = Capture(host);
            float amount = control.BlurAmount;
            // The blur overlay goes first, so that only the bars lie behind the generic one in the
            // third capture.
            EngineObject.DestroyImmediate(blur);

            var generic = Open(host, root, GenericOverlayTemplate.Build("BlurTest", "BLURRED BEHIND"));
            Until(host, () => generic.GetComponent<CanvasGroup>()!.Alpha >= 0.999f);
            host.RunFrame();
            var backdrop = Capture(host);
            return new Outcome(behind, shaderBlur, backdrop, amount);
        }
        finally
        {
            // Runs after a timeout too, so the canvas and the overlays under it don't stay behind
            // in the shared window.
            EngineObject.DestroyImmediate(root);
            host.RunFrame();
        }
    }

    /// <summary>
    /// Puts a copy of the template under root and starts its opening animation. The overlay is
    /// still opening on return, so callers wait with Until before they capture.
    /// </summary>
    private static SceneObject Open(DesktopHost host, SceneObject root, SceneObject template)
    {
        var o = EngineObject.Instantiate(template, root.Transform, false);
        o.GetComponent<Animator>()!.SetTrigger(ViewTransition.AnimateInTrigger);
        host.RunFrame();
        return o;
    }

    /// <summary>
    /// Averages the green difference between horizontal neighbours on every third row. Green is
    /// enough for grey bars, and x stops one short so that x + 1 stays in the strip. The strip must
    /// be at least 2 pixels wide, or the division has no samples.
    /// </summary>
    private static float Roughness(FrameCapture f, (int X, int Y, int W, int H) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y; y < r.Y + r.H; y += 3)
            for (int x = r.X; x < r.X + r.W - 1; x++)
            {
                sum += Math.Abs(f.GetPixel(x + 1, y).g - f.GetPixel(x, y).g);
                n++;
            }
        return (float)(sum / n);
    }

    private static float Mean(FrameCapture f, (int X, int Y, int W, int H) r)
    {
        double sum = 0;
        int n = 0;
        for (int y = r.Y; y < r.Y + r.H; y += 3)
            for (int x = r.X; x < r.X + r.W; x++) { sum += f.GetPixel(x, y).g; n++; }
        return (float)(sum / n);
    }

    private static void Until(DesktopHost host, Func<bool> done)
    {
        // Turning a false result into an exception ends Drive at once, and its finally block still
        // cleans up.
        if (!WindowClock.RunUntil(host, done, 10)) throw new TimeoutException("The overlay did not open in time.");
    }

    private static FrameCapture Capture(DesktopHost host) => EndOfFrameGrabber.Next(host);
}

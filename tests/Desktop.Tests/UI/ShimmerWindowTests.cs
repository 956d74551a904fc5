/*
 * Checks that the shimmer shader draws a bright band whose place follows _ShineLocation. One image
 * is captured with the band at two set positions, and the scene is destroyed before the pictures
 * are examined. BrightestColumn then finds the band in each picture along the image's middle row,
 * and the test compares the two columns.
 */
using System.Numerics;
using Mireth.Project.UI;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;

namespace Pitvane.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class ShimmerWindowTests(WindowFixture window)
{
    private static readonly Color32 Teal = new(0x12, 0x42, 0x5B, 255);

    [DisplayFact]
    public void The_shimmer_sweeps_a_band_of_light_across_its_image()
    {
        var (early, late, area) = window.Invoke(host =>
        {
            var root = new SceneObject("Shimmer test");
            try
            {
                root.AddComponent<Canvas>();
                var o = new SceneObject("Trophy", root.Transform);
                var rt = o.AddComponent<RectTransform>();
                rt.SizeDelta = new Vector2(600f, 300f);
                var image = o.AddComponent<Image>();
                image.Color = Teal;
                image.Material = new Material(Shader.Get("UI/Shimmer"));
                var shimmer = o.AddComponent<Shimmer>();
                for (int i = 0; i < 3; i++) host.RunFrame();
                // Pose the sweep at two known places rather than trusting the window's frame times.
                shimmer.Enabled = false;
                image.Material.SetFloat("_ShineLocation", 0.3f);
                var a = EndOfFrameGrabber.Next(host);
                image.Material.SetFloat("_ShineLocation", 0.7f);
                var b = EndOfFrameGrabber.Next(host);
                return (a, b, rt.WorldRect);
            }
            finally
            {
                EngineObject.DestroyImmediate(root);
                host.RunFrame();
            }
        });
        var shots = Path.Combine(AppContext.BaseDirectory, "screenshots");
        early.SavePng(Path.Combine(shots, "shimmer-early.png"));
        late.SavePng(Path.Combine(shots, "shimmer-late.png"));

        int y = (int)area.center.Y;
        // Two pixels are left out at either side, so edge pixels mixed with the background can't
        // win the search.
        int x0 = (int)area.xMin + 2, x1 = (int)area.xMax - 2;
        int a = BrightestColumn(early, x0, x1, y), b = BrightestColumn(late, x0, x1, y);
        // The image's own red is only 18, so a value over 150 has to come from the band.
        Assert.True(early.GetPixel(a, y).r > 150, "the band lights the image");
        Assert.True(b - a > area.width * 0.4f, $"the band moved from {a} to {b}");
        // Away from the band the image keeps its own colour.
        var rest = late.GetPixel(x0 + 4, y);
        Assert.True(Math.Abs(rest.g - Teal.g) <= 6 && Math.Abs(rest.b - Teal.b) <= 6, $"the image's colour away from the band is {rest}");
    }

    /// <summary>
    /// Searches by red, the weakest channel of the teal image and so the one where added light
    /// stands out most. On a tie the leftmost column wins, and an empty range gives x0.
    /// </summary>
    private static int BrightestColumn(FrameCapture f, int x0, int x1, int y)
    {
        int best = x0, bestValue = -1;
        for (int x = x0; x < x1; x++)
        {
            int v = f.GetPixel(x, y).r;
            if (v > bestValue) { bestValue = v; best = x; }
        }
        return best;
    }
}

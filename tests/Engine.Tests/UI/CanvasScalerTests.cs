/*
 * Checks how CanvasScaler turns a screen size into a canvas scale. Each case fixes the screen
 * size, puts a Canvas and a scaler on one object and steps a frame, after which the scale factor,
 * the canvas rectangle and its world corners are read. The three must agree: units times scale
 * gives screen pixels.
 */
using System.Numerics;
using Pitvane.Engine.UI;

namespace Pitvane.Engine.Tests.UI;

public sealed class CanvasScalerTests
{
    /// <summary>The companion's 1920x1080 reference on the landscape and portrait windows.</summary>
    [Theory]
    [InlineData(1280, 720, ScreenMatchMode.MatchWidthOrHeight, 0f, 2f / 3f)]
    [InlineData(1280, 720, ScreenMatchMode.MatchWidthOrHeight, 1f, 2f / 3f)]
    [InlineData(576, 1024, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.3f)]
    [InlineData(576, 1024, ScreenMatchMode.MatchWidthOrHeight, 1f, 1024f / 1080f)]
    [InlineData(576, 1024, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 0.53333f)]
    [InlineData(576, 1024, ScreenMatchMode.Expand, 0f, 0.3f)]
    [InlineData(576, 1024, ScreenMatchMode.Shrink, 0f, 1024f / 1080f)]
    public void ScaleWithScreenSizeMatchesWidthOrHeightAndSizesTheCanvas(int w, int h, ScreenMatchMode mode, float match, float scale)
    {
        // At 576x1024 the ratios are 576/1920 = 0.3 and 1024/1080 = 0.948. Match 0 takes the
        // width's and match 1 the height's, while 0.5 gives their geometric mean, sqrt(0.3 *
        // 0.948) = 0.533. Expand takes the smaller and Shrink the larger.
        using var host = new HeadlessHost();
        UISystem.For(host.Engine).ScreenSize = new Vector2(w, h);
        var o = new SceneObject("Canvas");
        var canvas = o.AddComponent<Canvas>();
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1920, 1080);
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;
        host.Step();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        // The cast depends on the canvas object having a RectTransform by now.
        var rt = (RectTransform)o.Transform;
        // In the 0.3 case the canvas is 576 / 0.3 = 1920 units wide.
        Assert.Equal(w / scale, rt.Rect.width, 1);
        Assert.Equal(h / scale, rt.Rect.height, 1);
        // The canvas covers the screen exactly, whatever its own units.
        var corners = new Vector3[4];
        // Corner 0 is the lower left and corner 2 the one diagonally opposite, so these two pin
        // down the whole rectangle.
        rt.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(0f, corners[0].Y, 2);
        Assert.Equal(w, corners[2].X, 1);
        Assert.Equal(h, corners[2].Y, 1);
    }
}

/*
 * Covers the bounds that the engine's screen and device state put on what it is given: usable
 * density, one shape event per real change of shape, and a fallback device name.
 */
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Boot;

public sealed class ScreenAndDeviceTests
{
    [Theory]
    [InlineData(0f, 96f)]
    [InlineData(-3f, 96f)]
    [InlineData(float.NaN, 96f)]
    [InlineData(160f, 160f)]
    public void Density_is_never_zero(float reported, float expected)
    {
        // Zero, negative and NaN reports all read back as 96, which keeps the diagonal in inches
        // finite.
        var screen = new ScreenState { Dpi = reported };

        Assert.Equal(expected, screen.Dpi);
        Assert.True(float.IsFinite(screen.DiagonalInches) && screen.DiagonalInches > 0f);
    }

    [Fact]
    public void Orientation_changes_reshape_between_landscape_and_portrait_once()
    {
        var screen = new ScreenState();
        var shapes = new List<(int, int)>();
        screen.ShapeChanged += (w, h) => shapes.Add((w, h));

        // Five assignments raise two events: LandscapeRight keeps the shape, Portrait gives
        // 576x1024, the next two keep that, and Landscape restores 1280x720 and reads back as
        // LandscapeLeft.
        screen.Orientation = ScreenOrientation.LandscapeRight;
        screen.Orientation = ScreenOrientation.Portrait;
        screen.Orientation = ScreenOrientation.PortraitUpsideDown;
        screen.Orientation = ScreenOrientation.AutoRotation;
        screen.Orientation = ScreenOrientation.Landscape;

        Assert.Equal(new[] { (576, 1024), (1280, 720) }, shapes);
        Assert.Equal((1280, 720), (screen.Width, screen.Height));
        Assert.Equal(ScreenOrientation.LandscapeLeft, screen.Orientation);
    }

    [Fact]
    public void Device_facts_are_filled()
    {
        using var host = new HeadlessHost();
        Assert.True(host.Engine.Device.ProcessorCount >= 1);
        Assert.True(host.Engine.Device.SystemMemorySize >= 1);
        Assert.False(string.IsNullOrEmpty(host.Engine.Device.GraphicsDeviceName));
        // An empty name is replaced on reading, so it is never shown blank.
        host.Engine.Device.GraphicsDeviceName = "";
        Assert.Equal("Unknown graphics device", host.Engine.Device.GraphicsDeviceName);
    }
}

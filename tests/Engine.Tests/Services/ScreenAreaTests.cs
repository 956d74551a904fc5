using System.Numerics;

namespace Pitvane.Engine.Tests.Services;

/// <summary>The app area inside a window of any shape: kept to the layout's aspect range, centred, with pointer points counted from it.</summary>
public class ScreenAreaTests
{
    private static readonly (float, float) Companion = (4f / 3f, 64f / 27f);

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]     // in range: the whole window
    [InlineData(800, 600, 0, 0, 800, 600)]       // exactly the narrow limit
    [InlineData(2560, 1080, 0, 0, 2560, 1080)]   // exactly the wide limit
    [InlineData(1800, 600, 189, 0, 1422, 600)]   // too wide: bars left and right
    [InlineData(640, 900, 0, 210, 640, 480)]     // too tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]               // a window that small keeps one pixel
    public void A_window_outside_the_range_shows_the_nearest_shape_centred(int w, int h, int x, int y, int aw, int ah) =>
        Assert.Equal((x, y, aw, ah), ScreenState.Fit(w, h, Companion));

    [Fact]
    public void The_range_of_the_current_orientation_applies_and_only_where_the_screen_fits_aspect()
    {
        var screen = new ScreenState
        {
            LandscapeAspects = Companion,
            PortraitAspects = (9f / 21f, 3f / 5f),
        };
        screen.SetSize(1800, 600);
        // Headless (fitting off) the app area is the whole window whatever the ranges.
        Assert.Equal((1800, 600), (screen.Width, screen.Height));
        Assert.False(screen.IsLetterboxed);

        screen.FitsAspect = true;
        Assert.Equal((189, 0, 1422, 600), (screen.ViewportX, screen.ViewportY, screen.Width, screen.Height));
        Assert.True(screen.IsLetterboxed);

        // The arcade's auto-rotation allows portrait only: its range holds, whatever shape the window has now.
        screen.AutorotateToLandscapeLeft = screen.AutorotateToLandscapeRight = false;
        screen.AutorotateToPortrait = true;
        screen.Orientation = ScreenOrientation.Portrait;
        screen.Orientation = ScreenOrientation.AutoRotation;
        Assert.True(screen.LaysOutPortrait);
        screen.SetSize(1024, 1024);
        Assert.Equal((205, 0, 614, 1024), (screen.ViewportX, screen.ViewportY, screen.Width, screen.Height));

        // Back to landscape: the window reshapes and the companion's range is back.
        screen.Orientation = ScreenOrientation.LandscapeLeft;
        Assert.Equal((1280, 720, 1280, 720), (screen.WindowWidth, screen.WindowHeight, screen.Width, screen.Height));
        screen.SetSize(640, 900);
        Assert.Equal((0, 210, 640, 480), (screen.ViewportX, screen.ViewportY, screen.Width, screen.Height));
    }

    [Fact]
    public void Pointer_points_are_counted_from_the_app_area_and_the_bars_lie_outside_it()
    {
        var screen = new ScreenState { LandscapeAspects = Companion, FitsAspect = true };
        screen.SetSize(1800, 600);
        Assert.Equal(new Vector2(0f, 0f), screen.WindowToScreen(new Vector2(189f, 0f)));
        Assert.Equal(new Vector2(711f, 300f), screen.WindowToScreen(new Vector2(900f, 300f)));
        // A click on a bar misses the area.
        Assert.True(screen.WindowToScreen(new Vector2(100f, 300f)).X < 0f);
        Assert.True(screen.WindowToScreen(new Vector2(1700f, 300f)).X > screen.Width);
        Assert.Equal(new Vector2(900f, 300f), screen.ScreenToWindow(screen.WindowToScreen(new Vector2(900f, 300f))));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 2f)]
    [InlineData(float.NaN, 2f)]
    [InlineData(0f, 0f)]
    public void A_range_that_is_no_range_is_refused(float min, float max) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ScreenState { LandscapeAspects = (min, max) });
}

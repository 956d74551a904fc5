/*
 * Checks that the static orientation stack keeps its base entry and that pushing or popping
 * entries moves the engine's screen with it. The stack and Screen are process-wide, so each test
 * builds its own host after a reset of the companion statics, and disposes it before resetting
 * them again.
 */
using Mireth.Project;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Boot;

[Collection(ContentStoreCollection.Name)]
public sealed class OrientationStackTests : IDisposable
{
    private readonly HeadlessHost _host;

    public OrientationStackTests()
    {
        CompanionStatics.Reset();
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        CompanionStatics.Reset();
    }

    [Fact]
    public void The_base_entry_is_pushed_once_and_never_popped()
    {
        // Starting from portrait proves that Initialize itself turns the screen to landscape.
        Screen.Orientation = ScreenOrientation.Portrait;
        ScreenOrientationStack.Initialize();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.True(Screen.AutorotateToLandscapeRight && !Screen.AutorotateToPortrait);

        // A second Initialize asking for portrait changes nothing, and Pop on the last entry
        // leaves it.
        ScreenOrientationStack.Initialize(ScreenOrientationSettings.Portrait);
        ScreenOrientationStack.Pop();
        Assert.Equal(1, ScreenOrientationStack.Count);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);

        ScreenOrientationStack.Push(ScreenOrientationSettings.Portrait);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal((576, 1024), (Screen.Width, Screen.Height));
        ScreenOrientationStack.Pop();
        Assert.Equal(ScreenOrientation.LandscapeLeft, ScreenOrientationStack.Peek().orientation);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
    }
}

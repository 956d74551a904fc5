using Pitvane.Engine;

namespace Pitvane.Desktop.Tests;

/// <summary>Records the quit and destroy hooks a window close should reach.</summary>
public sealed class QuitListener : Behaviour
{
    public int QuitCalls;
    public int DestroyCalls;

    protected override void OnApplicationQuit() => QuitCalls++;

    protected override void OnDestroy() => DestroyCalls++;
}

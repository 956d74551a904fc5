namespace Pitvane.Desktop.Tests;

/// <summary>Raylib allows one window per process: every window test shares one window, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

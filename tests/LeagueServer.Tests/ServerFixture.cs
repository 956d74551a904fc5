namespace Pitvane.LeagueServer.Tests;

/// <summary>One running server on a free port for tests that only read from it.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    public SampleLeagueServer Server { get; private set; } = null!;

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(60) };

    public async Task InitializeAsync() => Server = await SampleLeagueServer.StartAsync();

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
    }
}

using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

/// <summary>One sample league server on a free loopback port for the content tests.</summary>
public sealed class LeagueServerFixture : IAsyncLifetime
{
    public SampleLeagueServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await SampleLeagueServer.StartAsync(0);

    public async Task DisposeAsync() => await Server.DisposeAsync();

    /// <summary>Back to version 1 with no failures and an empty request log.</summary>
    public void Reset()
    {
        Server.UseDocumentVersion(1);
        Server.ClearFailures();
        Server.ClearRequestLog();
    }
}

using Microsoft.Extensions.Hosting;

namespace Pitvane.LeagueServer.Web;

/// <summary>
/// The league server runs inside another process (the app, a test run): it must not take that process's
/// Ctrl+C or SIGTERM for itself, as the default console lifetime does. Its owner stops it.
/// </summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

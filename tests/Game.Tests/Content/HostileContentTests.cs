using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

/// <summary>Hostile documents served to an app that holds a good copy and a full cache leave all three as they were.</summary>
[Collection(ContentStoreCollection.Name)]
public class HostileContentTests : IClassFixture<GoodLeagueState>
{
    private readonly GoodLeagueState _state;

    public HostileContentTests(GoodLeagueState state)
    {
        _state = state;
        _state.EnsureDownloaded();
    }

    public static TheoryData<string> Hostile => HostileDocuments.Names();

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_refused_document_leaves_the_copy_the_store_and_the_cache_as_they_were(string name)
    {
        var (bytes, expected) = HostileDocuments.Cases[name];
        var copy = File.ReadAllBytes(_state.LocalCopy);
        var cache = _state.CacheSnapshot();
        using (var host = _state.Host(online: false, resetStore: true))
            Assert.True(ContentFixtures.RunUpdate(host).Finished);
        var drivers = StaticAssets.Drivers.Values.ToArray();
        var trophies = StaticAssets.Trophies.Values.ToArray();

        _state.Server.OverrideDocumentBytes(bytes());
        _state.Server.ClearRequestLog();
        using (var host = _state.Host(online: true, resetStore: false))
        {
            var run = ContentFixtures.RunUpdate(host);
            Assert.True(run.Finished, name);
            Assert.True(host.Logged("[UpdateManager] the content document was refused: "), name);
            Assert.True(host.Logged(expected), name);
            Assert.True(host.Logged("; keeping the local copy."), name);
            Assert.DoesNotContain(host.Messages, m => m.Message.Contains("Routine failed", StringComparison.Ordinal));
        }
        Assert.Equal(copy, File.ReadAllBytes(_state.LocalCopy));
        Assert.Equal(cache, _state.CacheSnapshot());
        Assert.Equal(drivers, StaticAssets.Drivers.Values);
        Assert.Equal(trophies, StaticAssets.Trophies.Values);
        Assert.DoesNotContain(_state.Server.RequestedPaths, p => p.EndsWith(".png", StringComparison.Ordinal));

        // The next start, offline, still builds from the good copy.
        using (var host = _state.Host(online: false, resetStore: true))
        {
            Assert.True(ContentFixtures.RunUpdate(host).Finished, name);
            Assert.Equal(drivers.Length, StaticAssets.Drivers.Count);
        }
    }
}

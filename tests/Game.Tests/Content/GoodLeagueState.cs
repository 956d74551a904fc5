using System.Security.Cryptography;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Game.Tests.Content;

/// <summary>
/// A sample league server and a data folder that has completed a first download of its first publish: a good local
/// copy and a full picture cache, made once for a class whose tests must each leave it exactly as it was.
/// </summary>
public sealed class GoodLeagueState : IAsyncLifetime
{
    public SampleLeagueServer Server { get; private set; } = null!;

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "pv-good-league-" + Guid.NewGuid().ToString("N"));

    private bool _downloaded;

    public async Task InitializeAsync() => Server = await SampleLeagueServer.StartAsync(0);

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        try { Directory.Delete(Folder, true); } catch (DirectoryNotFoundException) { }
    }

    public string LocalCopy => Path.Combine(Folder, "appDataJson", "app_data2019.json");

    public string CacheFolder => Path.Combine(Folder, "assets");

    /// <summary>A host on the shared folder; the store is emptied only when asked.</summary>
    public HeadlessHost Host(bool online, bool resetStore)
    {
        var content = online ? Server.BaseAddress.AbsoluteUri : "http://127.0.0.1:9/";
        var host = new HeadlessHost(dataPath: Folder, configure: s => s.Set(NetworkConstants.ContentUrlSetting, content));
        if (resetStore) StaticAssets.ResetForTests();
        UpdateManager.Instance = null;
        if (!online) host.Engine.Net.ReachabilityOverride = NetworkReachability.NotReachable;
        return host;
    }

    /// <summary>Makes the first download once (the test thread owns the hosts, so it runs from a test).</summary>
    public void EnsureDownloaded()
    {
        Server.ClearFailures();
        Server.UseDocumentVersion(1);
        if (_downloaded) return;
        using var host = Host(online: true, resetStore: true);
        Assert.True(ContentFixtures.RunUpdate(host).Finished, "the first download did not finish");
        _downloaded = true;
    }

    /// <summary>Every cached picture by name with a hash of its bytes.</summary>
    public Dictionary<string, string> CacheSnapshot() =>
        Directory.GetFiles(CacheFolder).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));
}

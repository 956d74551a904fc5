/*
 * Checks downloads of asset bundles: the hash test, the versioned cache and the handling of
 * repeats. A bundle is a ZIP built in memory and served at one address, and _hits counts how often
 * the server is really asked, which tells a cached load from a download. Tests build a request
 * with Request, run it through Load and dispose the opened bundle before they go on.
 */
using System.IO.Compression;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Engine.Tests.Net;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Assets;

[Collection(SingletonCollection.Name)]
public sealed class BundleDownloadTests : AssetTestBase, IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly byte[] _bundle = Zip(("data/cars/alpha.txt", "first car"));
    private int _hits;

    /// <summary>
    /// Runs after the base constructor, so the host and manager already exist when the route is
    /// mapped.
    /// </summary>
    public BundleDownloadTests()
    {
        _server.Map("/bundles/cars", async ctx =>
        {
            Interlocked.Increment(ref _hits);
            ctx.Response.ContentLength64 = _bundle.Length;
            await ctx.Response.OutputStream.WriteAsync(_bundle);
            ctx.Response.Close();
        });
    }

    /// <summary>
    /// Takes over the interface call from the base class, which must then be called explicitly.
    /// </summary>
    public new void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var ms = new MemoryStream();
        // The archive writes its central directory on disposal, so this block has to close before
        // the bytes are copied.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                using var w = new StreamWriter(zip.CreateEntry(name).Open());
                w.Write(text);
            }
        }
        return ms.ToArray();
    }

    /// <summary>
    /// The hash is computed from the served bytes because a ZIP stores its entries' times, which
    /// makes a fixed hash useless. Passing another hash forces a mismatch.
    /// </summary>
    private BundleRequest Request(bool cache, int version = 1, string? hash = null) =>
        new(new Uri(_server.Url("/bundles/cars")), version, cache, hash ?? AssetBundle.HashOf(_bundle));

    private Asset[] Load(params BundleRequest[] requests)
    {
        var results = new List<Asset[]>();
        Assert.True(Manager.DownloadBundles(requests, Record(results), null));
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));
        return results[0];
    }

    [Fact]
    public void A_bundle_that_matches_its_hash_becomes_a_bundle_asset_keyed_by_address()
    {
        var asset = Assert.Single(Load(Request(cache: false)));

        var bundle = Assert.IsType<BundleAsset>(asset);
        Assert.Equal(_server.Url("/bundles/cars"), bundle.Path);
        Assert.Equal(new[] { "data/cars/alpha.txt" }, bundle.Names);
        Assert.Same(bundle, Manager.MasterGroup.GetAsset(bundle.Path));
        Assert.False(Host.Engine.Net.HasCached(bundle.Path, 1));
        bundle.Dispose();
    }

    /// <summary>
    /// The hash has the 64 hex digits of a SHA-256, so the request is accepted and fails only on
    /// comparison. Although caching is on, the rejected bytes are not stored.
    /// </summary>
    [Fact]
    public void A_bundle_that_does_not_match_its_hash_is_not_opened()
    {
        var assets = Load(Request(cache: true, hash: new string('0', 64)));

        Assert.Empty(assets);
        Assert.True(Host.Logged("Reason: The bundle does not match its expected SHA-256 hash."));
        Assert.False(Host.Engine.Net.HasCached(_server.Url("/bundles/cars"), 1));
        Assert.DoesNotContain(Host.Messages, m => m.Message.Contains("/bundles/cars", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second load leaves the count at 1 because it reads the stored copy. Version 2 raises it
    /// to 2, and storing it removes version 1.
    /// </summary>
    [Fact]
    public void A_cached_version_is_read_from_its_stored_copy_and_a_new_version_downloads_again()
    {
        var address = _server.Url("/bundles/cars");
        ((IDisposable)Load(Request(cache: true))[0]).Dispose();
        Assert.True(Host.Engine.Net.HasCached(address, 1));

        var again = Assert.Single(Load(Request(cache: true)));
        Assert.Equal(1, _hits);
        Assert.Equal(new[] { "data/cars/alpha.txt" }, ((BundleAsset)again).Names);
        again.Dispose();

        Load(Request(cache: true, version: 2))[0].Dispose();
        Assert.Equal(2, _hits);
        Assert.True(Host.Engine.Net.HasCached(address, 2));
        Assert.False(Host.Engine.Net.HasCached(address, 1));
    }

    /// <summary>
    /// The damaged load doesn't fall back to the server: it gives no asset and removes the copy.
    /// Only the third load downloads, so the count ends at 2.
    /// </summary>
    [Fact]
    public void A_damaged_stored_copy_is_dropped_and_the_next_load_downloads_again()
    {
        var address = _server.Url("/bundles/cars");
        Load(Request(cache: true))[0].Dispose();
        var stored = Directory.GetFiles(Path.Combine(Host.DataPath, "bundle-cache"));
        File.WriteAllBytes(Assert.Single(stored), new byte[] { 1, 2, 3 });

        Assert.Empty(Load(Request(cache: true)));
        Assert.False(Host.Engine.Net.HasCached(address, 1));

        Assert.Single(Load(Request(cache: true)))!.Dispose();
        Assert.Equal(2, _hits);
    }

    [Fact]
    public void A_repeated_address_loads_once_and_an_invalid_request_queues_nothing()
    {
        var assets = Load(Request(cache: false), Request(cache: false));
        Assert.Single(assets)!.Dispose();
        Assert.Equal(1, _hits);
        Assert.True(Host.Logged("Encountered a duplicate Uri entry: http://127.0.0.1:"));

        // The second request lacks a hash and is refused, and the valid one before it is not
        // queued either.
        var e = Assert.Throws<ArgumentException>(() =>
            Manager.DownloadBundles(new[] { Request(cache: false), new BundleRequest(new Uri(_server.Url("/b")), 1, false) }, _ => { }, null));
        Assert.StartsWith("Encountered an invalid BundleRequest '[BundleRequest: Url=", e.Message);
        Assert.Equal(0, Manager.QueuedRequestCount);
        Assert.Equal(0, Host.Engine.Net.ActiveCount);
    }
}

/*
 * Checks BundleAsset and AssetBundle against small zip archives built in memory. Zip makes the
 * bytes, Open turns them into an AssetBundle under their own hash, and MakeBundle wraps the
 * two-entry archive shared by the object-loading tests. Loads finish during host frames, so a test
 * starts a load, steps the Host until the callback has filled a local, and then looks at the asset
 * and at bundle.Assets. The last test stops earlier, at AssetBundle.TryLoadFromMemory.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using Mireth.Tolvane;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Bundles;

[Collection(SingletonCollection.Name)]
public sealed class BundleAssetTests : SingletonTestBase
{
    public BundleAssetTests() => Host.MakeCurrent();

    /// <summary>
    /// ZipArchive writes its central directory only on disposal, so the inner using block has to
    /// close before ToArray; leaveOpen keeps the stream usable after that. The writer is disposed
    /// in each pass because an archive in Create mode allows one open entry at a time.
    /// </summary>
    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var ms = new MemoryStream();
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

    private static AssetBundle Open(byte[] data)
    {
        Assert.True(AssetBundle.TryLoadFromMemory(data, AssetBundle.HashOf(data), "test", out var bundle, out var error), error);
        return bundle!;
    }

    private BundleAsset MakeBundle() =>
        new("http://cdn.test/bundles/cars", Open(Zip(("data/cars/alpha.txt", "first car"), ("data/cars/beta.json", "{\"b\":2}"))));

    [Fact]
    public void A_single_load_arrives_in_a_later_frame_and_a_second_load_gets_the_stored_asset_at_once()
    {
        var bundle = MakeBundle();
        Assert.Equal(new[] { "data/cars/alpha.txt", "data/cars/beta.json" }, bundle.Names);
        Assert.False(bundle.IsScenesBundle);
        Asset? first = null;
        var progress = new List<float>();
        Assert.True(bundle.LoadAsset("data/cars/alpha.txt", a => first = a, progress.Add));
        Assert.Null(first);

        Assert.True(Host.StepUntil(() => first is not null, 10));
        Assert.Equal("data/cars/alpha.txt", first!.Path);
        Assert.Equal("first car", first.CastTo<TextAsset>()!.Text);
        Assert.NotEmpty(progress);
        Assert.Same(first, Assert.Single(bundle.Assets));

        Asset? again = null;
        Assert.True(bundle.LoadAsset("data/cars/alpha.txt", a => again = a, null));
        // No frame is stepped between the call and this check, so a stored asset has to be handed
        // over before LoadAsset returns.
        Assert.Same(first, again);
        bundle.Dispose();
    }

    [Fact]
    public void Loading_a_name_the_bundle_lacks_calls_back_with_none_and_fails()
    {
        var bundle = MakeBundle();
        // got starts as null, so only this flag tells a callback given null from no callback.
        var called = false;
        Asset? got = null;
        Assert.False(bundle.LoadAsset("data/cars/gamma.txt", a => { called = true; got = a; }, null));
        Assert.True(called);
        Assert.Null(got);
        Assert.True(Host.Logged("The BundleAsset 'http://cdn.test/bundles/cars' does not contain an asset with the path 'data/cars/gamma.txt'."));
        bundle.Dispose();
    }

    [Fact]
    public void Loading_everything_wraps_each_object_under_its_name_in_bundle_order()
    {
        var bundle = MakeBundle();
        Asset[]? all = null;
        Asset[]? typed = null;
        Assert.True(bundle.LoadAllAssets(list => all = list, null));
        // Both entries load as text, so the SceneObject filter matches neither; the callback still
        // has to come, with an empty array rather than null.
        Assert.True(bundle.LoadAllAssets<SceneObject>(list => typed = list, null));
        Assert.True(Host.StepUntil(() => all is not null && typed is not null, 10));

        // LoadAllAssets sets Path to the object's name, alpha, where a load by name sets the full
        // entry path, data/cars/alpha.txt.
        Assert.Equal(new[] { "alpha", "beta" }, all!.Select(a => a.Path));
        Assert.Equal("{\"b\":2}", all![1].CastTo<TextAsset>()!.Text);
        Assert.Empty(typed!);
        Assert.Equal(2, bundle.Assets.Length);
        bundle.Dispose();
    }

    [Fact]
    public void A_load_whose_owner_has_gone_finishes_and_stores_its_asset_without_calling_anything()
    {
        var bundle = MakeBundle();
        // The garbage collector can take the listener only if neither this frame nor the pending
        // load holds it strongly. The collection runs before any frame is stepped, so the load
        // completes with its owner already gone.
        var owner = StartLoadFromShortLivedOwner(bundle);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(owner.TryGetTarget(out _));

        Host.Step(3);
        Assert.Equal(0, Listener.Calls);
        Assert.Equal("data/cars/beta.json", Assert.Single(bundle.Assets).Path);
        bundle.Dispose();
    }

    /// <summary>
    /// NoInlining keeps the listener local in a frame of its own, which has ended by the time the
    /// caller collects; inlined, the local could stay reachable and TryGetTarget would still
    /// succeed.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Listener> StartLoadFromShortLivedOwner(BundleAsset bundle)
    {
        var listener = new Listener();
        bundle.LoadAsset("data/cars/beta.json", listener.OnLoaded, listener.OnProgress);
        return new WeakReference<Listener>(listener);
    }

    private sealed class Listener
    {
        /// <summary>
        /// Static, because the instance is collected before the count is read. Both callbacks raise
        /// it, so zero proves that neither progress nor completion was reported.
        /// </summary>
        public static int Calls;

        public void OnLoaded(Asset? asset) => Calls++;

        public void OnProgress(float progress) => Calls++;
    }

    [Fact]
    public void A_scenes_bundle_lists_its_scenes_and_refuses_object_loads()
    {
        var bundle = new BundleAsset("scenes", Open(Zip(("scenes/NightTrack.scene", ""), ("scenes/DayTrack.scene", ""))));
        Assert.True(bundle.IsScenesBundle);
        Assert.Equal(new[] { "scenes/NightTrack.scene", "scenes/DayTrack.scene" }, bundle.Names);
        var e = Assert.Throws<InvalidOperationException>(() => bundle.LoadAsset("scenes/NightTrack.scene", _ => { }, null));
        Assert.Equal("You cannot load an asset from a BundleAsset that contains scenes.", e.Message);
        Assert.Throws<InvalidOperationException>(() => bundle.LoadAllAssets(_ => { }, null));
        Assert.Empty(bundle.Assets);
        bundle.Dispose();
    }

    [Fact]
    public void Disposal_unloads_the_bundle_with_its_objects_and_is_final()
    {
        var bundle = MakeBundle();
        Asset? loaded = null;
        bundle.LoadAsset("data/cars/alpha.txt", a => loaded = a, null);
        Assert.True(Host.StepUntil(() => loaded is not null, 10));
        var obj = loaded!.CastTo<TextAsset>()!;

        bundle.Dispose();

        Assert.False(obj.IsAlive());
        Assert.Empty(bundle.Names);
        Assert.Empty(bundle.Assets);
        Assert.Null(bundle.Data);
        var e = Assert.Throws<InvalidOperationException>(() => bundle.LoadAsset("data/cars/alpha.txt", _ => { }, null));
        Assert.Equal("You cannot load an asset from a disposed BundleAsset object.", e.Message);
        Assert.Throws<NotImplementedException>(() => bundle.GetAsset("data/cars/alpha.txt"));
    }

    [Fact]
    public void An_object_asset_disposed_alone_leaves_the_map_and_can_be_loaded_again()
    {
        var bundle = MakeBundle();
        Asset? loaded = null;
        bundle.LoadAsset("data/cars/alpha.txt", a => loaded = a, null);
        Assert.True(Host.StepUntil(() => loaded is not null, 10));
        // Disposing the wrapper takes it out of bundle.Assets while the bundle stays open, so the
        // next load has no stored asset to return and builds a new one.
        loaded!.Dispose();
        Assert.Empty(bundle.Assets);

        Asset? again = null;
        bundle.LoadAsset("data/cars/alpha.txt", a => again = a, null);
        Assert.True(Host.StepUntil(() => again is not null, 10));
        Assert.NotSame(loaded, again);
        bundle.Dispose();
    }

    [Fact]
    public void Missing_names_and_callbacks_are_argument_errors()
    {
        var bundle = MakeBundle();
        Assert.Equal("name", Assert.Throws<ArgumentNullException>(() => bundle.LoadAsset("", _ => { }, null)).ParamName);
        // The bundle has no entry x, yet the missing callback is what gets reported, so arguments
        // are checked before the lookup.
        Assert.Equal("completedCallback", Assert.Throws<ArgumentNullException>(() => bundle.LoadAsset("x", null!, null)).ParamName);
        Assert.Equal("completedCallback", Assert.Throws<ArgumentNullException>(() => bundle.LoadAllAssets(null!, null)).ParamName);
        bundle.Dispose();
    }

    [Theory]
    [InlineData("wrong-hash", "The bundle does not match its expected SHA-256 hash.")]
    [InlineData("no-hash", "The bundle does not match its expected SHA-256 hash.")]
    [InlineData("not-a-zip", "The bundle is not a valid archive.")]
    [InlineData("escaping-entry", "The bundle holds an entry with an invalid name.")]
    public void A_download_that_fails_its_checks_opens_no_bundle(string fault, string error)
    {
        // The wrong-hash and no-hash cases fall through to a sound archive, leaving the hash as
        // the only fault.
        var data = fault switch
        {
            "not-a-zip" => "plainly not an archive"u8.ToArray(),
            "escaping-entry" => Zip(("../outside.txt", "x")),
            _ => Zip(("a.txt", "x")),
        };
        // The two content faults get the true hash of their bytes, so they pass the hash check and
        // fail at a later one, for the archive format or for the entry name that climbs out with
        // ../.
        var hash = fault switch
        {
            "wrong-hash" => AssetBundle.HashOf("other bytes"u8),
            "no-hash" => "",
            _ => AssetBundle.HashOf(data),
        };
        Assert.False(AssetBundle.TryLoadFromMemory(data, hash, "x", out var bundle, out var message));
        Assert.Null(bundle);
        Assert.Equal(error, message);
    }
}

/*
 * Checks asset loads over HTTP and from disk, with a loopback server playing the network. A test
 * maps its routes or writes its files, queues a batch on the manager, then steps the host until
 * the callback has filled a result list. Only then are the assets, their group keys and the log
 * checked, because a load finishes in a later frame than the call that queued it.
 */
using System.Text;
using Mireth.Tolvane;
using Mireth.Tolvane.Internal;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.Tests.Net;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Assets;

/// <summary>
/// Belongs to the collection of the classes that drive the singleton host; xUnit runs the tests of
/// one collection in sequence, while separate collections may overlap.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class AssetDownloadTests : AssetTestBase, IDisposable
{
    private readonly LoopbackServer _server = new();

    /// <summary>
    /// Hides the base method, and because the class lists IDisposable again, xUnit's call through
    /// the interface lands here. The base has to be called by hand or its cleanup would be skipped.
    /// </summary>
    public new void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Runs one batch to its end and returns what its callback delivered. Failed requests are left
    /// out, so the array can be shorter than the paths.
    /// </summary>
    private Asset[] Download(AssetGroup group, params string[] paths)
    {
        var results = new List<Asset[]>();
        Manager.DownloadAssets(paths.Select(p => new Uri(_server.Url(p))).ToArray(), group, Record(results), null, false);
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));
        return results[0];
    }

    /// <summary>A mono 16-bit PCM WAV file.</summary>
    private static byte[] Wav(int samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        // The RIFF size counts what follows its own field: 4 bytes for WAVE, 24 for the fmt chunk
        // and 8 for the data header make 36, plus 2 per sample. 400 samples give 836 in a file of
        // 844 bytes.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        // Bytes per second, which must agree with the fields around it: 8000 samples × 1 channel ×
        // 2 bytes.
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)i);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// The .json body arrives as a string, the address without an extension as raw bytes and the
    /// .wav as an AudioClip. Of the two assets checked, only the clip, an engine object made at
    /// load, is marked for destruction.
    /// </summary>
    [Fact]
    public void Downloads_become_texts_bytes_and_sounds_by_extension_keyed_by_address()
    {
        _server.MapText("/content/app_data.json", "{\"drivers\":[]}", "application/json");
        _server.MapBytes("/content/blob", new byte[] { 1, 2, 3 });
        _server.MapBytes("/content/horn.wav", Wav(400), "audio/wav");
        var group = Manager.GetAssetGroup("Downloads");

        var assets = Download(group, "/content/app_data.json", "/content/blob", "/content/horn.wav");

        Assert.Equal(3, assets.Length);
        Assert.Equal(_server.Url("/content/app_data.json"), assets[0].Path);
        Assert.Equal("{\"drivers\":[]}", assets[0].Data);
        Assert.Equal(new byte[] { 1, 2, 3 }, assets[1].Data);
        var clip = Assert.IsType<AudioClip>(assets[2].Data);
        Assert.Equal(400, clip.Samples);
        Assert.True(assets[2].ShouldDestroy);
        Assert.False(assets[0].ShouldDestroy);
        Assert.Same(assets[2], group.GetAsset(_server.Url("/content/horn.wav")));
        Assert.Equal(0, Host.Engine.Net.ActiveCount);

        group.Dispose();
        // The clip is checked one frame after its group is disposed, so that a destruction put off
        // to the frame has taken place.
        Host.Step();
        Assert.False(clip.IsAlive());
    }

    [Fact]
    public void A_404_and_a_refused_connection_yield_no_asset_and_the_rest_of_the_batch_completes()
    {
        _server.MapText("/ok.txt", "fine");
        // Both failing addresses carry a token and a telltale path, so a log line quoting either
        // one whole is caught below.
        var refused = new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/secret/path.txt?token=abc123");
        var results = new List<Asset[]>();

        Manager.DownloadAssets(new[] { new Uri(_server.Url("/missing.txt?token=abc123")), refused, new Uri(_server.Url("/ok.txt")) },
            Record(results), null);
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));

        // Three requests give one asset: a failure leaves no null slot behind.
        var asset = Assert.Single(results[0]);
        Assert.Equal("fine", asset.Data);
        Assert.True(Host.Logged("Reason: HTTP/1.1 404 Not Found"));
        Assert.True(Host.Logged("Reason: Cannot connect to destination host"));
        // Addresses are logged by host and kind, never whole.
        Assert.DoesNotContain(Host.Messages, m => m.Message.Contains("abc123", StringComparison.Ordinal)
                                               || m.Message.Contains("/missing", StringComparison.Ordinal)
                                               || m.Message.Contains("/secret", StringComparison.Ordinal));
        Assert.True(Host.Logged("***[HTTPLoad] - assign asset for Text : http://127.0.0.1:"));
    }

    /// <summary>
    /// Downloads drop a repeated address before it reaches the server, whereas a repeated resource
    /// path is loaded twice.
    /// </summary>
    [Fact]
    public void A_repeated_address_is_downloaded_once()
    {
        int hits = 0;
        _server.Map("/once.txt", async ctx =>
        {
            // Counted atomically, because the handler runs while the test's own thread is busy
            // stepping frames.
            Interlocked.Increment(ref hits);
            var body = Encoding.UTF8.GetBytes("x");
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });

        var assets = Download(Manager.MasterGroup, "/once.txt", "/once.txt");

        Assert.Single(assets);
        Assert.Equal(1, hits);
        Assert.True(Host.Logged("Encountered a duplicate path entry: http://127.0.0.1:"));
    }

    /// <summary>
    /// One request is finished and the other is held at 50,000 of 100,000 bytes, so the mean is
    /// (100 + 50) / 2 = 75.
    /// </summary>
    [Fact]
    public void Batch_progress_is_the_mean_of_its_requests()
    {
        // Keeps SetResult from running the rest of the handler inline on the test's thread.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var body = new byte[100_000];
        _server.MapText("/fast.txt", "fast");
        _server.Map("/half.bytes", async ctx =>
        {
            // The full length is announced before the first half is sent, which gives the client a
            // total to measure the half against.
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
            await ctx.Response.OutputStream.FlushAsync();
            // The server's stop signal also ends this wait, so a test that fails before opening
            // the gate doesn't leave the handler hanging.
            await gate.Task.WaitAsync(_server.Stopping);
            await ctx.Response.OutputStream.WriteAsync(body.AsMemory(body.Length / 2));
            ctx.Response.Close();
        });
        var progress = new List<float>();
        var results = new List<Asset[]>();
        Manager.DownloadAssets(new[] { new Uri(_server.Url("/fast.txt")), new Uri(_server.Url("/half.bytes")) }, Record(results), RecordProgress(progress));

        Assert.True(Host.StepUntil(() => progress.Count > 0 && progress[^1] >= 75f, MaxFrames));
        Assert.Equal(75f, progress[^1], 3);
        Assert.Empty(results);

        gate.SetResult();
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));
        Assert.Equal(100f, progress[^1]);
        Assert.Equal(body.Length, ((byte[])results[0][1].Data!).Length);
    }

    /// <summary>
    /// The key is the plain path, not the file address made from it. The missing file drops out of
    /// the batch, and its failure must not put the data folder into the log.
    /// </summary>
    [Fact]
    public void Local_files_load_by_file_address_and_are_keyed_by_the_path_as_given()
    {
        var path = Path.Combine(Host.DataPath, "notes.txt");
        File.WriteAllText(path, "from disk");
        var results = new List<Asset[]>();

        Manager.LoadAssetsFromDisk(new[] { path, Path.Combine(Host.DataPath, "gone.txt") }, Record(results), null);
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));

        var asset = Assert.Single(results[0]);
        Assert.Equal(path, asset.Path);
        Assert.Equal("from disk", asset.Data);
        Assert.DoesNotContain(Host.Messages, m => m.Message.Contains(Host.DataPath, StringComparison.Ordinal));
    }

    /// <summary>
    /// The folder is joined on for reading only; the key stays the relative path the caller gave.
    /// </summary>
    [Fact]
    public void Streaming_assets_load_from_the_packaged_folder_keyed_by_their_relative_path()
    {
        Manager.StreamingAssetsPath = Path.Combine(Host.DataPath, "StreamingAssets");
        Directory.CreateDirectory(Path.Combine(Manager.StreamingAssetsPath, "config"));
        File.WriteAllText(Path.Combine(Manager.StreamingAssetsPath, "config", "league.xml"), "<league/>");
        var results = new List<Asset[]>();

        Manager.LoadStreamingAssets(new[] { "config/league.xml" }, Record(results), null);
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));

        Assert.Equal("config/league.xml", results[0][0].Path);
        Assert.Equal("<league/>", results[0][0].Data);
    }

    /// <summary>
    /// An unsupported type still completes its batch, with an empty array and a log message, so a
    /// waiting caller is always called back.
    /// </summary>
    [Fact]
    public void A_movie_yields_no_asset()
    {
        _server.MapBytes("/intro.mp4", new byte[] { 0, 0, 0, 24 });

        var assets = Download(Manager.MasterGroup, "/intro.mp4");

        Assert.Empty(assets);
        Assert.True(Host.Logged("The AssetManager does not support movie file types"));
    }

    /// <summary>A 2×2 red PNG.</summary>
    private static byte[] Png()
    {
        var t = new Texture2D(2, 2);
        t.Fill(new Color32(255, 0, 0, 255));
        var png = t.EncodeToPNG();
        // No group owns this texture, so it is destroyed here once its encoded bytes have been
        // taken.
        EngineObject.DestroyImmediate(t);
        return png;
    }

    [Fact]
    public void A_downloaded_image_becomes_a_texture_destroyed_with_its_group()
    {
        _server.MapBytes("/img/track.png", Png(), "image/png");
        // The server answers this request successfully, so the failure comes from decoding the
        // body and not from the transfer.
        _server.MapText("/img/broken.jpg", "no image");
        var group = Manager.GetAssetGroup("Images");

        var assets = Download(group, "/img/track.png", "/img/broken.jpg");

        var asset = Assert.Single(assets);
        var texture = Assert.IsType<Texture2D>(asset.Data);
        Assert.Equal(2, texture.Width);
        Assert.True(texture.IsReadable);
        Assert.True(asset.ShouldDestroy);
        Assert.True(Host.Logged("Failed to decode the image for path 'http://127.0.0.1:"));

        group.Dispose();
        Host.Step();
        Assert.False(texture.IsAlive());
    }

    /// <summary>
    /// With saveLocal, the part of the address up to and including /Upload/Content/Resources is
    /// replaced by the data folder, so the key ends in /drivers/7.png.
    /// </summary>
    [Fact]
    public void A_saved_image_from_the_content_folder_is_keyed_under_the_data_folder()
    {
        Manager.ContentServerBaseAddress = _server.Url("");
        _server.MapBytes("/Upload/Content/Resources/drivers/7.png", Png(), "image/png");
        var results = new List<Asset[]>();

        Manager.DownloadAssets(new[] { new Uri(_server.Url("/Upload/Content/Resources/drivers/7.png")) }, Record(results), null, saveLocal: true);
        Assert.True(Host.StepUntil(() => results.Count > 0, MaxFrames));

        var key = Host.DataPath + "/drivers/7.png";
        Assert.Equal(key, results[0][0].Path);
        Assert.Same(results[0][0], Manager.MasterGroup.GetAsset(key));
        Assert.False(File.Exists(key)); // keyed only: the request writes no file
    }

    [Fact]
    public void A_single_disk_image_is_taken_only_after_its_request_has_finished()
    {
        var path = Path.Combine(Host.DataPath, "car.png");
        File.WriteAllBytes(path, Png());
        bool called = false;
        Asset? got = null;
        var group = Manager.GetAssetGroup("CarCustomizerGroup");

        // The return value only says that the load was queued. The last callback fails the test if
        // this load ever invokes it.
        Assert.True(Manager.LoadAssetFromDisk(path, group, a => { called = true; got = a; }, _ => Assert.Fail("never called")));

        Assert.False(called); // the file is still being read
        Assert.True(Host.StepUntil(() => called, MaxFrames));
        Assert.NotNull(got);
        Assert.Equal(path, got.Path);
        Assert.True(got.ShouldDestroy);
        Assert.Equal(2, Assert.IsType<Texture2D>(got.Data).Height);
        Assert.Same(got, group.GetAsset(path));
    }

    /// <summary>
    /// A file that can't be decoded still calls back, with null. The called flag is needed because
    /// got is null from the start and proves nothing alone.
    /// </summary>
    [Fact]
    public void A_single_disk_file_that_is_no_image_calls_back_with_none()
    {
        var path = Path.Combine(Host.DataPath, "broken.png");
        File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        bool called = false;
        Asset? got = null;

        Manager.LoadAssetFromDisk(path, Manager.MasterGroup, a => { called = true; got = a; }, null);

        Assert.True(Host.StepUntil(() => called, MaxFrames));
        Assert.Null(got);
        Assert.False(Manager.MasterGroup.Contains(path));
    }
}

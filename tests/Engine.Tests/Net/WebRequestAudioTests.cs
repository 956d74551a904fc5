/*
 * Checks that a downloaded WAV becomes an audio clip, and that bad data or a failed request gives
 * no clip but an error text. Each test maps bytes or text on a loopback server, sends a request
 * through Run, which steps the headless host until it is done, and then calls GetAudioClip.
 */
namespace Pitvane.Engine.Tests.Net;

public sealed class WebRequestAudioTests : IDisposable
{
    private const int MaxFrames = 20_000_000;

    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>A mono 16-bit PCM WAV file of <paramref name="samples"/> samples.</summary>
    public static byte[] Wav(int samples, int frequency = 8000)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray());
        // The size field counts what follows it: 36 header bytes plus two per sample, so 800
        // samples give 1636.
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(frequency);
        w.Write(frequency * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples * 2);
        // From i = 328 the product no longer fits a short and wraps, which does no harm because
        // the tests check length and format, not sample values.
        for (int i = 0; i < samples; i++) w.Write((short)(i * 100));
        w.Flush();
        return ms.ToArray();
    }

    private WebRequest Run(string path)
    {
        var req = WebRequest.Get(_server.Url(path)).Send();
        Assert.True(_host.StepUntil(() => req.IsDone, MaxFrames));
        return req;
    }

    [Fact]
    public void A_downloaded_wav_decodes_into_a_clip_named_after_the_file()
    {
        // Both spellings are mapped, so the request is answered whether the path is matched
        // escaped or decoded.
        _server.MapBytes("/sfx/Click%20One.wav", Wav(800), "audio/wav");
        _server.MapBytes("/sfx/Click One.wav", Wav(800), "audio/wav");

        var req = Run("/sfx/Click%20One.wav");
        var clip = req.GetAudioClip(out var error);

        Assert.Null(error);
        Assert.NotNull(clip);
        Assert.Equal("Click One", clip.Name);
        Assert.Equal(800, clip.Samples);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(8000, clip.Frequency);
    }

    [Fact]
    public void Data_that_is_no_sound_or_a_failed_request_gives_no_clip()
    {
        _server.MapText("/not-a-sound.wav", "hello");

        Assert.Null(Run("/not-a-sound.wav").GetAudioClip(out var error));
        Assert.False(string.IsNullOrEmpty(error));

        // Nothing is mapped at this path, so the error must carry the server's 404 and not a
        // decoding message.
        Assert.Null(Run("/missing.wav").GetAudioClip(out error));
        Assert.Contains("404", error);
    }
}

/*
 * Feeds in-memory sound files to AudioClip and checks the decoded frames or the error. Formats and
 * Broken supply theory rows built with WavBytes; the broken ones are mostly made by cutting or
 * overwriting a valid file at known offsets. The rule throughout is that bad input surfaces as
 * AudioDecodeException with a useful message, never as another exception type. The remaining tests
 * cover partial data, random corruption, Ogg detection and missing files.
 */
using System.Buffers.Binary;

namespace Pitvane.Engine.Tests.Audio;

public class WavDecoderTests
{
    /// <summary>
    /// Each row gives a label, the file, the channel count and the expected interleaved samples.
    /// Integer formats are scaled by their negative full-scale value, so the lowest integer maps to
    /// exactly -1.
    /// </summary>
    public static TheoryData<string, byte[], int, float[]> Formats()
    {
        var data = new TheoryData<string, byte[], int, float[]>();
        // 8-bit samples are unsigned with silence at 128: 255 gives 127/128, 0 gives -1, and 192
        // gives 64/128 = 0.5.
        data.Add("pcm8 mono", WavBytes.Make(WavBytes.Pcm, 1, 22050, 8, new byte[] { 128, 255, 0, 192 }), 1, new[] { 0f, 127 / 128f, -1f, 0.5f });
        data.Add("pcm16 stereo", WavBytes.Make(WavBytes.Pcm, 2, 44100, 16, WavBytes.Pcm16(0, 16384, -32768, 32767)), 2,
            new[] { 0f, 0.5f, -1f, 32767 / 32768f });
        // Three little-endian bytes per sample: 00 00 40 is 0x400000, half of 8388608. The other
        // two have the top bit set and must be sign-extended to come out negative.
        data.Add("pcm24 mono", WavBytes.Make(WavBytes.Pcm, 1, 48000, 24, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0x80, 0xFF, 0xFF, 0xFF }), 1,
            new[] { 0.5f, -1f, -1f / 8388608f });
        var pcm32 = new byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(pcm32, int.MinValue / 4);
        BinaryPrimitives.WriteInt32LittleEndian(pcm32.AsSpan(4), int.MaxValue);
        // A quarter of int.MinValue gives -0.25. int.MaxValue is so close to full scale that it
        // rounds to 1 as a float.
        data.Add("pcm32 stereo", WavBytes.Make(WavBytes.Pcm, 2, 48000, 32, pcm32), 2, new[] { -0.25f, 1f });
        var f32 = new byte[12];
        BinaryPrimitives.WriteSingleLittleEndian(f32, 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(f32.AsSpan(4), -0.75f);
        BinaryPrimitives.WriteSingleLittleEndian(f32.AsSpan(8), float.NaN);
        data.Add("float32 mono, NaN silenced", WavBytes.Make(WavBytes.Float, 1, 48000, 32, f32), 1, new[] { 0.25f, -0.75f, 0f });
        var f64 = new byte[16];
        BinaryPrimitives.WriteDoubleLittleEndian(f64, 0.5);
        BinaryPrimitives.WriteDoubleLittleEndian(f64.AsSpan(8), -0.125);
        data.Add("float64 stereo", WavBytes.Make(WavBytes.Float, 2, 32000, 64, f64), 2, new[] { 0.5f, -0.125f });
        data.Add("extensible pcm16", WavBytes.Make(WavBytes.Pcm, 1, 48000, 16, WavBytes.Pcm16(8192, -8192), extensible: true), 1, new[] { 0.25f, -0.25f });
        // The 3-byte chunk is followed by a pad byte. A reader that skipped only the stated length
        // would look for the data chunk one byte too early.
        data.Add("odd LIST chunk before data", WavBytes.Make(WavBytes.Pcm, 1, 8000, 16, WavBytes.Pcm16(-16384), extraChunkBeforeData: new byte[] { 1, 2, 3 }), 1, new[] { -0.5f });
        return data;
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void Decodes_formats_to_float_frames(string label, byte[] file, int channels, float[] expected)
    {
        var clip = AudioClip.FromWav(label, file);
        Assert.Equal(channels, clip.Channels);
        // The expected array counts single values, while Samples counts frames, hence the division
        // by channels.
        Assert.Equal(expected.Length / channels, clip.Samples);
        var got = new float[expected.Length];
        Assert.True(clip.GetData(got, 0));
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], got[i], 6);
        Assert.Equal(clip.Samples / (float)clip.Frequency, clip.Length, 6);
    }

    [Fact]
    public void Reads_the_sample_rate_and_ignores_a_trailing_partial_frame()
    {
        var data = WavBytes.Pcm16(1000, 2000, 3000);
        // A stereo 16-bit frame takes 4 bytes, so these 6 bytes hold one whole frame and half of
        // another, which is dropped without an error.
        var file = WavBytes.Make(WavBytes.Pcm, 2, 44100, 16, data);   // 1.5 stereo frames
        var clip = AudioClip.Decode("x", file);
        Assert.Equal(44100, clip.Frequency);
        Assert.Equal(1, clip.Samples);
    }

    public static TheoryData<string, byte[], string> Broken()
    {
        // Layout of this file: RIFF header at 0, format chunk at 12, data chunk at 36 with its
        // size at 40, and samples from 44 to 51. The cuts and overwrites below rely on these
        // offsets.
        var good = WavBytes.Make(WavBytes.Pcm, 1, 48000, 16, WavBytes.Pcm16(1, 2, 3, 4));
        var data = new TheoryData<string, byte[], string>();
        data.Add("empty", Array.Empty<byte>(), "too short");
        data.Add("garbage", "this is not a sound file at all"u8.ToArray(), "not a RIFF/WAVE");
        // Byte 30 falls inside the format chunk's body, which runs from 20 to 35.
        data.Add("cut in the header", good[..30], "truncated");
        // The data chunk still claims 8 bytes, but only 5 remain.
        data.Add("cut in the data", good[..(good.Length - 3)], "truncated");
        // Cutting at 36 keeps the whole format chunk and nothing after it.
        data.Add("no data chunk", good[..36], "no audio data chunk");
        var noFmt = (byte[])good.Clone();
        "junk"u8.CopyTo(noFmt.AsSpan(12));
        data.Add("no fmt chunk", noFmt, "no format chunk");
        data.Add("six channels", WavBytes.Make(WavBytes.Pcm, 6, 48000, 16, new byte[12]), "6 channels");
        data.Add("12-bit", WavBytes.Make(WavBytes.Pcm, 1, 48000, 12, new byte[4]), "12-bit");
        data.Add("compressed", WavBytes.Make(2, 1, 48000, 4, new byte[4]), "compressed");
        data.Add("zero rate", WavBytes.Make(WavBytes.Pcm, 1, 0, 16, new byte[4]), "sample rate");
        data.Add("no samples", WavBytes.Make(WavBytes.Pcm, 1, 48000, 16, Array.Empty<byte>()), "no audio samples");
        var badAlign = (byte[])good.Clone();
        // Offset 32 holds the bytes per frame, which is 2 for mono 16-bit; 7 contradicts the other
        // fields.
        BinaryPrimitives.WriteUInt16LittleEndian(badAlign.AsSpan(32), 7);
        data.Add("wrong block align", badAlign, "bytes per frame");
        var hugeSize = (byte[])good.Clone();
        // A size this large turns negative or overflows if handled as a signed 32-bit number, so
        // it checks the bounds arithmetic.
        BinaryPrimitives.WriteUInt32LittleEndian(hugeSize.AsSpan(40), uint.MaxValue);
        data.Add("data size near 4 GB", hugeSize, "truncated");
        return data;
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_files_fail_with_a_clear_message(string label, byte[] file, string fragment)
    {
        var e = Assert.Throws<AudioDecodeException>(() => AudioClip.FromWav(label, file));
        Assert.Contains(fragment, e.Message);
        // The message must name the clip as well as the cause. TryDecode has to report the same
        // file through its return value and error, without throwing.
        Assert.Contains(label, e.Message);
        Assert.False(AudioClip.TryDecode(label, file, out var clip, out var error));
        Assert.Null(clip);
        Assert.NotNull(error);
    }

    [Fact]
    public void A_cut_off_trailer_after_complete_audio_still_decodes()
    {
        var good = WavBytes.Make(WavBytes.Pcm, 1, 48000, 16, WavBytes.Pcm16(100, 200));
        // The trailing chunk claims 500 bytes and has 2. Truncation matters only for chunks needed
        // for the audio, and those are already complete.
        var withTrailer = good.Concat("LIST"u8.ToArray()).Concat(BitConverter.GetBytes(500)).Concat(new byte[] { 1, 2 }).ToArray();
        Assert.Equal(2, AudioClip.FromWav("t", withTrailer).Samples);
    }

    [Fact]
    public void Random_bytes_never_crash_the_decoder()
    {
        // The fixed seed makes a failing round repeatable.
        var rng = new Random(1234);
        var good = WavBytes.Make(WavBytes.Pcm, 2, 48000, 16, WavBytes.Pcm16(1, 2, 3, 4, 5, 6, 7, 8));
        for (int round = 0; round < 2000; round++)
        {
            var bytes = (byte[])good.Clone();
            // The upper bound is exclusive, so 1 to 5 bytes are overwritten. The cut below can
            // leave anything from no bytes to the full file.
            int flips = rng.Next(1, 6);
            for (int f = 0; f < flips; f++) bytes[rng.Next(bytes.Length)] = (byte)rng.Next(256);
            var cut = bytes[..rng.Next(bytes.Length + 1)];
            // Decoding may succeed or throw AudioDecodeException; any other exception escapes and
            // fails the test.
            try { AudioClip.Decode("fuzz", cut); }
            catch (AudioDecodeException) { }
        }
    }

    [Fact]
    public void Ogg_garbage_and_unknown_data_fail_cleanly()
    {
        // The OggS marker alone is enough to select the Vorbis decoder, whose failure must still
        // arrive as AudioDecodeException.
        var fakeOgg = "OggS"u8.ToArray().Concat(new byte[60]).ToArray();
        var e = Assert.Throws<AudioDecodeException>(() => AudioClip.Decode("fake", fakeOgg));
        Assert.Contains("Ogg Vorbis", e.Message);
        Assert.Throws<AudioDecodeException>(() => AudioClip.FromOgg("fake", new MemoryStream(new byte[10])));
        var unknown = Assert.Throws<AudioDecodeException>(() => AudioClip.Decode("mp3", new byte[] { 0xFF, 0xFB, 0x90, 0x00 }));
        Assert.Contains("neither a WAV nor an Ogg", unknown.Message);
    }

    [Fact]
    public void A_missing_file_fails_with_its_path()
    {
        // The random name ensures that no such file exists, even when test runs share the temp
        // folder.
        var path = Path.Combine(Path.GetTempPath(), "pitvane-no-such-" + Guid.NewGuid().ToString("N") + ".wav");
        var e = Assert.Throws<AudioDecodeException>(() => AudioClip.LoadFile(path));
        Assert.Contains(path, e.Message);
    }
}

/*
 * Decodes an Ogg Vorbis stream into an AudioClip of interleaved floats in one call. Decode checks
 * channels and rate first, gathers chunks in a growing list, then gives a trimmed array to
 * AudioClip.Wrap. Failures while decoding surface as AudioDecodeException, except running out of
 * memory.
 */
using NVorbis;

namespace Pitvane.Engine;

/// <summary>Ogg Vorbis through NVorbis; decodes the whole stream up front (clips are short).</summary>
internal static class OggDecoder
{
    // Guards against a header that claims hours of audio in a tiny or hostile file.
    private const long MaxFrames = 48_000L * 60 * 30;

    public static AudioClip Decode(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            // The caller keeps ownership of the stream, which stays open after decoding.
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            int channels = reader.Channels;
            int rate = reader.SampleRate;
            if (channels is < 1 or > 2) throw Fail(name, $"has {channels} channels; only mono and stereo are supported");
            if (rate is < AudioClip.MinFrequency or > AudioClip.MaxFrequency) throw Fail(name, $"has an unsupported sample rate of {rate} Hz");

            var chunk = new float[4096 * channels];
            // The header's length is only a capacity hint; at zero or from MaxFrames up, the list
            // starts at one chunk, 8192 floats for stereo.
            var all = new List<float>(reader.TotalSamples is > 0 and < MaxFrames ? (int)(reader.TotalSamples * channels) : chunk.Length);
            int read;
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
            {
                for (int i = 0; i < read; i++) all.Add(float.IsFinite(chunk[i]) ? chunk[i] : 0f);
                // Counts frames really decoded, so a header that understates its length is still
                // stopped.
                if (all.Count / channels > MaxFrames) throw Fail(name, "is longer than 30 minutes");
            }
            // Drops a trailing partial frame: 7 stereo floats keep 6.
            int whole = all.Count - all.Count % channels;
            if (whole == 0) throw Fail(name, "has no audio samples");
            var samples = new float[whole];
            all.CopyTo(0, samples, 0, whole);
            return AudioClip.Wrap(name, samples, channels, rate);
        }
        catch (AudioDecodeException)
        {
            // Keeps Fail's message from being wrapped again by the general catch below.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // NVorbis reports broken streams with assorted exception types.
            throw new AudioDecodeException($"The Ogg Vorbis file '{name}' cannot be decoded: {e.Message}", e);
        }
    }

    private static AudioDecodeException Fail(string name, string what) => new($"The Ogg Vorbis file '{name}' {what}.");
}

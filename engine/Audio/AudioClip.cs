namespace Pitvane.Engine;

/// <summary>
/// Decoded sound: interleaved float samples (mono or stereo) at a sample rate. Clips come from WAV or OGG data
/// or from samples made in code. Unloading frees the samples; the clip keeps its length and format.
/// </summary>
public sealed class AudioClip : EngineObject
{
    public const int MinFrequency = 1000;
    public const int MaxFrequency = 384_000;

    [NotCopied] internal float[]? data;

    private AudioClip(string name, float[] interleaved, int channels, int frequency)
    {
        Name = name;
        data = interleaved;
        Channels = channels;
        Frequency = frequency;
        Samples = interleaved.Length / channels;
    }

    /// <summary>Sample frames per channel.</summary>
    public int Samples { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples / (float)Frequency;

    /// <summary>False once the sample data was unloaded or the clip destroyed.</summary>
    public bool IsLoaded => !destroyed && data is not null;

    /// <summary>
    /// A clip from interleaved samples made in code (copied). Non-finite samples become silence so one bad value
    /// cannot poison the whole mix.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ValidateFormat(channels, frequency);
        if (interleaved.Length == 0) throw new ArgumentException("A clip needs at least one sample frame.", nameof(interleaved));
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"{interleaved.Length} samples do not make whole frames of {channels} channels.", nameof(interleaved));
        var copy = interleaved.ToArray();
        for (int i = 0; i < copy.Length; i++)
            if (!float.IsFinite(copy[i])) copy[i] = 0f;
        return new AudioClip(name, copy, channels, frequency);
    }

    /// <summary>Takes ownership of decoded samples (decoders only).</summary>
    internal static AudioClip Wrap(string name, float[] interleaved, int channels, int frequency) => new(name, interleaved, channels, frequency);

    internal static void ValidateFormat(int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        if (frequency is < MinFrequency or > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"The sample rate must be {MinFrequency}..{MaxFrequency} Hz.");
    }

    /// <summary>Decodes WAV data: PCM 8/16/24/32-bit or IEEE float 32/64-bit, mono or stereo.</summary>
    /// <exception cref="AudioDecodeException">The data is not a WAV file this engine can play.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> bytes) => WavDecoder.Decode(name, bytes);

    /// <summary>Decodes Ogg Vorbis data, mono or stereo.</summary>
    /// <exception cref="AudioDecodeException">The stream is not Ogg Vorbis this engine can play.</exception>
    public static AudioClip FromOgg(string name, Stream stream) => OggDecoder.Decode(name, stream);

    /// <summary>Decodes WAV or Ogg Vorbis, told apart by their first bytes.</summary>
    /// <exception cref="AudioDecodeException">Neither format, or a broken file.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 4 && bytes[0] == (byte)'O' && bytes[1] == (byte)'g' && bytes[2] == (byte)'g' && bytes[3] == (byte)'S')
        {
            using var ms = new MemoryStream(bytes.ToArray(), writable: false);
            return OggDecoder.Decode(name, ms);
        }
        if (bytes.Length >= 4 && bytes[0] == (byte)'R' && bytes[1] == (byte)'I' && bytes[2] == (byte)'F' && bytes[3] == (byte)'F')
            return WavDecoder.Decode(name, bytes);
        throw new AudioDecodeException($"'{name}' is neither a WAV nor an Ogg Vorbis file.");
    }

    /// <summary>Decodes without throwing; <paramref name="error"/> says why it failed.</summary>
    public static bool TryDecode(string name, ReadOnlySpan<byte> bytes, out AudioClip? clip, out string? error)
    {
        try
        {
            clip = Decode(name, bytes);
            error = null;
            return true;
        }
        catch (AudioDecodeException e)
        {
            clip = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Reads and decodes a sound file; the clip is named after the file.</summary>
    /// <exception cref="AudioDecodeException">The file is missing, unreadable or not a playable sound.</exception>
    public static AudioClip LoadFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AudioDecodeException($"Cannot read the sound file '{path}': {e.Message}", e);
        }
        return Decode(Path.GetFileNameWithoutExtension(path), bytes);
    }

    /// <summary>
    /// Copies interleaved samples starting at frame <paramref name="offsetSamples"/> (wrapping around the end, as a
    /// looping read does). False when the data is unloaded.
    /// </summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        ThrowIfDead();
        var d = data;
        if (d is null) return false;
        if (offsetSamples < 0 || offsetSamples >= Samples) throw new ArgumentOutOfRangeException(nameof(offsetSamples));
        int at = offsetSamples * Channels;
        for (int i = 0; i < destination.Length; i++)
        {
            destination[i] = d[at++];
            if (at == d.Length) at = 0;
        }
        return true;
    }

    /// <summary>Frees the sample data. Sources playing the clip fall silent and stop.</summary>
    public void UnloadAudioData()
    {
        ThrowIfDead();
        data = null;
    }

    private protected override void OnDestroyRequested() => data = null;

    protected override EngineObject CopyAsset()
    {
        var copy = (AudioClip)base.CopyAsset();
        copy.data = (float[]?)data?.Clone();
        return copy;
    }
}

namespace Pitvane.Engine;

/// <summary>
/// The engine's software mixer: sums every playing source into 48 kHz stereo float. An output device pulls blocks
/// with <see cref="MixInto"/> (and sets <see cref="DrivenByOutput"/>); otherwise the engine mixes as much as each
/// frame's real time covers, so sounds progress and end on time with no device, optionally into a capture ring.
/// </summary>
public sealed class AudioSystem
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    private const int ChunkFrames = 1024;

    private readonly GameEngine _engine;
    private readonly List<AudioSource> _active = new(64);
    private readonly List<AudioMixer> _transitions = new(2);
    private readonly float[] _scratch = new float[ChunkFrames * Channels];
    private double _pendingFrames;
    private float[]? _capture;
    private int _captureStart;
    private int _captureCount;

    internal AudioSystem(GameEngine engine)
    {
        _engine = engine;
        engine.AddFrameHook(FramePhase.Present, OnFrame);
    }

    /// <summary>
    /// True while an output device pulls the mix itself; the engine then stops advancing sounds by frame time.
    /// </summary>
    public bool DrivenByOutput { get; set; }

    /// <summary>Sources with something to play (playing or paused).</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>Frames mixed since the start.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>
    /// Mixes the next <c>stereo.Length / 2</c> frames (interleaved left, right) over the buffer's old contents, and
    /// moves every source and snapshot transition on by that much. Allocates nothing.
    /// </summary>
    public void MixInto(Span<float> stereo)
    {
        int frames = stereo.Length / Channels;
        stereo.Clear();
        if (frames == 0) return;
        AdvanceTransitions(frames);
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (i >= _active.Count) continue;
            var source = _active[i];
            if (!source.MixInto(stereo, frames)) Deactivate(source);
        }
        FramesMixed += frames;
    }

    /// <summary>True while any source plays <paramref name="clip"/> or holds it paused, as main clip or one-shot.</summary>
    public bool IsClipInUse(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Uses(clip)) return true;
        return false;
    }

    /// <summary>Keeps the last <paramref name="seconds"/> of what the engine mixes by frame time, for tests and tools.</summary>
    public void EnableCapture(float seconds)
    {
        int frames = Math.Max(ChunkFrames, (int)(seconds * SampleRate));
        _capture = new float[frames * Channels];
        _captureStart = 0;
        _captureCount = 0;
    }

    /// <summary>Frames waiting in the capture ring.</summary>
    public int CapturedFrames => _captureCount / Channels;

    /// <summary>Takes the oldest captured frames into <paramref name="stereo"/>; gives the number of frames taken.</summary>
    public int ReadCaptured(Span<float> stereo)
    {
        if (_capture is null) return 0;
        int take = Math.Min(stereo.Length / Channels * Channels, _captureCount);
        for (int i = 0; i < take; i++)
        {
            stereo[i] = _capture[_captureStart];
            if (++_captureStart == _capture.Length) _captureStart = 0;
        }
        _captureCount -= take;
        return take / Channels;
    }

    /// <summary>Mixes the audio that <paramref name="seconds"/> of real time cover (the frame hook's work).</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0f)) return;
        _pendingFrames += seconds * (double)SampleRate;
        int frames = (int)_pendingFrames;
        _pendingFrames -= frames;
        while (frames > 0)
        {
            int n = Math.Min(frames, ChunkFrames);
            frames -= n;
            if (_active.Count == 0 && _capture is null)
            {
                AdvanceTransitions(n);
                FramesMixed += n;
                continue;
            }
            var block = _scratch.AsSpan(0, n * Channels);
            MixInto(block);
            if (_capture is not null) Capture(block);
        }
    }

    internal void Activate(AudioSource source)
    {
        if (source.activeIndex >= 0) return;
        source.activeIndex = _active.Count;
        _active.Add(source);
    }

    internal void Deactivate(AudioSource source)
    {
        int i = source.activeIndex;
        if (i < 0) return;
        int last = _active.Count - 1;
        var moved = _active[last];
        _active[i] = moved;
        moved.activeIndex = i;
        _active.RemoveAt(last);
        source.activeIndex = -1;
    }

    internal void TrackTransition(AudioMixer mixer)
    {
        if (!_transitions.Contains(mixer)) _transitions.Add(mixer);
    }

    private void AdvanceTransitions(int frames)
    {
        if (_transitions.Count == 0) return;
        float seconds = frames / (float)SampleRate;
        for (int i = _transitions.Count - 1; i >= 0; i--)
            if (!_transitions[i].AdvanceTransition(seconds)) _transitions.RemoveAt(i);
    }

    private void Capture(ReadOnlySpan<float> block)
    {
        var ring = _capture!;
        int end = (_captureStart + _captureCount) % ring.Length;
        for (int i = 0; i < block.Length; i++)
        {
            ring[end] = block[i];
            if (++end == ring.Length) end = 0;
        }
        _captureCount += block.Length;
        if (_captureCount > ring.Length)
        {
            // Full: the oldest frames make room.
            _captureStart = (_captureStart + _captureCount - ring.Length) % ring.Length;
            _captureCount = ring.Length;
        }
    }

    private void OnFrame()
    {
        if (DrivenByOutput) return;
        Advance(_engine.Time.UnscaledDeltaTime);
    }
}

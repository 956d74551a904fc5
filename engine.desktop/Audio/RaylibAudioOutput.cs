using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Plays the engine's mix through one Raylib audio stream (48 kHz stereo float). The stream is refilled from the
/// main loop whenever the device has used up a buffer, so the mixer runs on the main thread at the device's pace.
/// No sound device is not an error: <see cref="Start"/> logs it once and the engine mixes silently by frame time.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    /// <summary>Frames per stream buffer (two are queued): about 43 ms each.</summary>
    public const int BufferFrames = 2048;

    // A device that swallows audio faster than it plays it (ALSA's null device) must not race the sounds
    // through; mixing stays within real time plus the queued buffers, with slack for a device clock that runs fast.
    private const double ClockSlack = 1.01;
    private const int QueuedFrames = 2 * BufferFrames;

    private readonly GameEngine _engine;
    private readonly System.Diagnostics.Stopwatch _clock = new();
    private long _framesSent;
    private readonly float[] _buffer = new float[BufferFrames * AudioSystem.Channels];
    private AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(GameEngine engine, AudioStream stream)
    {
        _engine = engine;
        _stream = stream;
    }

    /// <summary>Opens the default sound device and starts the stream; null (logged once) when there is no device.</summary>
    public static RaylibAudioOutput? Start(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                engine.Log.Write(LogLevel.Warning, "[Audio] No sound device is available; the app runs silent.");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, AudioSystem.Channels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                engine.Log.Write(LogLevel.Warning, "[Audio] The sound device refused a 48 kHz stereo stream; the app runs silent.");
                return null;
            }
            var output = new RaylibAudioOutput(engine, stream);
            output._clock.Start();
            output.Prime();
            Raylib.PlayAudioStream(stream);
            engine.Audio.DrivenByOutput = true;
            engine.AddFrameHook(FramePhase.Present, output.Pump);
            engine.Log.Write(LogLevel.Info, "[Audio] Playing through the default sound device at 48 kHz stereo.");
            return output;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            engine.Log.Write(LogLevel.Warning, $"[Audio] The audio library could not be loaded ({e.Message}); the app runs silent.");
            return null;
        }
    }

    private void Prime()
    {
        // Both queued buffers start empty; fill them before playback begins.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++) Refill();
    }

    private void Pump()
    {
        if (_disposed) return;
        long now = (long)(_clock.Elapsed.TotalSeconds * AudioSystem.SampleRate * ClockSlack);
        // Time the stream was not pumped (a stall, a window left idle) is not made up in a burst afterwards.
        if (_framesSent < now - QueuedFrames) _framesSent = now - QueuedFrames;
        long allowed = now + QueuedFrames;
        for (int i = 0; i < 2 && _framesSent + BufferFrames <= allowed && Raylib.IsAudioStreamProcessed(_stream); i++) Refill();
    }

    private void Refill()
    {
        _engine.Audio.MixInto(_buffer);
        var b = _buffer;
        for (int i = 0; i < b.Length; i++)
        {
            // The device wraps out-of-range floats into harsh noise; saturate instead.
            float v = b[i];
            b[i] = v > 1f ? 1f : v < -1f ? -1f : v;
        }
        fixed (float* p = b) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        _framesSent += BufferFrames;
    }

    /// <summary>Stops the stream and closes the device; the engine goes back to mixing by frame time.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _engine.RemoveFrameHook(FramePhase.Present, Pump);
        _engine.Audio.DrivenByOutput = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}

/*
 * Measures what it costs to mix one block of audio from many looping sources on a headless engine.
 * Setup builds the mixer, clips and sources once and leaves them playing, and each measured call
 * mixes into the same preallocated array. Cleanup disposes the host that owns them.
 */
using BenchmarkDotNet.Attributes;
using Pitvane.Engine;

namespace Pitvane.Bench.Audio;

/// <summary>
/// 32 playing sources (mono and stereo, resampled, through mixer groups, plus one-shots) mixed into one
/// 1024-frame 48 kHz stereo block, about 21.3 ms of sound. Real-time share = mean / 21.33 ms.
/// </summary>
[MemoryDiagnoser]
public class MixBenchmark
{
    public const int BlockFrames = 1024;

    private HeadlessHost? _host;
    private readonly float[] _block = new float[BlockFrames * AudioSystem.Channels];

    [Params(32)]
    public int Sources { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var audio = _host.Engine.Audio;
        audio.DrivenByOutput = true;
        var mixer = new AudioMixer("Bench");
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.SetFloat("MusicVolume", -6f);
        for (int i = 0; i < Sources; i++)
        {
            // Even sources are mono and go to music, odd ones are stereo and go to sfx; source 3,
            // for example, is stereo at 44.1 kHz with pitch 0.93.
            int channels = i % 2 + 1;
            int rate = i % 3 == 0 ? 44100 : 48000;
            var data = new float[rate * channels];   // one second, looped
            // With 32 sources the amplitudes sum to at most 32 x 0.02 = 0.64, below full scale.
            for (int k = 0; k < data.Length; k++) data[k] = MathF.Sin(k * 0.01f * (i + 1)) * 0.02f;
            var source = new SceneObject("S" + i).AddComponent<AudioSource>();
            source.Clip = AudioClip.Create("c" + i, data, channels, rate);
            source.Loop = true;
            source.Pitch = 0.9f + i * 0.01f;
            source.OutputAudioMixerGroup = i % 2 == 0 ? music : sfx;
            source.Play();
        }
    }

    [Benchmark]
    public void MixBlock() => _host!.Engine.Audio.MixInto(_block);

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}

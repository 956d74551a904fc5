using System.Diagnostics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Audio;

[Collection(WindowCollection.Name)]
public sealed class AudioOutputTests(WindowFixture window)
{
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1500)]
    public void The_desktop_host_plays_sounds_to_their_end_with_or_without_a_device(int idleMs)
    {
        var (playingAtStart, playingAtEnd, framesMixed, seconds) = window.Invoke(host =>
        {
            // A window left without frames for a while (between screens, between tests) must not race the next sound.
            host.RunFrame();
            Thread.Sleep(idleMs);
            var audio = host.Engine.Audio;
            long before = audio.FramesMixed;
            var source = new SceneObject("Beep").AddComponent<AudioSource>();
            var data = new float[AudioSystem.SampleRate / 2];   // 0.5 s
            for (int i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.05f) * 0.1f;
            source.Clip = AudioClip.Create("beep", data, 1, AudioSystem.SampleRate);
            source.Play();
            bool atStart = source.IsPlaying;
            var clock = Stopwatch.StartNew();
            while (source.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(5)) host.RunFrame();
            var result = (atStart, source.IsPlaying, audio.FramesMixed - before, clock.Elapsed.TotalSeconds);
            EngineObject.DestroyImmediate(source.SceneObject);
            return result;
        });

        Assert.True(playingAtStart);
        Assert.False(playingAtEnd, "the sound never finished");
        Assert.True(framesMixed >= AudioSystem.SampleRate / 2, $"only {framesMixed} frames were mixed");
        // Whether a device pulls the mix or frame time drives it, the sound lasts about its own length
        // (less the buffers queued ahead, about 85 ms).
        Assert.InRange(seconds, 0.3, 3.0);
    }
}

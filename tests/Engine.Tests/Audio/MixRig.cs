namespace Pitvane.Engine.Tests.Audio;

/// <summary>A headless engine whose mixer is pulled by hand, as a sound device would.</summary>
internal sealed class MixRig : IDisposable
{
    public MixRig()
    {
        Host = new HeadlessHost();
        Audio.DrivenByOutput = true;
    }

    public HeadlessHost Host { get; }

    public AudioSystem Audio => Host.Engine.Audio;

    public AudioSource Source(AudioClip? clip, bool loop = false, string name = "Source")
    {
        Host.MakeCurrent();
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>Mixes <paramref name="frames"/> frames and gives them interleaved.</summary>
    public float[] Mix(int frames)
    {
        var buffer = new float[frames * 2];
        Audio.MixInto(buffer);
        return buffer;
    }

    /// <summary>A mono 48 kHz clip of the given sample values.</summary>
    public static AudioClip Mono(params float[] samples) => AudioClip.Create("mono", samples, 1, AudioSystem.SampleRate);

    /// <summary>A mono 48 kHz clip holding one value for <paramref name="frames"/> frames.</summary>
    public static AudioClip Constant(float value, int frames, int frequency = AudioSystem.SampleRate)
    {
        var data = new float[frames];
        Array.Fill(data, value);
        return AudioClip.Create("constant", data, 1, frequency);
    }

    public static float[] Left(float[] stereo)
    {
        var l = new float[stereo.Length / 2];
        for (int i = 0; i < l.Length; i++) l[i] = stereo[2 * i];
        return l;
    }

    /// <summary>Index of the first frame after which every frame is silent.</summary>
    public static int SoundingFrames(float[] stereo)
    {
        for (int f = stereo.Length / 2 - 1; f >= 0; f--)
            if (stereo[2 * f] != 0f || stereo[2 * f + 1] != 0f) return f + 1;
        return 0;
    }

    public void Dispose() => Host.Dispose();
}

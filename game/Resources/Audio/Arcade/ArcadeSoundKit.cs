using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>
/// Recipes the arcade's sounds share: loops that repeat without a seam (every tone a whole number of cycles per loop,
/// noise filtered round the loop's circle), bursts of shaped noise, beeps and bells.
/// </summary>
internal static class ArcadeSoundKit
{
    public const int Rate = SoundSynth.Rate;

    /// <summary>
    /// White noise through a one-pole low-pass and high-pass, filtered round and round the buffer until the filters
    /// have settled, so its last sample runs into its first as any two neighbours do.
    /// </summary>
    public static float[] LoopNoise(int frames, uint seed, double lowPass, double highPass = 0)
    {
        var white = new float[frames];
        uint state = seed;
        for (int i = 0; i < frames; i++)
        {
            state = state * 1664525u + 1013904223u;
            white[i] = (state >> 8) / (float)(1 << 24) * 2f - 1f;
        }
        var output = new float[frames];
        double low = 0, slow = 0;
        for (int pass = 0; pass < 2; pass++)
        for (int i = 0; i < frames; i++)
        {
            low += (white[i] - low) * lowPass;
            slow += (low - slow) * highPass;
            output[i] = (float)(low - slow);
        }
        return output;
    }

    /// <summary>One-shot noise: low- and high-passed white noise from a seed.</summary>
    public static float[] Noise(int frames, uint seed, double lowPass, double highPass = 0)
    {
        var output = new float[frames];
        uint state = seed;
        double low = 0, slow = 0;
        for (int i = 0; i < frames; i++)
        {
            state = state * 1664525u + 1013904223u;
            double white = (state >> 8) / (double)(1 << 24) * 2 - 1;
            low += (white - low) * lowPass;
            slow += (low - slow) * highPass;
            output[i] = (float)(low - slow);
        }
        return output;
    }

    /// <summary>
    /// Adds <paramref name="source"/> into a channel of <paramref name="buffer"/> from <paramref name="start"/> seconds
    /// under an attack and an exponential decay (0: held), wrapping past the end when <paramref name="wrap"/>.
    /// </summary>
    public static void AddBurst(float[] buffer, int channels, int channel, double start, float[] source, float amplitude,
        double attack, double decay, bool wrap = false)
    {
        int frames = buffer.Length / channels;
        int first = (int)Math.Round(start * Rate);
        for (int k = 0; k < source.Length; k++)
        {
            int frame = first + k;
            if (frame >= frames)
            {
                if (!wrap) break;
                frame %= frames;
            }
            double t = k / (double)Rate;
            double env = attack > 0 && t < attack ? t / attack : 1;
            if (decay > 0) env *= Math.Exp(-t / decay);
            // The last few milliseconds fade so a burst never ends on a step.
            int left = source.Length - k;
            if (left < 200) env *= left / 200.0;
            buffer[frame * channels + channel] += (float)(source[k] * env * amplitude);
        }
    }

    /// <summary>A sine partial of a whole number of cycles per loop, with its own level, into every channel.</summary>
    public static void AddPartial(float[] buffer, int channels, double hz, float amplitude, double phase = 0)
    {
        int frames = buffer.Length / channels;
        double w = 2 * Math.PI * hz / Rate;
        for (int i = 0; i < frames; i++)
        {
            float v = (float)(Math.Sin(w * i + phase) * amplitude);
            for (int c = 0; c < channels; c++) buffer[i * channels + c] += v;
        }
    }

    /// <summary>Multiplies by 1 + depth·sin(2π·hz·t): a throb that fits the loop when hz fits it.</summary>
    public static void Throb(float[] buffer, int channels, double hz, float depth, double phase = 0)
    {
        int frames = buffer.Length / channels;
        double w = 2 * Math.PI * hz / Rate;
        for (int i = 0; i < frames; i++)
        {
            float k = 1f + depth * (float)Math.Sin(w * i + phase);
            for (int c = 0; c < channels; c++) buffer[i * channels + c] *= k;
        }
    }

    /// <summary>A bell: a struck note with a few inharmonic overtones ringing away, in every channel or in one.</summary>
    public static void AddBell(float[] buffer, int channels, double start, double hz, float amplitude, double decay, bool wrap = false, int channel = -1)
    {
        var voice = new SoundSynth.Voice(Attack: 0.002f, Decay: (float)decay, Release: 0f, Second: 0.2f, Third: 0f);
        var upper = new SoundSynth.Voice(Attack: 0.001f, Decay: (float)(decay * 0.35), Release: 0f, Second: 0f, Third: 0f);
        for (int c = 0; c < channels; c++)
        {
            if (channel >= 0 && c != channel) continue;
            SoundSynth.AddNote(buffer, channels, c, start, hz, decay * 7, amplitude, voice, wrap);
            SoundSynth.AddNote(buffer, channels, c, start, hz * 2.76, decay * 7, amplitude * 0.3f, upper, wrap);
            SoundSynth.AddNote(buffer, channels, c, start, hz * 5.4, decay * 7, amplitude * 0.12f, upper, wrap);
        }
    }

    /// <summary>
    /// A held beep, square-ish (odd harmonics), with soft edges so it neither clicks on nor off.
    /// </summary>
    public static void AddBeep(float[] buffer, int channels, double start, double hz, double length, float amplitude, bool wrap = true)
    {
        var voice = new SoundSynth.Voice(Attack: 0.008f, Decay: 0f, Release: 0.02f, Second: 0f, Third: 0.28f);
        for (int c = 0; c < channels; c++)
            SoundSynth.AddNote(buffer, channels, c, start, hz, length, amplitude, voice, wrap);
    }

    public static AudioClip Clip(string name, float[] data, int channels, float peak)
    {
        SoundSynth.Normalize(data, peak);
        return AudioClip.Create(name, data, channels, Rate);
    }

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);
}

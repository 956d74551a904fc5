namespace Mireth.Project.Resources.Audio;

/// <summary>
/// Small deterministic synthesizer for the app's sounds: notes are added into a buffer, optionally wrapping
/// around its end so a loop's ringing tails continue into its start and the loop has no seam.
/// </summary>
internal static class SoundSynth
{
    public const int Rate = 48_000;

    /// <summary>Shape of one note: a sum of harmonics under an attack and an exponential or held envelope.</summary>
    public readonly record struct Voice(float Attack, float Decay, float Release, float Second, float Third);

    /// <summary>
    /// Adds a note starting at <paramref name="start"/> seconds into a mono (or one channel of an interleaved) buffer.
    /// <paramref name="decay"/> &gt; 0 rings away with that time constant; 0 holds for <paramref name="hold"/>
    /// seconds then releases. With <paramref name="wrap"/>, samples past the end land at the start.
    /// </summary>
    public static void AddNote(float[] buffer, int channels, int channel, double start, double frequency, double hold,
        float amplitude, in Voice voice, bool wrap, double glideTo = 0, double glideTime = 0)
    {
        int frames = buffer.Length / channels;
        double length = voice.Decay > 0 ? Math.Min(hold, voice.Decay * 7) : hold + voice.Release;
        int first = (int)Math.Round(start * Rate);
        int count = (int)(length * Rate);
        // A rotating phasor: exact enough over a note and far cheaper than a sine per sample.
        double re = 1, im = 0;
        double f = frequency;
        (double rs, double rc) = Math.SinCos(2 * Math.PI * f / Rate);
        for (int k = 0; k < count; k++)
        {
            int frame = first + k;
            if (frame >= frames)
            {
                if (!wrap) break;
                frame %= frames;
            }
            double t = k / (double)Rate;
            if (glideTime > 0 && glideTo > 0 && t <= glideTime + 1.0 / Rate)
            {
                f = t >= glideTime ? glideTo : frequency + (glideTo - frequency) * (t / glideTime);
                (rs, rc) = Math.SinCos(2 * Math.PI * f / Rate);
            }
            double nre = re * rc - im * rs;
            im = re * rs + im * rc;
            re = nre;
            double env = Envelope(t, hold, length, voice);
            if (env <= 0) continue;
            double s1 = im, c1 = re;
            double s = s1 + voice.Second * (2 * s1 * c1) + voice.Third * (s1 * (3 - 4 * s1 * s1));
            buffer[frame * channels + channel] += (float)(s * env * amplitude);
        }
    }

    private static double Envelope(double t, double hold, double length, in Voice v)
    {
        double a = v.Attack > 0 && t < v.Attack ? 0.5 - 0.5 * Math.Cos(Math.PI * t / v.Attack) : 1;
        if (v.Decay > 0)
        {
            double d = Math.Exp(-t / v.Decay);
            // A short fade at the very end so the note reaches zero instead of stopping on a step.
            if (t > length - 0.004) d *= Math.Max(0, (length - t) / 0.004);
            return a * d;
        }
        if (t <= hold) return a;
        double r = (t - hold) / v.Release;
        return r >= 1 ? 0 : a * (0.5 + 0.5 * Math.Cos(Math.PI * r));
    }

    /// <summary>Adds a noise burst shaped by a fast exponential decay, from a fixed seed.</summary>
    public static void AddNoise(float[] buffer, double start, double length, double decay, float amplitude, uint seed, double smoothing)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)(length * Rate);
        uint state = seed;
        double low = 0;
        for (int k = 0; k < count && first + k < buffer.Length; k++)
        {
            state = state * 1664525u + 1013904223u;
            double white = (state >> 8) / (double)(1 << 24) * 2 - 1;
            low += (white - low) * smoothing;   // one-pole low-pass: a soft breath, not a hiss
            double t = k / (double)Rate;
            double env = Math.Exp(-t / decay) * Math.Min(1, t / 0.0005) * Math.Min(1, (length - t) / 0.002);
            buffer[first + k] += (float)(low * env * amplitude);
        }
    }

    /// <summary>Scales so the loudest sample has magnitude <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var v in buffer) max = Math.Max(max, Math.Abs(v));
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    public static float[] Seconds(double seconds, int channels = 1) => new float[(int)Math.Round(seconds * Rate) * channels];

    /// <summary>Equal temperament, A4 = 440 Hz; 69 is A4.</summary>
    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}

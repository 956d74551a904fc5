using Pitvane.Engine;
using static Mireth.Project.Resources.Audio.ArcadeSoundKit;

namespace Mireth.Project.Resources.Audio;

/// <summary>
/// Voices of the race: the track announcer's bursts over the public-address speakers (vowel sounds from a buzzing
/// voice shaped by formants, with the stands' echo), and the crowds' murmur loops and cheer.
/// </summary>
[ResourceBuilder(Announcer1)]
[ResourceBuilder(Announcer2)]
[ResourceBuilder(Announcer3)]
[ResourceBuilder(Crowd1)]
[ResourceBuilder(Crowd2)]
[ResourceBuilder(CrowdCheer)]
internal static class ArcadeVoiceSounds
{
    public const string Folder = "Audio/Arcade/Voices/";
    public const string Announcer1 = Folder + "Announcer_01";
    public const string Announcer2 = Folder + "Announcer_02";
    public const string Announcer3 = Folder + "Announcer_03";
    public const string Crowd1 = Folder + "Crowd_01_LOOP";
    public const string Crowd2 = Folder + "Crowd_02_LOOP";
    public const string CrowdCheer = Folder + "Crowd_Cheer";

    // Vowels by their first three formants (Hz).
    private static readonly double[][] Vowels =
    {
        new double[] { 730, 1090, 2440 },
        new double[] { 530, 1840, 2480 },
        new double[] { 300, 2200, 3000 },
        new double[] { 570, 840, 2410 },
        new double[] { 440, 1020, 2240 },
    };

    public static object Build(string path)
    {
        var name = path[Folder.Length..];
        return path switch
        {
            Announcer1 => Announcer(name, new[] { 0, 3, 1, 0, 4, 2, 0 }, 128, 0x0A1u),
            Announcer2 => Announcer(name, new[] { 1, 0, 0, 3, 2, 1 }, 122, 0x0A2u),
            Announcer3 => Announcer(name, new[] { 3, 1, 4, 0, 2, 0, 1, 3 }, 134, 0x0A3u),
            Crowd1 => Murmur(name, 0xC1u, 0.0),
            Crowd2 => Murmur(name, 0xC2u, 1.1),
            CrowdCheer => Cheer(name),
            _ => throw new ArgumentException(path),
        };
    }

    /// <summary>A phrase of syllables rising to a stress and falling away, echoing off the stands.</summary>
    private static AudioClip Announcer(string name, int[] vowels, double pitch, uint seed)
    {
        double syllable = 0.17;
        double phrase = vowels.Length * syllable;
        var dry = SoundSynth.Seconds(phrase + 0.1);
        uint s = seed;
        double at = 0.03;
        for (int i = 0; i < vowels.Length; i++)
        {
            s = s * 1664525u + 1013904223u;
            double length = syllable * (0.75 + (s >> 24) / 255.0 * 0.45);
            // The stress falls two thirds through the phrase; pitch and loudness peak there.
            double u = i / (double)(vowels.Length - 1);
            double contour = 1 + 0.18 * Math.Exp(-Math.Pow((u - 0.6) / 0.25, 2)) - 0.08 * u;
            float loud = (float)(0.7 + 0.3 * Math.Exp(-Math.Pow((u - 0.6) / 0.3, 2)));
            Syllable(dry, at, length, pitch * contour, Vowels[vowels[i]], loud);
            // Some syllables start with a consonant's hiss or tap.
            if ((s >> 20 & 3) == 0) AddBurst(dry, 1, 0, at, Noise(Frames(0.05), s, lowPass: 0.9, highPass: 0.4), 0.25f, 0.005, 0.02);
            at += length;
        }
        var data = SoundSynth.Seconds(phrase + 0.6);
        for (int i = 0; i < dry.Length; i++)
        {
            data[i] += dry[i];
            int e1 = i + Frames(0.11), e2 = i + Frames(0.24);
            if (e1 < data.Length) data[e1] += dry[i] * 0.3f;
            if (e2 < data.Length) data[e2] += dry[i] * 0.12f;
        }
        return Clip(name, data, 1, 0.5f);
    }

    /// <summary>A buzzing voice through a vowel's formants, swelling in and out, gliding slightly down.</summary>
    private static void Syllable(float[] data, double start, double length, double hz, double[] formants, float loud)
    {
        int first = Frames(start), count = Frames(length);
        int harmonics = (int)(3600 / hz);
        var gains = new double[harmonics + 1];
        for (int k = 1; k <= harmonics; k++)
        {
            double f = k * hz, g = 0;
            for (int j = 0; j < formants.Length; j++)
            {
                double d = (f - formants[j]) / (90 + 30 * j);
                g += (j == 0 ? 1 : 0.6 / j) / (1 + d * d);
            }
            gains[k] = g / Math.Sqrt(k);
        }
        double phase = 0;
        for (int i = 0; i < count && first + i < data.Length; i++)
        {
            double t = i / (double)count;
            double f0 = hz * (1.03 - 0.06 * t);
            phase += 2 * Math.PI * f0 / Rate;
            double v = 0;
            for (int k = 1; k <= harmonics; k++) v += Math.Sin(k * phase) * gains[k];
            double env = Math.Sin(Math.PI * Math.Min(1, t * 1.15));
            data[first + i] += (float)(v * env * env * loud * 0.2);
        }
    }

    /// <summary>Four seconds of a stand's murmur: voices' band of noise, swelling in whole cycles of the loop.</summary>
    private static AudioClip Murmur(string name, uint seed, double phase)
    {
        int frames = Frames(4.0);
        var data = LoopNoise(frames, seed, lowPass: 0.08, highPass: 0.02);
        var chatter = LoopNoise(frames, seed * 7u, lowPass: 0.18, highPass: 0.06);
        SoundSynth.Normalize(data, 1f);
        SoundSynth.Normalize(chatter, 0.35f);
        Throb(chatter, 1, 1.25, 0.6f, phase);
        for (int i = 0; i < frames; i++) data[i] += chatter[i];
        Throb(data, 1, 0.5, 0.2f, phase);
        Throb(data, 1, 0.75, 0.12f, phase * 2);
        return Clip(name, data, 1, 0.35f);
    }

    /// <summary>A cheer: the crowd's noise swelling up bright and dying away.</summary>
    private static AudioClip Cheer(string name)
    {
        var data = SoundSynth.Seconds(2.5);
        var roar = Noise(data.Length, 0xCEEu, lowPass: 0.15, highPass: 0.03);
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)Rate;
            double env = Math.Min(1, t / 0.4) * Math.Exp(-Math.Max(0, t - 0.5) / 0.6);
            if (data.Length - i < 400) env *= (data.Length - i) / 400.0;
            data[i] = (float)(roar[i] * env);
        }
        return Clip(name, data, 1, 0.4f);
    }
}

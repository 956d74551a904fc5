using Pitvane.Engine;
using static Mireth.Project.Resources.Audio.ArcadeSoundKit;

namespace Mireth.Project.Resources.Audio;

/// <summary>
/// The arcade's two music loops, in stereo: the race's driving beat (120 bpm, eight bars of A minor) and the garage's
/// relaxed groove (100 bpm, eight bars of C major). Every note and drum is written round the loop's end, so tails
/// ringing past it continue into its start.
/// </summary>
[ResourceBuilder(RaceLoop)]
[ResourceBuilder(GarageLoop)]
internal static class ArcadeMusic
{
    public const string Folder = "Audio/Arcade/Music/";
    public const string RaceLoop = Folder + "MUS_Race_LOOP";
    public const string GarageLoop = Folder + "MUS_Garage_LOOP";

    public static object Build(string path) => path switch
    {
        RaceLoop => Race(path[Folder.Length..]),
        GarageLoop => Garage(path[Folder.Length..]),
        _ => throw new ArgumentException(path),
    };

    private static Task<float[]>? s_earlyGarage;

    /// <summary>
    /// Writes the garage loop on a worker ahead of its build (race day starts it): the garage's first frame does not
    /// stop to synthesize its music.
    /// </summary>
    public static void PrepareGarage() => s_earlyGarage ??= Task.Run(GarageSamples);

    // Root and three chord tones per two bars.
    private static readonly int[][] RaceChords =
    {
        new[] { 45, 69, 72, 76 },
        new[] { 41, 65, 69, 72 },
        new[] { 48, 67, 72, 76 },
        new[] { 43, 67, 71, 74 },
    };

    private static readonly int[][] GarageChords =
    {
        new[] { 48, 64, 67, 71 },
        new[] { 45, 64, 67, 72 },
        new[] { 41, 64, 69, 72 },
        new[] { 43, 62, 67, 71 },
    };

    // Each loop is written in three lanes, centre (0), left (1) and right (2), and mixed down with a little of each
    // side in the other, so a sound placed on one side leans there without leaving the other ear empty.
    private const int Lanes = 3;
    private const int Centre = 0, Left = 1, Right = 2;
    private const float CrossFeed = 0.4f;

    private static AudioClip Race(string name)
    {
        const double beat = 0.5;
        const int beats = 32;
        var data = SoundSynth.Seconds(beat * beats, channels: Lanes);
        var bass = new SoundSynth.Voice(Attack: 0.004f, Decay: 0.16f, Release: 0f, Second: 0.55f, Third: 0.3f);
        var arp = new SoundSynth.Voice(Attack: 0.003f, Decay: 0.09f, Release: 0f, Second: 0.3f, Third: 0.1f);
        var pad = new SoundSynth.Voice(Attack: 0.4f, Decay: 0f, Release: 0.6f, Second: 0.15f, Third: 0.05f);
        for (int b = 0; b < beats; b++)
        {
            double at = b * beat;
            var chord = RaceChords[b / 8 % RaceChords.Length];
            Kick(data, at, 0.9f);
            if (b % 2 == 1) Snare(data, at, 0.5f, (uint)b);
            for (int h = 0; h < 2; h++) Hat(data, at + h * beat / 2 + beat / 4, 0.13f, (uint)(b * 2 + h), h);
            // Bass in eighths: root, root, octave, root.
            for (int e = 0; e < 2; e++)
            {
                int note = chord[0] + ((b * 2 + e) % 4 == 2 ? 12 : 0);
                SoundSynth.AddNote(data, Lanes, Centre, at + e * beat / 2, SoundSynth.Midi(note), 0.3, 0.32f, bass, wrap: true);
            }
            // The arpeggio in sixteenths through the chord, from the second half of every eight bars, side to side.
            if (b % 16 >= 8 || b >= 16)
                for (int q = 0; q < 4; q++)
                {
                    int note = chord[1 + (b * 4 + q) % 3] + 12;
                    SoundSynth.AddNote(data, Lanes, q % 2 == 0 ? Left : Right, at + q * beat / 4, SoundSynth.Midi(note), 0.35, 0.06f, arp, wrap: true);
                }
            // A pad under each chord, its tones spread across, the sides a hair off tune for width.
            if (b % 8 == 0)
                for (int n = 1; n < chord.Length; n++)
                {
                    double detune = n == 2 ? 1.002 : n == 3 ? 0.998 : 1.0;
                    SoundSynth.AddNote(data, Lanes, n - 1, at, SoundSynth.Midi(chord[n] - 12) * detune, beat * 8 - 0.3, 0.07f, pad, wrap: true);
                }
        }
        return Clip(name, MixDown(data), 2, 0.5f);
    }

    private static AudioClip Garage(string name)
    {
        // The early samples serve one build; a later one (after the clip was released) writes its own.
        var early = Interlocked.Exchange(ref s_earlyGarage, null);
        var data = early is null ? GarageSamples() : early.GetAwaiter().GetResult();
        return AudioClip.Create(name, data, 2, Rate);
    }

    private static float[] GarageSamples()
    {
        const double beat = 0.6;
        const int beats = 32;
        var data = SoundSynth.Seconds(beat * beats, channels: Lanes);
        var keys = new SoundSynth.Voice(Attack: 0.004f, Decay: 0.45f, Release: 0f, Second: 0.3f, Third: 0.06f);
        var bass = new SoundSynth.Voice(Attack: 0.01f, Decay: 0f, Release: 0.15f, Second: 0.35f, Third: 0.1f);
        for (int b = 0; b < beats; b++)
        {
            double at = b * beat;
            var chord = GarageChords[b / 8 % GarageChords.Length];
            if (b % 2 == 0) Kick(data, at, 0.6f);
            else Rim(data, at, 0.22f, (uint)b);
            for (int h = 0; h < 2; h++) Hat(data, at + h * beat / 2, h == 0 ? 0.05f : 0.08f, (uint)(b * 2 + h + 100), h);
            // Keys on the beat and on the "and" of every second beat; the chord's tones spread from left to right.
            if (b % 2 == 0 || b % 4 == 3)
            {
                double stab = b % 4 == 3 ? at + beat / 2 : at;
                for (int n = 1; n < chord.Length; n++)
                    SoundSynth.AddNote(data, Lanes, n - 1, stab + (n - 1) * 0.004, SoundSynth.Midi(chord[n]), 1.4, 0.1f, keys, wrap: true);
            }
            // Bass: the root on one and three, the fifth leading into the next chord.
            if (b % 2 == 0)
            {
                int note = chord[0] + (b % 8 == 6 ? 7 : 0);
                SoundSynth.AddNote(data, Lanes, Centre, at, SoundSynth.Midi(note), beat * 1.6, 0.3f, bass, wrap: true);
            }
        }
        var stereo = MixDown(data);
        SoundSynth.Normalize(stereo, 0.45f);
        return stereo;
    }

    /// <summary>Centre into both channels, each side into its own and a little into the other.</summary>
    private static float[] MixDown(float[] lanes)
    {
        int frames = lanes.Length / Lanes;
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            float c = lanes[i * Lanes], l = lanes[i * Lanes + Left], r = lanes[i * Lanes + Right];
            stereo[i * 2] = c + l + CrossFeed * r;
            stereo[i * 2 + 1] = c + r + CrossFeed * l;
        }
        return stereo;
    }

    private static void Kick(float[] data, double at, float level)
    {
        var body = new SoundSynth.Voice(Attack: 0.001f, Decay: 0.09f, Release: 0f, Second: 0.1f, Third: 0f);
        SoundSynth.AddNote(data, Lanes, Centre, at, 130, 0.4, level, body, wrap: true, glideTo: 48, glideTime: 0.06);
    }

    private static void Snare(float[] data, double at, float level, uint seed)
    {
        var noise = Noise(Frames(0.3), 0x5A5Eu + seed, lowPass: 0.6, highPass: 0.12);
        var tone = new SoundSynth.Voice(Attack: 0.001f, Decay: 0.045f, Release: 0f, Second: 0.2f, Third: 0f);
        AddBurst(data, Lanes, Centre, at, noise, level, 0.0008, 0.07, wrap: true);
        SoundSynth.AddNote(data, Lanes, Centre, at, 190, 0.3, level * 0.5f, tone, wrap: true);
    }

    private static void Rim(float[] data, double at, float level, uint seed)
    {
        var noise = Noise(Frames(0.06), 0x121Au + seed, lowPass: 0.85, highPass: 0.35);
        AddBurst(data, Lanes, Centre, at, noise, level, 0.0005, 0.012, wrap: true);
        AddBell(data, Lanes, at, 1700, level * 0.25f, 0.015, wrap: true, channel: Centre);
    }

    /// <summary>A short hat on one side and then the other.</summary>
    private static void Hat(float[] data, double at, float level, uint seed, int side)
    {
        var noise = Noise(Frames(0.08), 0x4A7u + seed * 13u, lowPass: 0.95, highPass: 0.55);
        AddBurst(data, Lanes, side == 0 ? Left : Right, at, noise, level, 0.0005, 0.016, wrap: true);
    }
}

using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>
/// The calm music bed under the menus: sixteen seconds of soft pad chords over a low root, with a slow
/// plucked pattern. Every note is written around the loop's end, so tails ringing past it continue into its
/// start and the loop repeats without a seam.
/// </summary>
[ResourceBuilder("Audio/Music/MUS_Underscore_LOOP")]
internal static class MUS_Underscore_LOOP
{
    public const double ChordSeconds = 4.0;

    // Root (bass) and four pad tones per chord: Am9, Fmaj9, Cadd9, Em7 over G.
    private static readonly int[][] Chords =
    {
        new[] { 45, 60, 64, 67, 71 },
        new[] { 41, 57, 60, 64, 67 },
        new[] { 48, 55, 60, 62, 64 },
        new[] { 43, 59, 62, 64, 67 },
    };

    private static readonly int[] Pattern = { 1, 2, 3, 4, 3, 2, 4, 2 };

    private static Task<float[]>? s_early;

    /// <summary>
    /// Writes the samples on a worker ahead of the first build (the boot starts it): the menu's first frame does
    /// not stop for a third of a second to synthesize its music.
    /// </summary>
    public static void Prepare() => s_early ??= Task.Run(Samples);

    public static object Build()
    {
        // The early samples serve one build; a later one (after the clip was released) writes its own.
        var early = Interlocked.Exchange(ref s_early, null);
        var data = early is null ? Samples() : early.GetAwaiter().GetResult();
        return AudioClip.Create("MUS_Underscore_LOOP", data, 2, SoundSynth.Rate);
    }

    private static float[] Samples()
    {
        double loop = ChordSeconds * Chords.Length;
        var data = SoundSynth.Seconds(loop, channels: 2);
        var pad = new SoundSynth.Voice(Attack: 1.4f, Decay: 0f, Release: 1.8f, Second: 0.18f, Third: 0.04f);
        var bass = new SoundSynth.Voice(Attack: 0.4f, Decay: 0f, Release: 1.0f, Second: 0.12f, Third: 0f);
        var pluck = new SoundSynth.Voice(Attack: 0.006f, Decay: 0.5f, Release: 0f, Second: 0.15f, Third: 0.05f);

        for (int c = 0; c < Chords.Length; c++)
        {
            var chord = Chords[c];
            double at = c * ChordSeconds;
            // Pads enter early and leave late so neighbouring chords cross-fade.
            double padStart = Wrap(at - 0.7, loop);
            for (int n = 1; n < chord.Length; n++)
            {
                double hz = SoundSynth.Midi(chord[n]);
                // A slight detune between the sides gives the pad width and a slow shimmer.
                SoundSynth.AddNote(data, 2, 0, padStart, hz * 1.0012, ChordSeconds - 0.4, 0.10f, pad, wrap: true);
                SoundSynth.AddNote(data, 2, 1, padStart, hz * 0.9988, ChordSeconds - 0.4, 0.10f, pad, wrap: true);
            }
            double root = SoundSynth.Midi(chord[0]);
            SoundSynth.AddNote(data, 2, 0, at, root, ChordSeconds - 0.6, 0.22f, bass, wrap: true);
            SoundSynth.AddNote(data, 2, 1, at, root, ChordSeconds - 0.6, 0.22f, bass, wrap: true);

            for (int step = 0; step < Pattern.Length; step++)
            {
                double hz = SoundSynth.Midi(chord[Pattern[step]] + 12);
                double start = at + step * (ChordSeconds / Pattern.Length);
                float left = step % 2 == 0 ? 0.075f : 0.035f;
                float right = step % 2 == 0 ? 0.035f : 0.075f;
                SoundSynth.AddNote(data, 2, 0, start, hz, 3.0, left, pluck, wrap: true);
                SoundSynth.AddNote(data, 2, 1, start, hz, 3.0, right, pluck, wrap: true);
            }
        }
        SoundSynth.Normalize(data, 0.5f);
        return data;
    }

    private static double Wrap(double t, double length) => ((t % length) + length) % length;
}

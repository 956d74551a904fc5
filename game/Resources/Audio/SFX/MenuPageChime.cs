/*
 * Mixes two ringing notes and a short noise burst into one mono buffer, scales the finished mix to
 * the requested peak and makes a clip of it.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The two-note chime the page sounds share; the notes' order sets whether it rises or falls.</summary>
internal static class MenuPageChime
{
    public const double Length = 0.3;

    public static AudioClip Build(string name, double firstHz, double secondHz, uint seed, float peak = 0.45f)
    {
        var data = SoundSynth.Seconds(Length);
        var bell = new SoundSynth.Voice(Attack: 0.004f, Decay: 0.09f, Release: 0f, Second: 0.3f, Third: 0.08f);
        SoundSynth.AddNote(data, 1, 0, 0.0, firstHz, Length, 0.8f, bell, wrap: false);
        // Starting 0.07 s late, the note is held 0.23 s so its closing fade ends with the buffer.
        SoundSynth.AddNote(data, 1, 0, 0.07, secondHz, Length - 0.07, 1f, bell, wrap: false);
        SoundSynth.AddNoise(data, 0.0, 0.12, 0.04, 0.25f, seed, smoothing: 0.08);
        SoundSynth.Normalize(data, peak);
        return AudioClip.Create(name, data, 1, SoundSynth.Rate);
    }
}

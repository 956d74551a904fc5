/*
 * Adds a gliding note and a 0.02 s noise burst to one 0.07 s buffer, then normalizes the sum.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A soft, short tick: a quick downward blip over a breath of noise.</summary>
[ResourceBuilder("Audio/SFX/UI_ButtonClick_Generic")]
internal static class UI_ButtonClick_Generic
{
    public static object Build()
    {
        var data = SoundSynth.Seconds(0.07);
        var blip = new SoundSynth.Voice(Attack: 0.0008f, Decay: 0.012f, Release: 0f, Second: 0.2f, Third: 0f);
        // The pitch falls from 1900 to 1250 Hz in 12 ms, the same time as the decay constant, so
        // the drop is heard before the note fades.
        SoundSynth.AddNote(data, 1, 0, 0, 1900, 0.07, 1f, blip, wrap: false, glideTo: 1250, glideTime: 0.012);
        SoundSynth.AddNoise(data, 0, 0.02, 0.003, 0.5f, seed: 0x5EED01u, smoothing: 0.35);
        SoundSynth.Normalize(data, 0.5f);
        return AudioClip.Create("UI_ButtonClick_Generic", data, 1, SoundSynth.Rate);
    }
}

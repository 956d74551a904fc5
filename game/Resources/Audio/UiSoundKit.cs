using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>Recipes the garage and customizer sounds share: ticks, whooshes, engine blips and seamless loops.</summary>
internal static class UiSoundKit
{
    /// <summary>A short tick gliding from one pitch to another over a breath of noise.</summary>
    public static AudioClip Tick(string name, double fromHz, double toHz, uint seed)
    {
        var data = SoundSynth.Seconds(0.08);
        var blip = new SoundSynth.Voice(Attack: 0.0008f, Decay: 0.014f, Release: 0f, Second: 0.25f, Third: 0.05f);
        SoundSynth.AddNote(data, 1, 0, 0, fromHz, 0.08, 1f, blip, wrap: false, glideTo: toHz, glideTime: 0.015);
        SoundSynth.AddNoise(data, 0, 0.025, 0.004, 0.4f, seed, smoothing: 0.3);
        SoundSynth.Normalize(data, 0.5f);
        return AudioClip.Create(name, data, 1, SoundSynth.Rate);
    }

    /// <summary>A screen wipe: a swell of soft noise under a tone sliding up (appear) or down (disappear).</summary>
    public static AudioClip Wipe(string name, double fromHz, double toHz, uint seed)
    {
        const double length = 0.45;
        var data = SoundSynth.Seconds(length);
        var tone = new SoundSynth.Voice(Attack: 0.06f, Decay: 0f, Release: 0.12f, Second: 0.15f, Third: 0f);
        SoundSynth.AddNote(data, 1, 0, 0, fromHz, length - 0.14, 0.5f, tone, wrap: false, glideTo: toHz, glideTime: length - 0.14);
        SoundSynth.AddNoise(data, 0, length, 0.16, 0.7f, seed, smoothing: 0.85);
        SoundSynth.Normalize(data, 0.4f);
        return AudioClip.Create(name, data, 1, SoundSynth.Rate);
    }

    /// <summary>A car picked: a short engine blip, its pitch rising and settling, with exhaust rasp.</summary>
    public static AudioClip Rev(string name, double idleHz, uint seed)
    {
        const double length = 0.7;
        var data = SoundSynth.Seconds(length);
        var engine = new SoundSynth.Voice(Attack: 0.01f, Decay: 0.095f, Release: 0f, Second: 0.7f, Third: 0.45f);
        SoundSynth.AddNote(data, 1, 0, 0, idleHz, length, 1f, engine, wrap: false, glideTo: idleHz * 2.2, glideTime: 0.18);
        SoundSynth.AddNote(data, 1, 0, 0.02, idleHz * 0.5, length, 0.6f, engine, wrap: false, glideTo: idleHz * 1.1, glideTime: 0.18);
        SoundSynth.AddNoise(data, 0, length, 0.2, 0.35f, seed, smoothing: 0.6);
        SoundSynth.Normalize(data, 0.5f);
        return AudioClip.Create(name, data, 1, SoundSynth.Rate);
    }

    /// <summary>A seamless loop: a held tone with its harmonics (an idle engine) and optional hiss (a spray can).</summary>
    public static AudioClip Loop(string name, double hz, float toneLevel, float hissLevel, double smoothing, uint seed)
    {
        const double length = 2.0;
        var data = SoundSynth.Seconds(length);
        if (toneLevel > 0f)
        {
            var hum = new SoundSynth.Voice(Attack: 0f, Decay: 0f, Release: 0f, Second: 0.6f, Third: 0.35f);
            SoundSynth.AddNote(data, 1, 0, 0, hz, length, toneLevel, hum, wrap: true);
            SoundSynth.AddNote(data, 1, 0, 0, hz * 1.5, length, toneLevel * 0.3f, hum, wrap: true);
        }
        if (hissLevel > 0f) SoundSynth.AddNoise(data, 0, length, 1000, hissLevel, seed, smoothing);
        SoundSynth.Normalize(data, 0.35f);
        return AudioClip.Create(name, data, 1, SoundSynth.Rate);
    }
}

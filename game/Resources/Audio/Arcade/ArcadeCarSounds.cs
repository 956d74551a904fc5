using Pitvane.Engine;
using static Mireth.Project.Resources.Audio.ArcadeSoundKit;

namespace Mireth.Project.Resources.Audio;

/// <summary>
/// The race cars' sounds: the player's and the traffic's engine loops, pitched by the revs at play time (full pitch
/// is top speed), and the crashes: a car thrown over (thump, clang, debris) and one sliding away (tyre squeal, scrape).
/// </summary>
[ResourceBuilder(EnginePlayer)]
[ResourceBuilder(EngineTraffic)]
[ResourceBuilder(CrashFly1)]
[ResourceBuilder(CrashFly2)]
[ResourceBuilder(CrashSlip1)]
[ResourceBuilder(CrashSlip2)]
internal static class ArcadeCarSounds
{
    public const string Folder = "Audio/Arcade/Car/";
    public const string EnginePlayer = Folder + "Engine_Player_LOOP";
    public const string EngineTraffic = Folder + "Engine_Traffic_LOOP";
    public const string CrashFly1 = Folder + "Crash_Fly_01";
    public const string CrashFly2 = Folder + "Crash_Fly_02";
    public const string CrashSlip1 = Folder + "Crash_Slip_01";
    public const string CrashSlip2 = Folder + "Crash_Slip_02";

    public static object Build(string path)
    {
        var name = path[Folder.Length..];
        return path switch
        {
            EnginePlayer => Engine(name, 110, new[] { 1f, 0.85f, 0.45f, 0.6f, 0.25f, 0.3f, 0.12f, 0.16f, 0.06f, 0.08f }, rasp: 0.22f, seed: 0xE1u),
            EngineTraffic => Engine(name, 90, new[] { 1f, 0.6f, 0.3f, 0.3f, 0.1f, 0.1f }, rasp: 0.35f, seed: 0xE2u),
            CrashFly1 => Fly(name, 70, 310, 0xC1u),
            CrashFly2 => Fly(name, 62, 365, 0xC2u),
            CrashSlip1 => Slip(name, 1000, 0x51u),
            CrashSlip2 => Slip(name, 880, 0x52u),
            _ => throw new ArgumentException(path),
        };
    }

    /// <summary>
    /// One second of engine at top revs: harmonics of the firing note (whole numbers of hertz, so the loop has no
    /// seam; even, so the half-rate pulse fits too), a throb at the firing rate and exhaust rasp that pulses with it.
    /// At a standstill the car plays it at half pitch.
    /// </summary>
    private static AudioClip Engine(string name, int hz, float[] harmonics, float rasp, uint seed)
    {
        int frames = Frames(1.0);
        var tone = new float[frames];
        for (int k = 0; k < harmonics.Length; k++)
            AddPartial(tone, 1, hz * (k + 1), harmonics[k], phase: (seed + k * 1.7) % 6.28);
        Throb(tone, 1, hz, 0.2f);
        var noise = LoopNoise(frames, seed, lowPass: 0.22, highPass: 0.02);
        SoundSynth.Normalize(noise, 1f);
        Throb(noise, 1, hz / 2, 0.7f);
        for (int i = 0; i < frames; i++) tone[i] += noise[i] * rasp * 2.5f;
        // A slow wander of the load, three times a second.
        Throb(tone, 1, 3, 0.05f);
        return Clip(name, tone, 1, 0.6f);
    }

    private static AudioClip Fly(string name, double thumpHz, double clangHz, uint seed)
    {
        var data = SoundSynth.Seconds(1.4);
        var thump = new SoundSynth.Voice(Attack: 0.002f, Decay: 0.12f, Release: 0f, Second: 0.3f, Third: 0.1f);
        SoundSynth.AddNote(data, 1, 0, 0, thumpHz, 1.0, 1f, thump, wrap: false, glideTo: thumpHz * 0.55, glideTime: 0.2);
        AddBurst(data, 1, 0, 0, Noise(Frames(0.6), seed, lowPass: 0.45), 0.9f, 0.001, 0.12);
        AddBell(data, 1, 0.01, clangHz, 0.3f, 0.22);
        AddBell(data, 1, 0.03, clangHz * 2.41, 0.18f, 0.18);
        // Debris: a few ticks and rattles fading out.
        double[] at = { 0.22, 0.34, 0.47, 0.63, 0.8, 1.02 };
        for (int i = 0; i < at.Length; i++)
            AddBurst(data, 1, 0, at[i] + (seed % 7) * 0.01, Noise(Frames(0.05), seed + (uint)i * 31u, lowPass: 0.7, highPass: 0.15), 0.35f * (1f - i * 0.13f), 0.0005, 0.012);
        return Clip(name, data, 1, 0.8f);
    }

    private static AudioClip Slip(string name, double squealHz, uint seed)
    {
        var data = SoundSynth.Seconds(1.2);
        // Two squeal tones a few hertz apart beat like a tyre chattering on the tarmac.
        var squeal = new SoundSynth.Voice(Attack: 0.03f, Decay: 0f, Release: 0.3f, Second: 0.25f, Third: 0.15f);
        SoundSynth.AddNote(data, 1, 0, 0.02, squealHz, 0.75, 0.3f, squeal, wrap: false, glideTo: squealHz * 0.82, glideTime: 0.9);
        SoundSynth.AddNote(data, 1, 0, 0.02, squealHz * 1.013, 0.75, 0.22f, squeal, wrap: false, glideTo: squealHz * 0.83, glideTime: 0.9);
        AddBurst(data, 1, 0, 0.02, Noise(Frames(1.0), seed, lowPass: 0.55, highPass: 0.25), 0.45f, 0.03, 0.45);
        var thump = new SoundSynth.Voice(Attack: 0.002f, Decay: 0.07f, Release: 0f, Second: 0.2f, Third: 0f);
        SoundSynth.AddNote(data, 1, 0, 0, 65, 0.5, 0.8f, thump, wrap: false, glideTo: 45, glideTime: 0.1);
        AddBurst(data, 1, 0, 0, Noise(Frames(0.7), seed + 9u, lowPass: 0.12), 0.7f, 0.002, 0.25);
        return Clip(name, data, 1, 0.75f);
    }
}

using Pitvane.Engine;
using static Mireth.Project.Resources.Audio.ArcadeSoundKit;

namespace Mireth.Project.Resources.Audio;

/// <summary>
/// The race's event sounds: coins, the repair, the pit-lane alert, the fuel alarm and the refuelling pump, the
/// track's ambience and the mission fanfare. Loops repeat without a seam.
/// </summary>
[ResourceBuilder(Coin)]
[ResourceBuilder(Repair)]
[ResourceBuilder(AlertLoop)]
[ResourceBuilder(FuelAlarmLoop)]
[ResourceBuilder(RefuelLoop)]
[ResourceBuilder(AmbientLoop)]
[ResourceBuilder(MissionComplete)]
internal static class ArcadeRaceSounds
{
    public const string Folder = "Audio/Arcade/Race/";
    public const string Coin = Folder + "Plus_Coin";
    public const string Repair = Folder + "Repair";
    public const string AlertLoop = Folder + "Pit_Alert_LOOP";
    public const string FuelAlarmLoop = Folder + "Fuel_Alarm_LOOP";
    public const string RefuelLoop = Folder + "Refuel_LOOP";
    public const string AmbientLoop = Folder + "Track_Ambient_LOOP";
    public const string MissionComplete = Folder + "Mission_Complete";

    public static object Build(string path)
    {
        var name = path[Folder.Length..];
        return path switch
        {
            Coin => BuildCoin(name),
            Repair => BuildRepair(name),
            AlertLoop => BuildAlert(name),
            FuelAlarmLoop => BuildFuelAlarm(name),
            RefuelLoop => BuildRefuel(name),
            AmbientLoop => BuildAmbient(name),
            MissionComplete => BuildFanfare(name),
            _ => throw new ArgumentException(path),
        };
    }

    /// <summary>Two bright bell notes a fourth apart: the coin's "ka-ching".</summary>
    private static AudioClip BuildCoin(string name)
    {
        var data = SoundSynth.Seconds(0.45);
        AddBell(data, 1, 0, SoundSynth.Midi(83), 0.6f, 0.05);
        AddBell(data, 1, 0.07, SoundSynth.Midi(88), 0.8f, 0.07);
        return Clip(name, data, 1, 0.5f);
    }

    /// <summary>A wrench's three ratchet clicks, then a rising pair of chimes.</summary>
    private static AudioClip BuildRepair(string name)
    {
        var data = SoundSynth.Seconds(0.8);
        for (int i = 0; i < 3; i++)
        {
            AddBurst(data, 1, 0, i * 0.09, Noise(Frames(0.04), 0xA0u + (uint)i, lowPass: 0.8, highPass: 0.3), 0.8f, 0.0005, 0.008);
            AddBell(data, 1, i * 0.09, 2400 + i * 150, 0.12f, 0.012);
        }
        AddBell(data, 1, 0.3, SoundSynth.Midi(76), 0.5f, 0.08);
        AddBell(data, 1, 0.4, SoundSynth.Midi(83), 0.6f, 0.1);
        return Clip(name, data, 1, 0.5f);
    }

    /// <summary>The pit-lane warning: a two-tone beep, four times in two seconds.</summary>
    private static AudioClip BuildAlert(string name) =>
        Beeps(name, period: 0.5, length: 0.16, peak: 0.4f, (0, 880), (0.2, 660));

    /// <summary>The low-fuel alarm: a softer double beep each second.</summary>
    private static AudioClip BuildFuelAlarm(string name) =>
        Beeps(name, period: 1.0, length: 0.1, peak: 0.35f, (0, 1047), (0.16, 1047));

    /// <summary>Two seconds of a beep pattern repeated every <paramref name="period"/>.</summary>
    private static AudioClip Beeps(string name, double period, double length, float peak, params (double At, double Hz)[] pattern)
    {
        var data = SoundSynth.Seconds(2.0);
        for (double at = 0; at < 2.0 - 1e-6; at += period)
            foreach (var (offset, hz) in pattern)
                AddBeep(data, 1, at + offset, hz, length, 0.5f);
        return Clip(name, data, 1, peak);
    }

    /// <summary>The fuel pump: a hum with its whir and fuel gurgling through the hose.</summary>
    private static AudioClip BuildRefuel(string name)
    {
        var data = SoundSynth.Seconds(2.0);
        AddPartial(data, 1, 100, 0.25f);
        AddPartial(data, 1, 200, 0.12f);
        AddPartial(data, 1, 300, 0.05f);
        var flow = LoopNoise(data.Length, 0xF0E1u, lowPass: 0.08, highPass: 0.01);
        SoundSynth.Normalize(flow, 0.6f);
        Throb(flow, 1, 7, 0.35f);
        for (int i = 0; i < data.Length; i++) data[i] += flow[i];
        // Bubbles: short rising blips, written round the loop's end.
        var bubble = new SoundSynth.Voice(Attack: 0.003f, Decay: 0.02f, Release: 0f, Second: 0f, Third: 0f);
        uint s = 0xB0B1u;
        for (int i = 0; i < 22; i++)
        {
            s = s * 1664525u + 1013904223u;
            double at = i * (2.0 / 22) + (s >> 24) / 255.0 * 0.05;
            double hz = 320 + (s >> 16 & 0xFF) * 1.6;
            SoundSynth.AddNote(data, 1, 0, at, hz, 0.15, 0.18f, bubble, wrap: true, glideTo: hz * 1.6, glideTime: 0.03);
        }
        return Clip(name, data, 1, 0.35f);
    }

    /// <summary>The track around the car: wind and distant crowd, wide, breathing slowly over four seconds.</summary>
    private static AudioClip BuildAmbient(string name)
    {
        int frames = Frames(4.0);
        var data = new float[frames * 2];
        for (int c = 0; c < 2; c++)
        {
            var wind = LoopNoise(frames, 0xA11u + (uint)c, lowPass: 0.03, highPass: 0.002);
            var crowd = LoopNoise(frames, 0xC0Du + (uint)c, lowPass: 0.2, highPass: 0.05);
            SoundSynth.Normalize(wind, 1f);
            SoundSynth.Normalize(crowd, 0.25f);
            double w = 2 * Math.PI * 0.25 / Rate;
            for (int i = 0; i < frames; i++)
                data[i * 2 + c] = wind[i] * (float)(0.8 + 0.2 * Math.Sin(w * i + c * 1.3)) + crowd[i];
        }
        return Clip(name, data, 2, 0.25f);
    }

    /// <summary>A short brass-like fanfare: an arpeggio up to the octave and a held chord.</summary>
    private static AudioClip BuildFanfare(string name)
    {
        var data = SoundSynth.Seconds(1.6, channels: 2);
        var brass = new SoundSynth.Voice(Attack: 0.02f, Decay: 0f, Release: 0.25f, Second: 0.45f, Third: 0.3f);
        int[] run = { 72, 76, 79 };
        for (int i = 0; i < run.Length; i++)
            for (int c = 0; c < 2; c++)
                SoundSynth.AddNote(data, 2, c, i * 0.11, SoundSynth.Midi(run[i]), 0.09, 0.4f, brass, wrap: false);
        foreach (var n in new[] { 72, 76, 79, 84 })
            for (int c = 0; c < 2; c++)
                SoundSynth.AddNote(data, 2, c, 0.33, SoundSynth.Midi(n) * (c == 0 ? 1.002 : 0.998), 0.8, 0.3f, brass, wrap: false);
        AddBell(data, 2, 0.33, SoundSynth.Midi(96), 0.15f, 0.3);
        return Clip(name, data, 2, 0.5f);
    }
}

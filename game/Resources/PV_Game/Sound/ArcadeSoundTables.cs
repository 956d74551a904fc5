/*
 * Builds the SoundManager templates for the race and the menu. Race and Menu each list their rows,
 * and both append the shared interface rows from Gui. Row loads the clips while the template is
 * being built, then Template flattens the rows into one array and hands it to the SoundManager
 * component.
 */
using Pitvane.Engine;
using Mireth.Project.Resources.Audio;

/// <summary>
/// The sound tables of the arcade's scenes: every name the race and the garage play, with its clips and volume.
/// The volumes set the mix: music under the engine, alarms clear over both, the interface light.
/// </summary>
internal static class ArcadeSoundTables
{
    /// <summary>
    /// These are constants because the sound manager templates use them as attribute arguments,
    /// which must be known at compile time.
    /// </summary>
    public const string RacePath = "PV_Game/Race/SoundManager";
    public const string MenuPath = "PV_Game/Menu/SoundManager";

    public static SceneObject Race() => Template(
        Row("music game loop", 0.5f, ArcadeMusic.RaceLoop),
        Row("game ambient loop", 0.5f, ArcadeRaceSounds.AmbientLoop),
        Row("game announcement", 0.55f, ArcadeVoiceSounds.Announcer1, ArcadeVoiceSounds.Announcer2, ArcadeVoiceSounds.Announcer3),
        Row("game alert loop", 0.6f, ArcadeRaceSounds.AlertLoop),
        Row("game fuel alarm loop", 0.55f, ArcadeRaceSounds.FuelAlarmLoop),
        Row("refuel sound loop", 0.7f, ArcadeRaceSounds.RefuelLoop),
        Row("repair", 0.8f, ArcadeRaceSounds.Repair),
        Row("plus coin", 0.5f, ArcadeRaceSounds.Coin),
        Row("mission complited", 0.7f, ArcadeRaceSounds.MissionComplete),
        Gui());

    public static SceneObject Menu() => Template(
        Row("music menu loop", 0.5f, ArcadeMusic.GarageLoop),
        Row("mission complited", 0.7f, ArcadeRaceSounds.MissionComplete),
        Gui());

    private static sfxContainer[] Gui() => new[]
    {
        Row("gui button", 0.7f, ArcadeGuiSounds.Button),
        Row("gui popup", 0.7f, ArcadeGuiSounds.Popup),
        Row("gui come in 1", 0.45f, ArcadeGuiSounds.ComeIn1),
        Row("gui come in 2", 0.45f, ArcadeGuiSounds.ComeIn2),
        Row("gui go out 1", 0.45f, ArcadeGuiSounds.GoOut1),
        Row("gui go out 2", 0.45f, ArcadeGuiSounds.GoOut2),
    };

    /// <summary>
    /// A row may be a single container or an array of them, which lets callers pass Gui() beside
    /// single rows; order is kept. An argument of another type is skipped without an error.
    /// </summary>
    private static SceneObject Template(params object[] rows)
    {
        var list = new List<sfxContainer?>();
        foreach (var r in rows)
        {
            if (r is sfxContainer one) list.Add(one);
            else if (r is sfxContainer[] many) list.AddRange(many);
        }
        var root = SceneObject.CreateTemplate("SoundManager");
        root.AddComponent<SoundManager>().sfxArray = list.ToArray();
        return root;
    }

    private static sfxContainer Row(string name, float volume, params string[] clips)
    {
        var loaded = new AudioClip?[clips.Length];
        // One slot per clip, in the order given. A clip that does not load stops the whole build
        // with its path in the message, so no row is left with an empty slot.
        for (int i = 0; i < clips.Length; i++)
            loaded[i] = Resources.Load<AudioClip>(clips[i]) ?? throw new InvalidOperationException($"The clip '{clips[i]}' does not load.");
        return new sfxContainer { name = name, volume = volume, clips = loaded };
    }
}

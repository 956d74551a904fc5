/*
 * Synthesizes the panel sounds on request, by resource path. Build cuts the folder off the path to
 * name the clip and picks the recipe by the full path; an unlisted path throws. A new sound needs
 * a path constant, a ResourceBuilder attribute and a switch arm. The paths must stay const, since
 * attributes and switch patterns accept nothing else.
 */
using Pitvane.Engine;
using static Mireth.Project.Resources.Audio.ArcadeSoundKit;

namespace Mireth.Project.Resources.Audio;

/// <summary>The arcade panels' sounds: a button tap, a popup's pop, and the swishes of panels coming in and going out.</summary>
[ResourceBuilder(Button)]
[ResourceBuilder(Popup)]
[ResourceBuilder(ComeIn1)]
[ResourceBuilder(ComeIn2)]
[ResourceBuilder(GoOut1)]
[ResourceBuilder(GoOut2)]
internal static class ArcadeGuiSounds
{
    public const string Folder = "Audio/Arcade/Gui/";
    public const string Button = Folder + "Gui_Button";
    public const string Popup = Folder + "Gui_Popup";
    public const string ComeIn1 = Folder + "Gui_ComeIn_01";
    public const string ComeIn2 = Folder + "Gui_ComeIn_02";
    public const string GoOut1 = Folder + "Gui_GoOut_01";
    public const string GoOut2 = Folder + "Gui_GoOut_02";

    public static object Build(string path)
    {
        var name = path[Folder.Length..];
        // Each GoOut arm passes the two numbers of its ComeIn partner in reverse, 420 and 900
        // against 900 and 420, so change them in pairs.
        return path switch
        {
            Button => UiSoundKit.Tick(name, 1500, 1000, 0xB7u),
            Popup => BuildPopup(name),
            ComeIn1 => UiSoundKit.Wipe(name, 420, 900, 0x1C1u),
            ComeIn2 => UiSoundKit.Wipe(name, 600, 1300, 0x1C2u),
            GoOut1 => UiSoundKit.Wipe(name, 900, 420, 0x0C1u),
            GoOut2 => UiSoundKit.Wipe(name, 1300, 600, 0x0C2u),
            _ => throw new ArgumentException(path),
        };
    }

    /// <summary>A round pop gliding up, and a soft ping after it.</summary>
    private static AudioClip BuildPopup(string name)
    {
        var data = SoundSynth.Seconds(0.35);
        var pop = new SoundSynth.Voice(Attack: 0.002f, Decay: 0.035f, Release: 0f, Second: 0.1f, Third: 0f);
        SoundSynth.AddNote(data, 1, 0, 0, 420, 0.3, 1f, pop, wrap: false, glideTo: 980, glideTime: 0.04);
        // The ping starts at 0.05 s, just after the pop's 0.04 s glide has ended; note 84 is about
        // 1047 Hz, a little above the 980 the glide reaches.
        AddBell(data, 1, 0.05, SoundSynth.Midi(84), 0.35f, 0.04);
        return Clip(name, data, 1, 0.5f);
    }
}

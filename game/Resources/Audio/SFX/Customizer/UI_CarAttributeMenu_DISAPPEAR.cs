/*
 * Builds the clip through MenuPageChime with note 79 (about 784 Hz) before note 72 (about 523 Hz),
 * so the pair falls.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The attribute menu sliding out: the pair falling.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_CarAttributeMenu_DISAPPEAR")]
internal static class UI_CarAttributeMenu_DISAPPEAR
{
    private const string Name = "UI_CarAttributeMenu_DISAPPEAR";

    public static object Build() => MenuPageChime.Build(Name, SoundSynth.Midi(79), SoundSynth.Midi(72), 0xC0108u, 0.35f);
}

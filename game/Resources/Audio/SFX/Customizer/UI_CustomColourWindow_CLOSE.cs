using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The colour picker closing: the same two notes falling.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_CustomColourWindow_CLOSE")]
internal static class UI_CustomColourWindow_CLOSE
{
    private const string Name = "UI_CustomColourWindow_CLOSE";

    public static object Build() => MenuPageChime.Build(Name, SoundSynth.Midi(84), SoundSynth.Midi(79), 0xC0106u, 0.4f);
}

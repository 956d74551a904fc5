using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The colour picker opening: two notes rising a fourth.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_CustomColourWindow_Open")]
internal static class UI_CustomColourWindow_Open
{
    private const string Name = "UI_CustomColourWindow_Open";

    public static object Build() => MenuPageChime.Build(Name, SoundSynth.Midi(79), SoundSynth.Midi(84), 0xC0105u, 0.4f);
}

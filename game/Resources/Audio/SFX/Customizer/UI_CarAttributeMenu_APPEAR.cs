using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The attribute menu sliding in: a short rising pair.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_CarAttributeMenu_APPEAR")]
internal static class UI_CarAttributeMenu_APPEAR
{
    private const string Name = "UI_CarAttributeMenu_APPEAR";

    public static object Build() => MenuPageChime.Build(Name, SoundSynth.Midi(72), SoundSynth.Midi(79), 0xC0107u, 0.35f);
}

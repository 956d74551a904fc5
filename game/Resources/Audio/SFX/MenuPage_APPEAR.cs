using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A page opening: two bell notes rising a fifth over a soft swell of air.</summary>
[ResourceBuilder("Audio/SFX/MenuPage_APPEAR")]
internal static class MenuPage_APPEAR
{
    public static object Build() => MenuPageChime.Build("MenuPage_APPEAR", SoundSynth.Midi(76), SoundSynth.Midi(83), 0xA99E1u);
}

using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A page closing: the opening chime turned downwards, a little softer.</summary>
[ResourceBuilder("Audio/SFX/MenuPage_DISAPPEAR")]
internal static class MenuPage_DISAPPEAR
{
    public static object Build() => MenuPageChime.Build("MenuPage_DISAPPEAR", SoundSynth.Midi(83), SoundSynth.Midi(76), 0xD15A1u, peak: 0.4f);
}

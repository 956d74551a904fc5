using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A spray can held down: steady airy hiss, looping without a seam.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_SprayPaint_LOOP")]
internal static class UI_SprayPaint_LOOP
{
    private const string Name = "UI_SprayPaint_LOOP";

    public static object Build() => UiSoundKit.Loop(Name, 0, 0f, 1f, 0.25, 0x5B4A1u);
}

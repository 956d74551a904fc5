using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A bright, high tick for a paint swatch.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_ButtonClick_CarColour")]
internal static class UI_ButtonClick_CarColour
{
    private const string Name = "UI_ButtonClick_CarColour";

    public static object Build() => UiSoundKit.Tick(Name, 2300, 1700, 0xC0103u);
}

/*
 * Builds the clip through UiSoundKit.Rev from 48 Hz, so the main note glides to 105.6 Hz within
 * 0.18 s.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The pickup picked: a deep, heavy blip.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_F150")]
internal static class UI_ButtonClick_VehicleSelect_F150
{
    private const string Name = "UI_ButtonClick_VehicleSelect_F150";

    public static object Build() => UiSoundKit.Rev(Name, 48, 0xCA3u);
}

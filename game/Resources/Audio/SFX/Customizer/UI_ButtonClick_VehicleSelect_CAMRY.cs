/*
 * Builds the clip through UiSoundKit.Rev from 78 Hz, gliding to 171.6 Hz with a second note an
 * octave below.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The sedan picked: a smoother, higher blip.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_CAMRY")]
internal static class UI_ButtonClick_VehicleSelect_CAMRY
{
    private const string Name = "UI_ButtonClick_VehicleSelect_CAMRY";

    public static object Build() => UiSoundKit.Rev(Name, 78, 0xCA2u);
}

/*
 * Supplies only a name and two constants; UiSoundKit.Rev makes the sound, so a change there
 * reaches this blip too.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The sports coupe picked: a throaty blip.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_ButtonClick_VehicleSelect_CAMARO")]
internal static class UI_ButtonClick_VehicleSelect_CAMARO
{
    private const string Name = "UI_ButtonClick_VehicleSelect_CAMARO";

    public static object Build() => UiSoundKit.Rev(Name, 62, 0xCA1u);
}

/*
 * Keeps no state: Build passes the clip's name and three fixed numbers to UiSoundKit.Wipe, which
 * does the work and supplies the result.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The build-your-own wipe going out: a falling whoosh.</summary>
[ResourceBuilder("Audio/SFX/Customizer/ScreenWipe_DISAPPEAR_CreateYourOwnVehicle")]
internal static class ScreenWipe_DISAPPEAR_CreateYourOwnVehicle
{
    private const string Name = "ScreenWipe_DISAPPEAR_CreateYourOwnVehicle";

    public static object Build() => UiSoundKit.Wipe(Name, 660, 200, 0xC0E2u);
}

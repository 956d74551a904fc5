using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The build-your-own wipe coming in: a rising whoosh.</summary>
[ResourceBuilder("Audio/SFX/ScreenWipe_APPEAR_CreateYourOwnVehicle")]
internal static class ScreenWipe_APPEAR_CreateYourOwnVehicle
{
    private const string Name = "ScreenWipe_APPEAR_CreateYourOwnVehicle";

    public static object Build() => UiSoundKit.Wipe(Name, 220, 660, 0xC0E1u);
}

using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The car on the stand, idling: a low hum with a little rasp.</summary>
[ResourceBuilder("Audio/SFX/Customizer/Vehicle_Idle_LOOP")]
internal static class Vehicle_Idle_LOOP
{
    private const string Name = "Vehicle_Idle_LOOP";

    public static object Build() => UiSoundKit.Loop(Name, 45, 1f, 0.2f, 0.7, 0x1D1Eu);
}

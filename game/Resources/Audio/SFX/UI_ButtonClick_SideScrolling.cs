using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A sideways tick, rising: the list moved one along.</summary>
[ResourceBuilder("Audio/SFX/UI_ButtonClick_SideScrolling")]
internal static class UI_ButtonClick_SideScrolling
{
    private const string Name = "UI_ButtonClick_SideScrolling";

    public static object Build() => UiSoundKit.Tick(Name, 1400, 1750, 0x51DE01u);
}

/*
 * Hands the synthesis to UiSoundKit.Tick, as the paint swatch's click does.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>A rounder tick for a paint scheme.</summary>
[ResourceBuilder("Audio/SFX/Customizer/UI_ButtonClick_PaintScheme")]
internal static class UI_ButtonClick_PaintScheme
{
    private const string Name = "UI_ButtonClick_PaintScheme";

    /// <summary>
    /// Both figures sit below the swatch's 2300 and 1700.
    /// </summary>
    public static object Build() => UiSoundKit.Tick(Name, 1500, 1000, 0xC0104u);
}

using Mireth.Project.Defines;

namespace Mireth.Project.UI.Controls;

/// <summary>The interface sounds every companion control plays on the "SFX" channel.</summary>
internal static class ControlSounds
{
    public static void Play(string path) => GameController.Instance.AudioManager?.Play(path, "SFX", false, 1f);

    public static void Click() => Play(AssetPaths.Audio.UI_ButtonClick_Generic);
}

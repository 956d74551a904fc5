using Mireth.Project.Defines;
using Mireth.Tolvane;
using Mireth.Tolvane.Audio;

namespace Mireth.Project.UI.Controls;

/// <summary>The interface sounds every companion control plays on the "SFX" channel.</summary>
internal static class ControlSounds
{
    public static void Play(string path) => AppController.Instance.GetManager<AudioManager>()?.Play(path, "SFX", false, 1f);

    public static void Click() => Play(AssetPaths.Audio.UI_ButtonClick_Generic);
}

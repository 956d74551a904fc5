using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Flow;

/// <summary>Sets up the audio manager's mixer, its "Music" and "SFX" pools and the persistent clips.</summary>
public sealed class InitializeAudioFlowStep : FlowStep
{
    public override void Execute(object[] data)
    {
        IsRunning = true;
        var gc = GameController.Instance;
        var audio = gc.AudioManager!;
        // A mixer released with the group of the mode that loaded it counts as none.
        var mixer = audio.Mixer.IsAlive() ? audio.Mixer : gc.GetAsset<AudioMixer>("MenuModeGroup", AssetPaths.Audio.AudioMixer);
        if (mixer is not null) audio.Initialize(gc.PrefsManager!, mixer);
        audio.CreateAudioSourcePool("Music", 1);
        audio.CreateAudioSourcePool("SFX", 6);
        foreach (var path in AssetPaths.PersistentSFXAudioClips)
        {
            var clip = Pitvane.Engine.Resources.Load<AudioClip>(path);
            if (clip is null) ArcadeLog.Error("Failed to retrieve persistent AudioClip '" + path + "' from the Master AssetGroup.");
            else MenuModeAudio.CachePersistentClip(audio, path, clip, "SFX");
        }
        foreach (var path in AssetPaths.PersistentMusicAudioClips)
        {
            var clip = gc.GetAsset<AudioClip>("MenuModeGroup", path);
            if (clip is null) ArcadeLog.Error("Failed to retrieve persistent AudioClip '" + path + "' from the Master AssetGroup.");
            else MenuModeAudio.CachePersistentClip(audio, path, clip, "Music");
        }
        MarkAsCompleted();
    }
}

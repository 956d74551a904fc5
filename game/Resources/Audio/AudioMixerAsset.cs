using Pitvane.Engine;

namespace Mireth.Project.Resources.Audio;

/// <summary>The app's master mixer: "Music" and "SFX" under "Master", with their volumes exposed.</summary>
[ResourceBuilder("Audio/AudioMixer")]
internal static class AudioMixerAsset
{
    public static object Build()
    {
        var mixer = new AudioMixer("AudioMixer");
        // The music bed sits under the interface sounds.
        var music = mixer.AddGroup("Music", volumeDb: -6f);
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SFXVolume", sfx);
        mixer.AddSnapshot("MusicDucked").SetVolume(music, -18f);
        return mixer;
    }
}

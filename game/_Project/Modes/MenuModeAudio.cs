using Mireth.Project.Defines;
using Mireth.Tolvane.Audio;
using Pitvane.Engine;

namespace Mireth.Project.Modes;

/// <summary>The menu-side modes' shared sound work: the menu music, its pause switch and the release on leaving.</summary>
internal static class MenuModeAudio
{
    // The persistent clips are the audio manager's own copies: a page that closes releases the loaded resources,
    // and the resource clips would go with them, cutting off the music that is playing.
    private static readonly List<AudioClip> s_copies = new();

    public static void CachePersistentClip(AudioManager audio, string path, AudioClip clip, string channel)
    {
        var copy = EngineObject.Instantiate(clip);
        copy.Name = clip.Name;
        s_copies.Add(copy);
        audio.CacheAudioClip(path, copy, channel);
    }

    public static AudioSource? PlayMenuMusic() =>
        GameController.Instance.AudioManager?.Play(AssetPaths.Audio.Background_Music, "Music", true, 1.0f);

    public static void Toggle(AudioSource? music)
    {
        if (!music.IsAlive()) return;
        if (music!.IsPlaying) music.Pause();
        else music.UnPause();
    }

    /// <summary>Cached clips, then the "SFX" and "Music" pools.</summary>
    public static void Release()
    {
        var audio = GameController.Instance.AudioManager;
        if (audio is null)
        {
            s_copies.Clear();
            return;
        }
        audio.ClearCachedClips();
        audio.DestroyAudioSourcePool("SFX");
        audio.DestroyAudioSourcePool("Music");
        foreach (var copy in s_copies)
            if (copy.IsAlive()) EngineObject.Destroy(copy);
        s_copies.Clear();
    }
}

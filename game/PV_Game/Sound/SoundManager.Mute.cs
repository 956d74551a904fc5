using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class SoundManager
{
    /// <summary>Mutes or unmutes every effects source of the scene (all but music) and the interface's own sounds.</summary>
    public static void muteSFX(bool mute)
    {
        MuteGroup(music: false, mute);
        sfxMuted = mute;
        UISound.volume = mute ? 0f : 1f;
    }

    /// <summary>Mutes or unmutes every music source of the scene.</summary>
    public static void muteMusic(bool mute)
    {
        MuteGroup(music: true, mute);
        musicMuted = mute;
    }

    /// <summary>
    /// A source the manager played belongs to the group of its row's name; any other source of the scene to the group
    /// its clip's name says.
    /// </summary>
    private static void MuteGroup(bool music, bool mute)
    {
        var live = Instance;
        foreach (var source in SceneObject.FindObjectsOfType<AudioSource>(includeInactive: true))
        {
            string? name = null;
            if (live is not null && live._rowOf.TryGetValue(source, out var row)) name = row;
            else if (source.Clip is { } clip) name = clip.Name;
            if (name is null || IsMusic(name) != music) continue;
            source.Mute = mute;
        }
    }

    /// <summary>No manager, nothing muted, a fresh random (tests).</summary>
    public static void ResetStatics()
    {
        instance = null;
        sfxMuted = musicMuted = false;
        random = new Random(1);
        CrowdSoundController.crowdNumber = 1;
    }

    void IRaceSound.Play(string name) => PlaySound(name);

    void IRaceSound.Stop(string name) => StopSounds(name);

    void IArcadeSound.Play(string name) => PlaySound(name);

    void IArcadeSound.PlayPopupSound() => PlaySound("gui popup");

    void IArcadeSound.PlayButtonTapSound() => PlaySound("gui button");

    void IArcadeSound.PlayGuiComeInSound(int number) => PlaySound("gui come in " + number);

    void IArcadeSound.PlayGuiGoOutSound(int number) => PlaySound("gui go out " + number);

    void IArcadeSound.MuteMusic(bool mute) => muteMusic(mute);

    void IArcadeSound.MuteSFX(bool mute) => muteSFX(mute);

    void IMenuSound.PlayButtonTapSound() => PlaySound("gui button");

    void IMenuSound.PlayPopupSound() => PlaySound("gui popup");

    // The garage asks for its panels' first come-in and go-out sounds.
    void IMenuSound.PlayGuiComeInSound(bool now) => PlaySound("gui come in " + (now ? 1 : 0));

    void IMenuSound.PlayGuiGoOutSound(bool now) => PlaySound("gui go out " + (now ? 1 : 0));

    void IMenuSound.Play(string name) => PlaySound(name);
}

/// <summary>The arcade's sound as the progression code and the interface use it.</summary>
public interface IArcadeSound
{
    void PlayPopupSound();

    /// <summary>The tap of a button ("gui button").</summary>
    void PlayButtonTapSound() { }

    /// <summary>A panel's items sliding in ("gui come in " and the number).</summary>
    void PlayGuiComeInSound(int number) { }

    /// <summary>A sound of the scene's table by name ("mission complited" and the like).</summary>
    void Play(string name) { }

    /// <summary>A panel fading out ("gui go out " and the number).</summary>
    void PlayGuiGoOutSound(int number) { }

    /// <summary>Mutes or unmutes the music group.</summary>
    void MuteMusic(bool mute) { }

    /// <summary>Mutes or unmutes the effects group.</summary>
    void MuteSFX(bool mute) { }
}

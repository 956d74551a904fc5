/// <summary>The menu's sounds.</summary>
public interface IMenuSound
{
    void PlayButtonTapSound();
    void PlayPopupSound();
    void PlayGuiComeInSound(bool now);
    void PlayGuiGoOutSound(bool now);
    /// <summary>
    /// Takes the sound by name, where the other methods fix theirs.
    /// </summary>
    void Play(string name);
}

/// <summary>The arcade's sound as the progression code uses it.</summary>
public interface IArcadeSound
{
    void PlayPopupSound();
}

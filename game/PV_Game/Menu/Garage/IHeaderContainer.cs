/// <summary>The garage's header with the player's level and balances and the options button.</summary>
public interface IHeaderContainer
{
    void ComeIn();
    void ComeInOptionButton();
    void GoOutOptionButton();
}

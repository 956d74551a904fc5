/// <summary>The car view: the shown car's name lines, the purchase button and the level-unlock notice.</summary>
public interface ICarViewContainer
{
    void ComeIn();
    void GoOut();
    bool PurchaseButtonVisible { get; }
    void ComeInPurchaseButton();
    void GoOutPurchaseButton();
    void ShowLevelUnlock(int requiredLevel);
    void HideLevelUnlock();
}

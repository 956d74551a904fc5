using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// A still car view for the garage panel: shows or hides the purchase button and the level-unlock notice, and
/// fades the view in and out. The sliding car view of the menu's own widgets takes its place when it is built.
/// </summary>
public sealed class CarViewPlain : Behaviour, ICarViewContainer
{
    public SceneObject? purchaseButton;
    public UILabel? levelNotice;

    public bool PurchaseButtonVisible => purchaseButton.IsAlive() && purchaseButton!.ActiveSelf;

    public void ComeIn() => TweenAlpha.Begin(SceneObject, 0.25f, 1f);

    public void GoOut() => TweenAlpha.Begin(SceneObject, 0.2f, 0f);

    public void ComeInPurchaseButton() => purchaseButton?.SetActive(true);

    public void GoOutPurchaseButton() => purchaseButton?.SetActive(false);

    public void ShowLevelUnlock(int requiredLevel)
    {
        if (levelNotice is null) return;
        levelNotice.text = ArcadeLocalization.Get("MainMenuPanel.Level Unlock") + requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        levelNotice.SceneObject.SetActive(true);
    }

    public void HideLevelUnlock() => levelNotice?.SceneObject.SetActive(false);
}

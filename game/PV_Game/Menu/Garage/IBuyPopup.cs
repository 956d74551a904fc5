/// <summary>The garage's animated buy popup on phones.</summary>
public interface IBuyPopup
{
    void SetTexts(string price, string title, string description);
    void ComeIn();
    void GoOut();

    /// <summary>Runs once when the popup has gone out.</summary>
    void AddOnFinished(System.Action callback);
}

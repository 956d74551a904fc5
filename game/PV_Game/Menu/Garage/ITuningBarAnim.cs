/// <summary>One tuning bar of the garage: its price, colour state and its signs.</summary>
public interface ITuningBarAnim
{
    void ComeIn(bool now);
    void SetPrice(string text);
    void SetColors(TuningBarColor state);
    void HideSigns(bool now);
    void ShowSigns(bool now);

    /// <summary>Runs once when the bar has hidden its signs.</summary>
    void AddOnSignsHidden(System.Action callback);
    void FlashLastSign(int delay);
}

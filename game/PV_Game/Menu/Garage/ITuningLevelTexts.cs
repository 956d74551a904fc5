/// <summary>The animated tuning-level texts over the three bars.</summary>
public interface ITuningLevelTexts
{
    void SetRange(int min, int max, int current, int id);
}

/// <summary>One entry of the daily log-in reward table.</summary>
[Serializable]
public class DailyReward
{
    public enum RewardType
    {
        Money = 0,
        Gold = 1,
        XP = 2,
        Vinyl = 3,
        Ticket = 4,
    }

    public RewardType type;
    public int amount;
    public int minDays;
    public int maxDays;
    /// <summary>
    /// The four-argument constructor does not set this, so it stays 0 until it is assigned
    /// separately.
    /// </summary>
    public int consecutiveDays;

    public DailyReward() { }

    public DailyReward(RewardType type, int amount, int minDays, int maxDays)
    {
        this.type = type;
        this.amount = amount;
        this.minDays = minDays;
        this.maxDays = maxDays;
    }

    /// <summary>
    /// Gives only type and amount, not the days: 50 of Gold prints as "[Reward: Gold: 50 ]".
    /// </summary>
    public override string ToString() => "[Reward: " + type + ": " + amount + " ]";
}

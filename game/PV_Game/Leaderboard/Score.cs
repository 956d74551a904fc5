/// <summary>One leaderboard entry.</summary>
public class Score
{
    public string playerID;
    public string alias;
    public float value;
    public int rank;
    public bool its_my_score;

    /// <summary>
    /// Leaves its_my_score false; Scores.Add sets it through an object initializer when it creates
    /// an entry.
    /// </summary>
    public Score(string ID, string alias, int rank, float value)
    {
        playerID = ID;
        this.alias = alias;
        this.rank = rank;
        this.value = value;
    }
}

/// <summary>Per-tier lists of global and friends' scores and money of the online leaderboard.</summary>
public static class Scores
{
    /// <summary>
    /// Indexed by tier, 0 to 4. A slot stays null until the first Add for that tier, so readers
    /// must handle null as well as an empty list.
    /// </summary>
    public static readonly List<Score>?[] globalscores = new List<Score>?[FriendRecordsContainer.TIER_COUNT];
    public static readonly List<Score>?[] friendscores = new List<Score>?[FriendRecordsContainer.TIER_COUNT];
    public static readonly List<Score>?[] globalmoney = new List<Score>?[FriendRecordsContainer.TIER_COUNT];
    public static readonly List<Score>?[] friendmoney = new List<Score>?[FriendRecordsContainer.TIER_COUNT];

    /// <summary>
    /// Despite the name, this is also invoked when an existing player's entry is updated, so a
    /// handler that appends a row each time would show duplicates.
    /// </summary>
    public static Action<int, Score>? globalScoreAdded;
    public static Action<int, Score>? friendScoreAdded;
    public static Action<int, Score>? globalMoneyAdded;
    public static Action<int, Score>? friendMoneyAdded;

    public static void AddGlobalScore(int tier, string ID, string alias, int rank, float value, bool its_my_score) =>
        Add(globalscores, globalScoreAdded, tier, ID, alias, rank, value, its_my_score);

    public static void AddFriendScore(int tier, string ID, string alias, int rank, float value, bool its_my_score) =>
        Add(friendscores, friendScoreAdded, tier, ID, alias, rank, value, its_my_score);

    public static void AddGlobalMoney(int tier, string ID, string alias, int rank, float value, bool its_my_score) =>
        Add(globalmoney, globalMoneyAdded, tier, ID, alias, rank, value, its_my_score);

    public static void AddFriendMoney(int tier, string ID, string alias, int rank, float value, bool its_my_score) =>
        Add(friendmoney, friendMoneyAdded, tier, ID, alias, rank, value, its_my_score);

    /// <summary>Empties every list that exists.</summary>
    public static void Clear()
    {
        // The list objects stay in their slots, so references held elsewhere see them emptied; no
        // callback is raised.
        foreach (var lists in new[] { globalscores, friendscores, globalmoney, friendmoney })
            foreach (var l in lists) l?.Clear();
    }

    /// <summary>An entry of the same player gets the new value, rank and alias (its own-score flag stays); else one is appended.</summary>
    private static void Add(List<Score>?[] lists, Action<int, Score>? added, int tier, string ID, string alias, int rank, float value, bool mine)
    {
        // A tier outside 0 to 4 throws here, before anything is changed or announced.
        var list = lists[tier] ??= new List<Score>();
        Score? entry = null;
        // The player ID is the key within one list: adding "a" with 100 and then with 120 leaves
        // one entry of 120.
        foreach (var s in list)
            if (s.playerID == ID) { entry = s; break; }
        if (entry is null)
        {
            entry = new Score(ID, alias, rank, value) { its_my_score = mine };
            list.Add(entry);
        }
        else
        {
            // Updated in place, so the entry keeps its index even when its rank changes; the list
            // is in order of first arrival, not sorted by value.
            entry.value = value;
            entry.rank = rank;
            entry.alias = alias;
        }
        // Runs synchronously once the list is up to date and passes the stored object itself, not
        // a copy.
        added?.Invoke(tier, entry);
    }
}

using Pitvane.Engine;

/// <summary>Friends and their best distances per tier, handed out as road markers by distance range.</summary>
public class FriendRecordsContainer
{
    public const int TIER_COUNT = 5;

    /// <summary>Resource of the photo used when a friend has none.</summary>
    public const string DEFAULT_IMAGE = "user_default";

    public readonly List<Friend> records = new();
    private readonly List<FriendRecord>[] _tiers = new List<FriendRecord>[TIER_COUNT];

    /// <summary>Where the next range query of a tier starts.</summary>
    public int index;

    public FriendPhoto? def_image;

    public FriendRecordsContainer()
    {
        for (int i = 0; i < TIER_COUNT; i++) _tiers[i] = new List<FriendRecord>();
    }

    public IReadOnlyList<FriendRecord> RecordsOfTier(int tier) => _tiers[tier];

    public void Add(string ID, string name, string photoPath, FriendPhoto? photoData)
    {
        if (Find(ID) is not null) return;
        if (photoData is null)
        {
            if (def_image is null)
            {
                def_image = Pitvane.Engine.Resources.Load<FriendPhoto>(DEFAULT_IMAGE);
                ArcadeLog.Log("user_default image is loaded " + def_image);
            }
            photoData = def_image;
            ArcadeLog.Log("user_default image is set " + photoData);
        }
        records.Add(new Friend(ID, name, photoPath, photoData));
    }

    public void AddRecordForTierByPlayerID(string playerID, int tier, float distance)
    {
        var friend = Find(playerID);
        if (friend is null) return;
        var list = _tiers[tier];
        foreach (var r in list)
            if (ReferenceEquals(r.friend, friend)) return;
        list.Add(new FriendRecord(friend, distance));
    }

    /// <summary>Marks the tier's records not created and sorts them ascending; queries start again at 0.</summary>
    public void InitTier(int tier)
    {
        var list = _tiers[tier];
        foreach (var r in list) r.created = false;
        list.Sort(new FriendRecordComparer());
        index = 0;
    }

    /// <summary>
    /// The not-created records whose distance in metres lies in [from, to], walked from the remembered start;
    /// each goes into <paramref name="result"/> and is marked created, and the first one found becomes the next start.
    /// </summary>
    public void GetRecords(float from, float to, List<FriendRecord> result, int tier)
    {
        result.Clear();
        var list = _tiers[tier];
        var first = true;
        for (int i = index; i < list.Count; i++)
        {
            var metres = list[i].value / CommonStats.YARD_MULTIPLER;
            if (metres > to) break;
            if (list[i].created || metres < from) continue;
            result.Add(list[i]);
            list[i].created = true;
            if (first)
            {
                index = i;
                first = false;
            }
        }
    }

    /// <summary>The tier's best record after sorting (its last), none for an empty tier.</summary>
    public FriendRecord? GetBestByTier(int tier)
    {
        var list = _tiers[tier];
        return list.Count == 0 ? null : list[^1];
    }

    public void Clear()
    {
        records.Clear();
        ClearScores();
    }

    public void ClearScores()
    {
        foreach (var l in _tiers) l.Clear();
        index = 0;
    }

    public void DebugLog(int tier)
    {
        foreach (var r in _tiers[tier]) ArcadeLog.Log(r.friend.name + " tier " + tier + " distance: " + r.value);
    }

    private Friend? Find(string ID)
    {
        foreach (var f in records)
            if (f.ID == ID) return f;
        return null;
    }
}

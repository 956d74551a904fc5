/// <summary>Ascending by distance; differences below 1 count as equal.</summary>
public sealed class FriendRecordComparer : IComparer<FriendRecord>
{
    public int Compare(FriendRecord? a, FriendRecord? b) => a is null || b is null ? 0 : (int)(a.value - b.value);
}

/// <summary>A friend's best distance in a tier (yards), meant as a marker along the road.</summary>
public class FriendRecord
{
    public Friend friend;

    /// <summary>Distance in yards.</summary>
    public float value;

    /// <summary>Its marker was handed out by <see cref="FriendRecordsContainer.GetRecords"/>.</summary>
    public bool created;

    public FriendRecord(Friend friend, float value)
    {
        this.friend = friend;
        this.value = value;
    }
}

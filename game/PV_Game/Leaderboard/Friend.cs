/// <summary>A friend of the online game service.</summary>
public class Friend
{
    public string name;
    public string ID;
    public string photoPath;
    /// <summary>
    /// May stay null: FriendRecordsContainer.Add passes its default image for a friend without a
    /// picture, and that load can itself yield null.
    /// </summary>
    public FriendPhoto? photoData;

    public Friend(string ID, string name, string photoPath, FriendPhoto? photoData)
    {
        this.ID = ID;
        this.name = name;
        this.photoPath = photoPath;
        this.photoData = photoData;
        // The null test comes first because the other branch reads width and height.
        ArcadeLog.Log(photoData is null ? photoPath + " photoData is null" : photoPath + " " + photoData.width + " x " + photoData.height);
    }
}

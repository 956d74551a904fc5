/// <summary>A friend's picture as the leaderboard keeps it: its size and the decoded image.</summary>
public sealed class FriendPhoto
{
    public FriendPhoto(int width, int height, object? image = null)
    {
        this.width = width;
        this.height = height;
        this.image = image;
    }

    public readonly int width;
    public readonly int height;
    public readonly object? image;

    public override string ToString() => width + " x " + height;
}

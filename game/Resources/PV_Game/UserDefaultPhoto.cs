using Pitvane.Engine;

/// <summary>The photo shown for a friend without one.</summary>
[ResourceBuilder("user_default")]
internal static class UserDefaultPhoto
{
    public static object Build() => new FriendPhoto(64, 64);
}

/// <summary>
/// Whether the arcade runs its TV-box variant: the platform kind read as a switch. Nothing sets the kind in this
/// build, so it reads as a phone unless a test asks for the TV layout.
/// </summary>
public static class PlatformKind
{
    public static bool IsTv
    {
        get => PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV;
        set => PlatformChecker.platformType = value ? PlatformTypes.ANDROID_TV : PlatformTypes.ANDROID;
    }
}

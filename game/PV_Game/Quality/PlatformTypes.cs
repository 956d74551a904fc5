/// <summary>
/// Names the platforms that PlatformChecker reports and QualityManager branches on.
/// </summary>
public enum PlatformTypes
{
    EDITOR = 0,
    IOS = 1,
    ANDROID = 2,
    ANDROID_TV = 3,
}

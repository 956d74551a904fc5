/// <summary>Which kind of platform the arcade runs on. Nothing sets it in this build, so it reads as a phone.</summary>
public static class PlatformChecker
{
    public static PlatformTypes? platformType;

    public static PlatformTypes PlatformType
    {
        get
        {
            platformType ??= PlatformTypes.ANDROID;
            return platformType.Value;
        }
    }
}
